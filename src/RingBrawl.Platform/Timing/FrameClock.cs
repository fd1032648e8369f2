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

    /// <summary>True while the engine runs the physics-step part of the frame.</summary>
    public bool InPhysicsStep { get; internal set; }

    internal double PreciseGameTime { get; set; }

    internal double PhysicsAccumulator { get; set; }
}
