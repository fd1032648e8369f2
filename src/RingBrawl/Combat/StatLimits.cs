namespace RingBrawl.Combat;

/// <summary>
/// The one clamping rule of the fighters' statistics: a value below the lower limit becomes the lower limit,
/// otherwise a value above the upper limit becomes the upper one. With limits set the wrong way round the
/// upper limit wins only for values that are not below the lower one; the balance sheets rely on that, so
/// the general-purpose clamp (where the upper limit always wins) must not be used here.
/// </summary>
internal static class StatLimits
{
    public static int Clamp(int value, int lower, int upper)
    {
        if (value < lower)
        {
            return lower;
        }

        return value > upper ? upper : value;
    }
}
