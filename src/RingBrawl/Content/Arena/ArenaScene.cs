using RingBrawl.Content.Crowd;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Content.Arena;

/// <summary>The one game scene: every level is a load of it. Joins the game logic, the scenery and the wiring.</summary>
public static class ArenaScene
{
    public const string Name = "Arena";

    /// <summary>Registers the arena, with the physics, interface and animation stages it needs, and returns its build index.</summary>
    /// <param name="crowd">False leaves the stands empty, to measure what the crowd costs.</param>
    /// <param name="adjust">
    /// Changes designer values once the arena is built and before the start-up queue runs, as a designer
    /// editing the scene would (tests do).
    /// </param>
    public static int Register(Engine engine, TuningFile tuning, bool crowd = true, Action<Scene>? adjust = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(tuning);
        engine.Install<PhysicsWorld>();
        engine.Install<UiPointerSystem>();
        engine.Install<AnimationSystem>();
        return engine.RegisterScene(Name, scene => SceneLogicBuilder.Build(scene, tuning, content =>
        {
            Build(content, crowd);
            adjust?.Invoke(content);
        }));
    }

    private static void Build(Scene scene, bool crowd)
    {
        var scenery = ArenaSceneryBuilder.Build(scene);
        if (crowd)
        {
            CrowdBuilder.Build(scene);
        }

        GameplayBuilder.Build(scene, scenery);
        DiagnosticsBuilder.Add(scene);
    }
}
