/*
 * Checks the camera moves between the start, final and winning poses: when a move takes its first
 * step, when it ends, when it starts the ending action it was given, and what stops it. Tests set
 * the markers or rates, start a raise or a lowering on the handler and run 0.02 s frames. The
 * engine's count of running tasks tells whether a move is still going.
 */
using System.Numerics;
using RingBrawl.Match;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Match;

public sealed class CameraHandlerTests
{
    [Fact]
    public void The_scene_starts_in_the_start_pose_and_the_axis_keeps_its_position()
    {
        var rig = CameraRigScene.Create();

        var start = rig.Marker("Start Camera Position");
        Assert.Same(rig.Handler, CameraHandler.Instance);
        Assert.Equal(start.LocalPosition, rig.Camera.LocalPosition);
        Assert.Equal(start.LocalRotation, rig.Camera.LocalRotation);
        Assert.Equal(rig.Marker("Start Axis Position").LocalRotation, rig.Axis.LocalRotation);
        // The axis takes only the rotation of its marker; its position is not part of the pose.
        Assert.Equal(Vector3.Zero, rig.Axis.LocalPosition);
    }

    [Fact]
    public void A_move_started_with_no_delay_takes_its_first_step_in_the_next_frame()
    {
        FrameAction trigger = null!;
        var rig = CameraRigScene.Create(scene => trigger = scene.CreateObject("Trigger").AddComponent<FrameAction>());
        var start = rig.Camera.LocalPosition;
        // The move is started from inside a frame, unlike in the other tests, so the frame that
        // starts it leaves the camera alone and the following one takes the first step.
        trigger.Action = _ => CameraHandler.Instance.RaiseCamera(0f, 1f, 1f, null);

        rig.Frames(1);
        Assert.Equal(start, rig.Camera.LocalPosition);

        rig.Frames(1);
        Assert.NotEqual(start, rig.Camera.LocalPosition);
    }

    /// <summary>
    /// The rows sit on both sides of each limit. For the smallest turns the dot product is the
    /// cosine of half the angle: 0.15 degrees gives about 0.99999914, above the limit and so no
    /// turn, while 0.2 degrees gives about 0.99999848 and counts as one.
    /// </summary>
    [Theory]
    // distance to the target, axis angle to its target (degrees), controls disabled, move ends, hand-overs in 3 frames
    [InlineData(0.009f, 0f, true, true, 0)] // already in place: snaps, never hands over
    [InlineData(0f, 0.09f, true, true, 0)]
    [InlineData(0.011f, 0f, true, false, 3)] // one step per frame, each starting the ending action again
    [InlineData(0f, 0.15f, true, true, 0)] // turns this small read as no turn at all (dot above 0.999999)
    [InlineData(0f, 0.2f, true, false, 3)]
    [InlineData(2.49f, 0f, true, false, 3)]
    [InlineData(2.5f, 0f, true, false, 0)] // hand-over needs strictly less
    [InlineData(0f, 4.9f, true, false, 3)]
    [InlineData(0f, 5.1f, true, false, 0)]
    [InlineData(1f, 1f, false, false, 0)] // with the controls released nothing is handed over
    public void A_move_ends_within_its_end_tolerances_and_hands_over_within_the_looser_ones(
        float distance, float angle, bool controlsDisabled, bool ends, int handOvers)
    {
        var rig = CameraRigScene.Create();
        // Camera and axis are put at zero so that the gap to the markers is exactly the distance
        // and angle of the row.
        rig.Camera.LocalPosition = Vector3.Zero;
        rig.Camera.LocalRotation = Quaternion.Identity;
        rig.Axis.LocalRotation = Quaternion.Identity;
        var finalCamera = rig.Marker("Final Camera Position");
        var finalAxis = rig.Marker("Final Axis Position");
        finalCamera.LocalPosition = new Vector3(0f, 0f, distance);
        finalAxis.LocalRotation = Geometry.FromEuler(0f, angle, 0f);
        GameStates.DisableControls = controlsDisabled;
        var ending = new CountingAction();

        // At speed 0 the steps move nothing, so the starting gap is tested every frame.
        rig.Handler.RaiseCamera(0f, 0f, 0f, ending);
        rig.Frames(3);

        // The counting action finishes on its first step, so each start adds exactly one and three
        // frames within range give 3.
        Assert.Equal(handOvers, ending.Starts);
        Assert.Equal(!ends, rig.Engine.RunningTaskCount > 0);
        // An ended move has closed the remaining gap by setting the exact pose, so plain equality
        // holds even for the row that began 0.009 away.
        if (ends)
        {
            Assert.Equal(finalCamera.LocalPosition, rig.Camera.LocalPosition);
            Assert.Equal(finalCamera.LocalRotation, rig.Camera.LocalRotation);
            Assert.Equal(finalAxis.LocalRotation, rig.Axis.LocalRotation);
        }
    }

    [Fact]
    public void A_rate_that_covers_the_way_in_one_frame_lands_on_the_target_and_the_next_test_ends_the_move()
    {
        var rig = CameraRigScene.Create();
        var finalCamera = rig.Marker("Final Camera Position");

        // At 100 per second a 0.02 s frame is worth 2, enough to reach the target in one step, and
        // the camera must land there without overshooting.
        rig.Handler.RaiseCamera(0f, 100f, 100f, null);
        rig.Frames(1);

        // The tolerances are tested before the step is taken, so the move that has just arrived is
        // still running and needs one more frame to notice it.
        Assert.True(rig.Engine.RunningTaskCount > 0);
        VectorAssert.Near(finalCamera.LocalPosition, rig.Camera.LocalPosition, 1e-4f);

        rig.Frames(1);

        Assert.Equal(0, rig.Engine.RunningTaskCount);
        Assert.Equal(finalCamera.LocalPosition, rig.Camera.LocalPosition);
    }

    [Fact]
    public void Lowering_waits_its_delay_then_takes_the_winning_pose_with_the_axis_back_at_its_start()
    {
        var rig = CameraRigScene.Create();
        rig.Handler.RaiseCamera(0f, 100f, 100f, null);
        // One frame arrives and the second ends the raise, so the pose read next is at rest and
        // the lowering starts with no other move running.
        rig.Frames(2);
        var raised = rig.Camera.LocalPosition;

        rig.Handler.LowerCamera(0.5f, 100f, 100f, null);
        // Twenty frames are 0.4 s, still inside the 0.5 s delay. The eight that follow make 0.56
        // s, which leaves room for the step and for the test that ends the move.
        rig.Frames(20);
        Assert.Equal(raised, rig.Camera.LocalPosition);

        rig.Frames(8);

        var win = rig.Marker("Win Camera Position");
        Assert.Equal(win.LocalPosition, rig.Camera.LocalPosition);
        Assert.Equal(win.LocalRotation, rig.Camera.LocalRotation);
        Assert.Equal(rig.Marker("Start Axis Position").LocalRotation, rig.Axis.LocalRotation);
    }

    [Fact]
    public void Hiding_the_rig_stops_a_move()
    {
        var rig = CameraRigScene.Create();
        rig.Handler.RaiseCamera(0f, 1f, 1f, null);
        rig.Frames(2);

        // At a rate of 1 the raise is still under way after two frames, so it is the hiding that
        // brings the task count to 0.
        rig.Rig.SetShown(false);

        Assert.Equal(0, rig.Engine.RunningTaskCount);
    }
}
