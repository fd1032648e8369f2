using RingBrawl.Platform.Timing;

namespace RingBrawl.Platform.Effects;

/// <summary>A value drawn afresh for each particle, uniformly between two constants (both included).</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public static RandomRange Constant(float value) => new(value, value);

    public bool IsConstant => Min == Max;

    /// <summary>A constant draws nothing, so fixed settings leave the shared random sequence alone.</summary>
    public float Sample(RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return IsConstant ? Min : random.Range(Min, Max);
    }
}
