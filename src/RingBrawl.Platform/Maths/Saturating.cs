namespace RingBrawl.Platform.Maths;

/// <summary>
/// Whole-number arithmetic that stops at the ends of the 32-bit range instead of wrapping round to the other end:
/// a reward, a price or a sum of coins that outgrows the range stays the largest (or smallest) number there is.
/// </summary>
public static class Saturating
{
    /// <summary>
    /// The float cut towards zero, as a plain conversion does, but held to the range: a conversion of a float past
    /// it gives the smallest int whichever way it overflowed. Not a number gives 0.
    /// </summary>
    public static int Trunc(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }

        // 2^31 is the first float past int.MaxValue; -2^31 is int.MinValue itself.
        if (value >= 2147483648f)
        {
            return int.MaxValue;
        }

        return value <= -2147483648f ? int.MinValue : (int)value;
    }

    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Subtract(int a, int b) => Clamp((long)a - b);

    private static int Clamp(long value) => value > int.MaxValue ? int.MaxValue : value < int.MinValue ? int.MinValue : (int)value;
}
