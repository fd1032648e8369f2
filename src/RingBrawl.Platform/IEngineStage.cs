namespace RingBrawl.Platform;

/// <summary>
/// A subsystem that fills one <see cref="EngineSlot"/> of the frame. The only way in is
/// <see cref="Engine.Install{T}"/>, which creates the stage the first time and hands back the same one after,
/// so a scene, a component and a test can all ask for it without knowing who asked first.
/// </summary>
public interface IEngineStage<TSelf>
    where TSelf : class, IEngineStage<TSelf>
{
    static abstract EngineSlot Slot { get; }

    static abstract TSelf Create(Engine engine);
}
