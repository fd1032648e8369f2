namespace RingBrawl.Platform;

/// <summary>
/// What the engine runs for the interface and animation slots, once per frame at the slot's place. Stages are
/// put in their slot by <see cref="Engine.Install{T}"/>.
/// </summary>
public interface IFrameStage
{
    void Run(Engine engine);
}
