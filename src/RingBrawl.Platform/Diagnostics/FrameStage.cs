namespace RingBrawl.Platform.Diagnostics;

/// <summary>
/// The parts of a frame that <see cref="FrameStageProbe"/> times apart, in the order a frame runs them: the
/// engine's own, then the ones a host that draws the frame marks after the engine's frame.
/// </summary>
public enum FrameStage
{
    Input,
    PhysicsCallbacks,
    Simulation,
    TriggerStays,
    PhysicsTasks,
    Interface,
    FrameCallbacks,
    FrameTasks,
    Animation,
    AfterAnimation,

    /// <summary>The scenes' and the tasks' lists tidied.</summary>
    EndOfFrame,

    /// <summary>A requested scene loaded, the last scene discarded.</summary>
    Load,

    /// <summary>The host's own work between the engine's frame and drawing: sound, the title, its overlays.</summary>
    Host,

    /// <summary>The host's drawing of the frame.</summary>
    Render,

    /// <summary>The finished picture handed to the window.</summary>
    Present,
}
