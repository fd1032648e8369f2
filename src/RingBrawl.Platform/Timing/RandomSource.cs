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

    /// <summary>A uniform number in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>A uniform number in [0, 1], both ends included.</summary>
    public float Value() => _random.Next(0, FloatSteps + 1) / (float)FloatSteps;
}
