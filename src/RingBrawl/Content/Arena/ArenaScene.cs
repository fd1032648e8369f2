using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Physics;
using RingBrawl.Startup;

namespace RingBrawl.Content.Arena;

/// <summary>The one game scene: every level is a load of it. Joins the game logic, the scenery and the wiring.</summary>
public static class ArenaScene
{
    public const string Name = "Arena";

    /// <summary>Registers the arena, with the physics, interface and animation stages it needs, and returns its build index.</summary>
    public static int Register(Engine engine, TuningFile tuning)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(tuning);
        engine.Install<PhysicsWorld>();
        engine.Install<UiPointerSystem>();
        engine.Install<AnimationSystem>();
        return engine.RegisterScene(Name, scene => SceneLogicBuilder.Build(scene, tuning, Build));
    }

    private static void Build(Platform.Scenes.Scene scene) => GameplayBuilder.Build(scene, ArenaSceneryBuilder.Build(scene));
}
