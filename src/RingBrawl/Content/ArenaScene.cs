using RingBrawl.Platform;
using RingBrawl.Startup;

namespace RingBrawl.Content;

/// <summary>The one game scene: every level is a load of it. Joins the game logic and the scenery.</summary>
public static class ArenaScene
{
    public const string Name = "Arena";

    /// <summary>Registers the arena with the engine and returns its build index.</summary>
    public static int Register(Engine engine, TuningFile tuning)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(tuning);
        return engine.RegisterScene(Name, scene => ArenaSceneLogic.Build(scene, tuning, ArenaScenery.Build));
    }
}
