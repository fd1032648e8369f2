namespace RingBrawl.Platform.Timing;

/// <summary>
/// The game's only source of chance. Seeded, so that a whole bout replays identically from the same seed.
/// </summary>
public sealed class RandomSource
{
    // 2^24 steps keep every float in [0, 1] reachable, both ends included.
    private const int FloatSteps = 1 << 24;

    private Random _random;

    public RandomSource(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>A uniform integer in [min, max): max is excluded, and min = max gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A uniform number in [min, max], both ends included; with the limits the wrong way round, in [max, min].</summary>
    public float Range(float min, float max) => InRange(min, max, Value());

    /// <summary>A uniform number in [0, 1], both ends included.</summary>
    public float Value() => _random.Next(0, FloatSteps + 1) / (float)FloatSteps;

    /// <summary>
    /// The point a fraction <paramref name="t"/> of the way from min to max. The ends are exact and nothing
    /// falls outside: min + (max - min) × t alone rounds, so at t = 1 it can land a float step past max, or
    /// short of it and never reach it.
    /// </summary>
    internal static float InRange(float min, float max, float t)
    {
        if (t >= 1f)
        {
            return max;
        }

        var value = min + ((max - min) * t);
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }
}
