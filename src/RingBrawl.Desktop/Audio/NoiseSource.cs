namespace RingBrawl.Desktop.Audio;

/// <summary>White noise from a seed: the same seed makes the same sound bank on every machine and every start.</summary>
internal struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9e3779b9u : seed;

    /// <summary>A value from −1 to 1.</summary>
    public float Next()
    {
        // xorshift32: cheap, and plenty for noise that only has to sound random.
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state / (float)uint.MaxValue * 2f) - 1f;
    }
}
