/*
 * Builds the arena with the camera rig and the shipped tuning, then checks the framing of each
 * marked pose and the timing of the camera's raise. The pose test copies marker transforms
 * straight onto the camera and its axis, without running any frames. The raise test instead steps
 * the engine until the ending action starts and then until no task is left running.
 */
using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Match;
using RingBrawl.Match;
using RingBrawl.Platform;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Match;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Content.Match;

public sealed class CameraRigBuilderTests
{
    private const float Step = 0.02f;

    private readonly Engine _engine;

    /// <summary>The arena's scenery and shipped tuning with the camera rig built into the scenery's rig.</summary>
    public CameraRigBuilderTests()
    {
        _engine = TestScenes.Load(scene => SceneLogicBuilder.Build(scene, TuningFile.LoadShipped(), s =>
        {
            var scenery = ArenaSceneryBuilder.Build(s);
            CameraRigBuilder.Build(s, scenery.CameraRig, scenery.Player.Root, scenery.Player.Hips, scenery.Enemy.Hips);
        }));
    }

    private Scene Scene => _engine.ActiveScene!;

    private Camera Camera => Camera.FindMain(_engine)!;

    public static TheoryData<string> Poses => new() { "Start", "Final", "Win" };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Every_camera_pose_shows_the_player_whole_and_the_start_and_fighting_poses_the_enemy_too(string pose)
    {
        // Win has no axis marker of its own here and is viewed from the start axis.
        var axisMarker = pose == "Final" ? "Final Axis Position" : "Start Axis Position";
        var cameraMarker = Scene.Find(pose + " Camera Position")!.Node;
        Camera.Node.LocalPosition = cameraMarker.LocalPosition;
        Camera.Node.LocalRotation = cameraMarker.LocalRotation;
        // The camera hangs under the axis, so its local pose gives the right view only once the
        // axis is turned to match.
        Scene.Find("Camera Axis")!.Node.LocalRotation = Scene.Find(axisMarker)!.Node.LocalRotation;

        AssertInView(Scene.Find("Player")!.Node.Position);
        if (pose != "Win")
        {
            AssertInView(Scene.Find("Enemy")!.Node.Position);
        }
    }

    [Fact]
    public void At_the_shipped_rates_the_raise_hands_over_within_a_second_and_settles_within_four()
    {
        var camera = Camera.Node;
        Assert.Equal("Camera Axis", camera.Parent!.SceneObject.Name);
        Assert.Equal(Scene.Find("Start Camera Position")!.Node.LocalPosition, camera.LocalPosition);
        GameStates.DisableControls = true;
        var ending = new CountingAction();

        CameraHandler.Instance.RaiseCamera(0f, CameraSettings.CameraRaiseSpeed, CameraSettings.AxisRaiseSpeed, ending);
        // One count runs through both loops and is not reset, so the second range is also measured
        // from the start of the raise. The cap of 500 frames is 10 s, beyond both ranges, so a
        // raise that hangs fails the test and does not loop forever.
        var frames = 0;
        while (ending.Starts == 0 && frames < 500)
        {
            _engine.Frame(Step);
            frames++;
        }

        // Not at once, which would skip the rise, and not so late that the player waits.
        Assert.InRange(frames * Step, 0.2f, 1f);
        GameStates.DisableControls = false;
        while (_engine.RunningTaskCount > 0 && frames < 500)
        {
            _engine.Frame(Step);
            frames++;
        }

        Assert.InRange(frames * Step, 1f, 4f);
        Assert.Equal(Scene.Find("Final Camera Position")!.Node.LocalPosition, camera.LocalPosition);
    }

    // The top of the taller (enemy) fighter's head, with a little room above it.
    private const float FighterTopHeight = 2.1f;

    /// <summary>From the feet to the head, inside the camera's view of a 9:16 window.</summary>
    private void AssertInView(Vector3 feet)
    {
        var view = new CameraView(Camera, _engine.ScreenWidth, _engine.ScreenHeight);
        foreach (var point in (ReadOnlySpan<Vector3>)[feet, feet + new Vector3(0f, FighterTopHeight, 0f)])
        {
            // Depth is checked first because a point behind the camera can still project to a
            // place within the screen.
            Assert.True(view.Depth(point) > 0f, $"{point} is behind the camera.");
            var box = view.Box([point]);
            Assert.True(box.IsOnScreen(), $"{point} is outside the view ({box}).");
        }
    }
}
