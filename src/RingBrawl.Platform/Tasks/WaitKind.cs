namespace RingBrawl.Platform.Tasks;

/// <summary>What a frame task is waiting for before its next step.</summary>
public enum WaitKind
{
    NextFrame,
    PhysicsStep,
    RealTime,
    GameTime,
    Task,
    Done,
}
