namespace RingBrawl.Platform.Timing;

/// <summary>
/// The times a frame exposes to the game. Game time is kept in double precision so that long sessions
/// do not lose resolution; the float views are what game code reads.
/// </summary>
public sealed class FrameClock
{
    internal FrameClock(float physicsStepTime, float maxFrameTime)
    {
        PhysicsStepTime = physicsStepTime;
        MaxFrameTime = maxFrameTime;
    }

    /// <summary>Seconds of game time since the engine started.</summary>
    public float GameTime => (float)PreciseGameTime;

    /// <summary>Duration of the current frame; inside a physics step it is the physics step time.</summary>
    public float FrameTime { get; internal set; }

    /// <summary>The real duration of the frame, clamped like frame time but never replaced by the step time.</summary>
    public float UnscaledFrameTime { get; internal set; }

    /// <summary>The fixed physics step, 0.02 s unless configured otherwise.</summary>
    public float PhysicsStepTime { get; }

    /// <summary>The longest frame the engine accepts; a longer hitch is cut to this so nothing teleports.</summary>
    public float MaxFrameTime { get; }

    /// <summary>Frames started so far; the first frame is 1.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Physics steps run so far.</summary>
    public long PhysicsStepCount { get; internal set; }

    /// <summary>
    /// True for a frame that fell behind: its real duration was cut to the longest frame, or more physics
    /// steps were due than the longest frame holds. Such a frame runs only those steps and drops the rest,
    /// so a slow machine plays slower instead of spending ever longer frames catching up.
    /// </summary>
    public bool RunningSlowly { get; internal set; }

    /// <summary>Frames so far that ran slowly.</summary>
    public long SlowFrameCount { get; internal set; }

    /// <summary>The most physics steps one frame runs: as many as the longest frame holds.</summary>
    public int MaxStepsPerFrame => Math.Max(1, (int)MathF.Floor((MaxFrameTime / PhysicsStepTime) + 1e-4f));

    /// <summary>True while the engine runs the physics-step part of the frame.</summary>
    public bool InPhysicsStep { get; internal set; }

    internal double PreciseGameTime { get; set; }

    internal double PhysicsAccumulator { get; set; }
}
