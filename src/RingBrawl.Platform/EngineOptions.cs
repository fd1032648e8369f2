namespace RingBrawl.Platform;

/// <summary>How an engine is set up; the defaults are the game's.</summary>
public sealed record EngineOptions
{
    public float PhysicsStepTime { get; init; } = 0.02f;

    /// <summary>Frames longer than this (a hitch, a suspended process) are cut to it.</summary>
    public float MaxFrameTime { get; init; } = 0.1f;

    public int Seed { get; init; } = 1;

    /// <summary>
    /// When set, an animation controller asked for a parameter it does not have (or as the wrong kind) throws
    /// instead of ignoring the call, so a misspelt name fails a scripted run at once. Off for players, on in
    /// the whole-bout tests.
    /// </summary>
    public bool StrictAnimatorParameters { get; init; }

    /// <summary>
    /// Whether objects a builder makes under <see cref="Scenes.ObjectRecycling.Under"/> are kept under the load
    /// for the next one. Off, every load makes them anew: the tests compare the two.
    /// </summary>
    public bool KeepBuiltObjects { get; init; } = true;
}
