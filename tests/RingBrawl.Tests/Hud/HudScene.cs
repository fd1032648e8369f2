using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Hud;
using RingBrawl.Hud;
using RingBrawl.Platform;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Hud;

/// <summary>
/// The arena's heads-up display on its own: the hubs, a main camera, the interface manager, the coins panel
/// and two fighters of 100 health with their bars, started through the real start-up queue. Frames are one
/// physics step long, so a count or a slide advances one pass per frame.
/// </summary>
internal sealed class HudScene
{
    public const float FrameTime = 0.02f;
    public const float CounterSpeed = 2f;
    public const float TrailDelay = 0.5f;
    public const float TrailSpeed = 2f;

    public static readonly Vector3 CameraPosition = new(1f, 6f, -5f);
    public static readonly Vector3 EnemyPosition = new(0f, 0f, 3f);

    private HudScene(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public UIManager Manager { get; private set; } = null!;

    public Canvas ScreenCanvas { get; private set; } = null!;

    public CoinsPanel Coins { get; private set; } = null!;

    public TestFighter Player { get; private set; } = null!;

    public TestFighter Enemy { get; private set; } = null!;

    public HealthBars Bars { get; private set; } = null!;

    public UiText Counter => Coins.Counter;

    /// <summary>Builds and starts the scene; <paramref name="addMore"/> adds to it before the start-up queue.</summary>
    public static HudScene Create(Action<Scene>? addMore = null)
    {
        var engine = new Engine();
        UISettings.CoinsCounterSpeed = CounterSpeed;
        UISettings.HealthTrailDelay = TrailDelay;
        UISettings.HealthTrailSpeed = TrailSpeed;
        FighterSettings.MaxHealth = 1000;

        HudScene hud = null!;
        TestScenes.Load(engine, scene =>
        {
            hud = new HudScene(scene.Engine);
            hud.Build(scene);
            addMore?.Invoke(scene);
            SceneLogicBuilder.AddStartUpQueue(scene);
        });
        return hud;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(FrameTime);
        }
    }

    /// <summary>Runs whole frames until at least this much game time has passed.</summary>
    public void RunFor(float seconds) => Frames((int)MathF.Ceiling((seconds / FrameTime) - 0.001f));

    private void Build(Scene scene)
    {
        SceneLogicBuilder.AddEventHubs(scene);
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Node.LocalPosition = CameraPosition;
        camera.AddComponent<Camera>();

        ScreenCanvas = scene.CreateScreenCanvas("Screen");
        Coins = CoinsPanelBuilder.Add(ScreenCanvas);
        Manager = InterfaceManagerBuilder.Add(scene);
        Player = AddFighter(scene, "Player", Vector3.Zero, 0f);
        Enemy = AddFighter(scene, "Enemy", EnemyPosition, 180f);
        Bars = HealthBarsBuilder.Add(scene, Player.SceneObject, Enemy.SceneObject);
    }

    private static TestFighter AddFighter(Scene scene, string name, Vector3 position, float yaw)
    {
        var root = scene.CreateObject(name);
        root.Node.LocalPosition = position;
        root.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var fighter = root.AddComponent(new TestFighter { CurrentMaxHealth = 100 });
        return fighter;
    }
}
