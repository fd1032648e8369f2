namespace RingBrawl.Platform;

/// <summary>How an engine is set up; the defaults are the game's.</summary>
public sealed record EngineOptions
{
    public float PhysicsStepTime { get; init; } = 0.02f;

    /// <summary>Frames longer than this (a hitch, a suspended process) are cut to it.</summary>
    public float MaxFrameTime { get; init; } = 0.1f;

    public int Seed { get; init; } = 1;
}
