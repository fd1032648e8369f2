using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tools.Showcase;

/// <summary>
/// The arena with its two fighters and no game logic, playing every fighter clip in turn and ending with the
/// player thrown down as a ragdoll. It needs a physics world, which <see cref="Register"/> installs.
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>Installs the physics world and the animation stage when missing and registers the scene; returns its build index.</summary>
    public static int Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Install<PhysicsWorld>();
        engine.Install<AnimationSystem>();
        return engine.RegisterScene(Name, Build);
    }

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var fighters = ArenaSceneryBuilder.Build(scene);
        fighters.Player.Root.AddComponent<ShowcaseEventLog>();
        fighters.Enemy.Root.AddComponent<ShowcaseEventLog>();
        var director = scene.CreateObject("Showcase Director");
        var walker = director.AddComponent<ShowcaseWalker>();
        director.AddComponent<ShowcaseCameraFollow>().Follow(scene.Find("CameraRig")!.Node, fighters.Player.Hips);
        director.AddComponent<ShowcaseDirector>().Play(ShowcaseTimeline.Create(fighters.Player, fighters.Enemy, walker));
    }
}
