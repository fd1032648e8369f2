/*
 * Assembles the opening of a bout from the game's own builders and offers the pointer input and
 * frame stepping that tests need to play through it. Create registers one scene, whose callback
 * makes the canvas, fighters, bars and camera rig and hands them to MatchStartBuilder. Loading
 * that scene fills the parts the constructor then collects. Afterwards time passes only through
 * Tap, Hold and Frames, all of which advance the engine by Step.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Hud;
using RingBrawl.Content.Match;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Match;

/// <summary>
/// The opening of a level as the arena builds it: hubs, loaders and start-up queue, the interface manager,
/// the coins panel, both fighters with their health bars, the camera rig and everything the control content
/// adds, with the pointer system installed. Frames last one physics step.
/// </summary>
internal sealed class MatchStartScene
{
    public const float Step = 0.02f;

    /// <summary>
    /// Overrides only a few speeds. A movement speed of 2.5 over ten frames of 0.02 s comes to 0.5
    /// units, which bounds what a test can expect of a short walk.
    /// </summary>
    private const string Tuning = """
        {
          "CameraSettingsLoader": { "_cameraRaiseSpeed": 2, "_axisRaiseSpeed": 2 },
          "PlayerSettingsLoader": { "_movementSpeed": 2.5 }
        }
        """;

    /// <summary>
    /// Needs the scene to be loaded already, since it reads ActiveScene and finds objects by name.
    /// The final camera and axis positions and the camera axis are not created in Create's callback
    /// but come from the builders it calls.
    /// </summary>
    private MatchStartScene(Engine engine, MatchStartParts parts, CoinsPanel coins, HealthBars bars)
    {
        Engine = engine;
        Parts = parts;
        CoinsPanel = coins.Panel;
        var scene = engine.ActiveScene!;
        Player = scene.Find("Player")!;
        Camera = scene.Find("Main Camera")!.Node;
        Axis = scene.Find("Camera Axis")!.Node;
        FinalCamera = scene.Find("Final Camera Position")!.Node;
        FinalAxis = scene.Find("Final Axis Position")!.Node;
        PlayerAnimator = Player.GetComponent<AnimationController>()!;
        PlayerBar = bars.Player.SelfAnimator!;
        EnemyBar = bars.Enemy.SelfAnimator!;
        PauseAnimator = parts.PauseButton.SceneObject.GetComponent<AnimationController>()!;
    }

    public Engine Engine { get; }

    public MatchStartParts Parts { get; }

    public UiRect CoinsPanel { get; }

    public SceneObject Player { get; }

    public Node Camera { get; }

    public Node Axis { get; }

    public Node FinalCamera { get; }

    public Node FinalAxis { get; }

    public AnimationController PlayerAnimator { get; }

    public AnimationController PlayerBar { get; }

    public AnimationController EnemyBar { get; }

    public AnimationController PauseAnimator { get; }

    /// <summary>
    /// Worked out on each read, so it follows a change of the window size. A tap here lands on the
    /// start area while that is shown.
    /// </summary>
    public Vector2 ScreenCentre => new(Engine.ScreenWidth / 2f, Engine.ScreenHeight / 2f);

    /// <param name="prepare">Runs on the engine before the scene loads, to set up what the previous scene left.</param>
    public static MatchStartScene Create(Action<Engine>? prepare = null)
    {
        var engine = new Engine();
        engine.Install<UiPointerSystem>();
        prepare?.Invoke(engine);
        // These three stay null until the scene callback assigns them, so nothing may use them
        // before LoadScene has run.
        MatchStartParts parts = null!;
        CoinsPanel coins = null!;
        HealthBars bars = null!;
        engine.RegisterScene("Arena", scene => SceneLogicBuilder.Build(scene, TuningFile.Parse(Tuning), s =>
        {
            InterfaceManagerBuilder.Add(s);
            var canvas = s.CreateScreenCanvas("Screen");
            coins = CoinsPanelBuilder.Add(canvas);
            var player = AddFighter<PlayerFighter>(s, "Player", new Vector3(0f, 0f, -1.4f));
            // Links the fighter to the coins panel's counter, which is why the panel is built
            // before the player.
            player.GetComponent<PlayerFighter>()!.Counter = coins.Counter;
            var enemy = AddFighter<EnemyFighter>(s, "Enemy", new Vector3(0f, 0f, 1.4f));
            bars = HealthBarsBuilder.Add(s, player, enemy);
            s.CreateObject("Combat Manager").AddComponent(new CombatManager
            {
                Player = player.GetComponent<PlayerFighter>()!,
                Enemy = enemy.GetComponent<EnemyFighter>()!,
            });
            // One model node serves as the player's body and as the centre of the fallen player,
            // so both follow the player's root in this scene.
            var model = s.CreateObject("Model", player);
            var head = s.CreateObject("Head", model);

            var rig = s.CreateObject("CameraRig");
            // Neither object has a parent, so copying the local position puts the rig exactly
            // where the player stands, at z = -1.4.
            rig.Node.LocalPosition = player.Node.LocalPosition;
            var view = s.CreateObject("Main Camera", rig);
            view.Tag = Platform.Rendering.Camera.MainCameraTag;
            view.AddComponent<Camera>();

            // Comes last because it takes references to the canvas, fighters, bones, panel and rig
            // made above.
            parts = MatchStartBuilder.Build(s, new ArenaParts
            {
                ScreenCanvas = canvas,
                Player = player,
                Enemy = enemy,
                PlayerBody = model.Node,
                PlayerWatchingBone = head.Node,
                PlayerFallenCentre = model.Node,
                EnemyFallenCentre = enemy.Node,
                CoinsPanel = coins.Panel,
                CameraRig = rig,
            });
        }));
        // Index 0 is the only scene registered. The constructor on the next line relies on the
        // load being finished when this call returns.
        engine.LoadScene(0);
        return new MatchStartScene(engine, parts, coins, bars);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the pointer system sees both states. A
    /// tap therefore also advances the game by 0.04 s.
    /// </summary>
    public void Tap(Vector2 pixel)
    {
        Engine.Pointer.Feed(true, pixel);
        Engine.Frame(Step);
        Engine.Pointer.Feed(false, pixel);
        Engine.Frame(Step);
    }

    /// <summary>
    /// Feeds the pressed pointer before each frame and never releases it. Two calls in a row thus
    /// make one drag: the first sets the point of touch, the second moves the finger.
    /// </summary>
    public void Hold(Vector2 pixel, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Pointer.Feed(true, pixel);
            Engine.Frame(Step);
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(Step);
        }
    }

    /// <summary>
    /// The animation controller already has its definition when the fighter component is added. The
    /// new() constraint lets the fighter be created by type alone.
    /// </summary>
    private static SceneObject AddFighter<T>(Scene scene, string name, Vector3 position)
        where T : Fighter, new()
    {
        var fighter = scene.CreateObject(name);
        fighter.Node.LocalPosition = position;
        fighter.AddComponent<AnimationController>().Definition = FighterAnimator();
        fighter.AddComponent<T>();
        return fighter;
    }

    /// <summary>The fighter waits in its prepare pose until "BreakPrepare".</summary>
    private static AnimatorDefinition FighterAnimator()
    {
        // The movement parameters are declared although no transition below reads them, so the
        // definition knows the names the walking fighter uses.
        var definition = new AnimatorDefinition("Fighter")
            .AddTrigger(PlayerParameters.BreakPrepare)
            .AddBool(PlayerParameters.MoveForward)
            .AddBool(PlayerParameters.MoveBackward)
            .AddFloat(PlayerParameters.MovementSpeedModifier, 1f);
        definition.AddState("Prepare", new AnimationClip("Prepare", 1f, looping: true));
        definition.AddState("Fight", new AnimationClip("Fight", 1f, looping: true));
        // The only transition, with no way back: once the trigger is taken the fighter stays in
        // Fight.
        definition.AddTransition("Prepare", "Fight").WhenTriggered(PlayerParameters.BreakPrepare);
        return definition;
    }
}
