namespace RingBrawl.Platform;

/// <summary>
/// A subsystem that takes a fixed slot in the frame (the interface's pointer events, the animation pass).
/// Subsystems plug in here so the engine's frame order stays in one place.
/// </summary>
public interface IFrameStage
{
    void Run(Engine engine);
}
