namespace RingBrawl.Platform.Diagnostics;

/// <summary>The words a closing line uses for the stages, the finer ones of the physics step and the frame callbacks taken together.</summary>
public static class FrameStageNames
{
    public static string Of(FrameStage stage) => stage switch
    {
        FrameStage.Input => "input",
        FrameStage.PhysicsCallbacks or FrameStage.Simulation or FrameStage.TriggerStays or FrameStage.PhysicsTasks => "physics",
        FrameStage.Interface => "interface",
        FrameStage.FrameCallbacks or FrameStage.FrameTasks => "update",
        FrameStage.Animation => "animation",
        FrameStage.AfterAnimation => "late update",
        FrameStage.EndOfFrame => "end of frame",
        FrameStage.Load => "load",
        FrameStage.Host => "host",
        FrameStage.Render => "render",
        FrameStage.Present => "present",
        _ => stage.ToString(),
    };
}
