namespace RingBrawl.Platform.Diagnostics;

/// <summary>The parts of a frame that <see cref="FrameStageProbe"/> times apart, in the order a frame runs them.</summary>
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
    EndOfFrame,
}
