using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Match;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Framing;

/// <summary>
/// The real arena in a window of a given size, on its opening screen or with the bout started by the start
/// area's event: the camera has risen into the fighting pose and both bars have popped in. Keeps the pose the
/// camera was in when it handed the controls over, which is where the bars first appear.
/// </summary>
internal sealed class FramedBout
{
    public const float FrameTime = 1f / 60f;

    private readonly CameraPose? _handOver;

    private FramedBout(Engine engine, CameraPose? handOver)
    {
        Engine = engine;
        _handOver = handOver;
        Camera = Camera.FindMain(engine)!;
        Rig = Scene.Find("CameraRig")!.Node;
        Follower = Rig.SceneObject.GetComponent<CameraFollower>()!;
        Player = CombatManager.Instance.Player;
        Enemy = CombatManager.Instance.Enemy;
    }

    public Engine Engine { get; }

    public Scene Scene => Engine.ActiveScene!;

    public Camera Camera { get; }

    public Node Rig { get; }

    public CameraFollower Follower { get; }

    public PlayerFighter Player { get; }

    public EnemyFighter Enemy { get; }

    public CameraPose HandOver => _handOver ?? throw new InvalidOperationException("The bout has not started.");

    public static CameraPose Fighting => new("the fighting pose", CameraRigLayout.FinalCameraPosition, CameraRigLayout.FinalCameraRotation, CameraRigLayout.FinalAxisRotation);

    public CameraView View => new(Camera, Engine.ScreenWidth, Engine.ScreenHeight);

    /// <summary>The opening screen a second in: the camera in its start pose, the caption and the upgrade cards in.</summary>
    public static FramedBout Open(int screenWidth, int screenHeight)
    {
        var engine = Load(screenWidth, screenHeight);
        for (var frame = 0; frame < 60; frame++)
        {
            engine.Frame(FrameTime);
        }

        return new FramedBout(engine, null);
    }

    public static FramedBout Start(int screenWidth, int screenHeight)
    {
        var engine = Load(screenWidth, screenHeight);
        var camera = Camera.FindMain(engine)!.Node;
        CameraPose? handOver = null;
        StatesEventsManager.Instance.OnMatchStarterFinish += () =>
            handOver = new CameraPose("the hand-over pose", camera.LocalPosition, camera.LocalRotation, camera.Parent!.LocalRotation);
        StatesEventsManager.Instance.ToBeginMatchStart();
        for (var frame = 0; frame < 300 && camera.LocalPosition != CameraRigLayout.FinalCameraPosition; frame++)
        {
            engine.Frame(FrameTime);
        }

        Assert.True(handOver is not null, "the bout never started");
        Assert.Equal(CameraRigLayout.FinalCameraPosition, camera.LocalPosition);

        // The bars pop in once the controls are released; let them settle at their own size.
        for (var frame = 0; frame < 30; frame++)
        {
            engine.Frame(FrameTime);
        }

        return new FramedBout(engine, handOver.Value);
    }

    private static Engine Load(int screenWidth, int screenHeight)
    {
        var engine = new Engine(new EngineOptions { Seed = 7 })
        {
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        };
        ArenaScene.Register(engine, TuningFile.LoadShipped());
        engine.LoadScene(0);
        return engine;
    }

    /// <summary>Stands a fighter at a point on the canvas facing another point.</summary>
    public static void Stand(Fighter fighter, Vector3 position, Vector3 facing)
    {
        fighter.Node.Position = position;
        fighter.Node.Rotation = Geometry.LookRotation(Geometry.Normalize(facing - position));
    }

    /// <summary>Puts the rig where the follower would be and the camera in a pose.</summary>
    public void Aim(Vector3 rigPosition, float rigHeading, CameraPose pose)
    {
        Rig.Position = new Vector3(rigPosition.X, Rig.Position.Y, rigPosition.Z);
        Rig.Rotation = Geometry.FromEuler(0f, rigHeading, 0f);
        Camera.Node.Parent!.LocalRotation = pose.AxisRotation;
        Camera.Node.LocalPosition = pose.CameraPosition;
        Camera.Node.LocalRotation = pose.CameraRotation;
    }

    public void Run(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += FrameTime)
        {
            Engine.Frame(FrameTime);
        }
    }

    /// <summary>Where a bar's world canvas lands on screen.</summary>
    public ViewportBox BarBox(Fighter fighter)
    {
        var corners = fighter.SceneObject.GetComponent<HealthBar>()!.HealthBarGO.GetComponent<UiRect>()!.WorldCorners;
        return View.Box([corners.BottomLeft, corners.TopLeft, corners.TopRight, corners.BottomRight]);
    }

    /// <summary>Where a fighter's head lands on screen: the skull with its hair, at the fighter's size.</summary>
    public ViewportBox HeadBox(Fighter fighter)
    {
        const float headRadius = 0.17f;
        var skull = fighter.Node.FindDeep("Skull")!;
        return View.Ball(skull.Position, headRadius * fighter.Node.LossyScale.X);
    }

    /// <summary>Where a fighter's whole body lands on screen: from the feet to over the head, gloves out either side.</summary>
    public ViewportBox BodyBox(Fighter fighter)
    {
        const float height = 2f;
        const float halfWidth = 0.45f;
        var scale = fighter.Node.LossyScale.X;
        var feet = fighter.Node.Position;
        var side = Camera.Node.Right * (halfWidth * scale);
        var head = feet + new Vector3(0f, height * scale, 0f);
        return View.Box([feet + side, feet - side, head + side, head - side]);
    }

    /// <summary>Where a screen widget lands, by its rectangle in window pixels.</summary>
    public ViewportBox WidgetBox(string name)
    {
        var rect = Scene.Find(name)!.GetComponent<UiRect>()!.ScreenRect;
        return View.FromScreen(rect.X, rect.Y, rect.Width, rect.Height);
    }
}
