/*
 * Plays the knockdown sequence on the arena's player and checks its stages: lying for a delay,
 * being lifted, the bones gliding into the stored pose, then standing with the animation on. Each
 * test builds a KnockdownRig, raises the knockdown through it and steps frames with RunSeconds or
 * RunUntil. RunUntil returns the frames it took, which AssertTakes compares with the expected
 * seconds. Lift and placing values are static settings written by Create, so they hold for the rig
 * made last.
 */
using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Ragdoll;
using RingBrawl.Startup;

namespace RingBrawl.Tests.Ragdoll;

public sealed class KnockdownTests
{
    [Fact]
    public void A_knocked_down_fighter_lies_for_the_delay_is_lifted_and_glides_into_the_stored_pose_before_the_animation_takes_over()
    {
        var rig = KnockdownRig.Create();
        // Loaded against the rig's own bones, so index i in the pose lists and in RagdollBones
        // means the same bone.
        var pose = SavedBonesDataFile.Load(SavedBonesDataFile.ShippedPlayerAsset, rig.PlayerRig.Ragdoll.RagdollBones);
        var start = rig.Hips;
        // Set beforehand so the assert below proves that the knockdown clears it.
        GameStates.DisableControls = true;

        rig.KnockDown(force: 250f, delay: 2f);

        Assert.True(rig.Player.Ragdolled);
        Assert.False(rig.PlayerRig.Animator.Enabled);
        Assert.True(rig.RagdollIsOn);
        Assert.False(GameStates.DisableControls);

        var lying = rig.RunUntil(() => !rig.Knockdown.IsLyingDown);
        AssertTakes(lying, 2f);
        Assert.True(rig.Knockdown.IsLifting);
        Assert.True(Vector3.Distance(start, rig.Hips) > 0.3f, "the push threw the fighter back");

        rig.RunUntil(() => !rig.Knockdown.IsLifting, limit: 200);
        // The default threshold is 1, so the lift must reach the whole stored height.
        Assert.True(rig.PlayerRig.LiftBone.Node.Position.Y >= pose.HeightToLift);
        Assert.False(rig.RagdollIsOn);
        Assert.True(rig.Knockdown.IsPlacingBones);
        // The physics has let go of the bones, but the player counts as ragdolled until the glide
        // ends; IsStanding waits for that and for the animator.
        Assert.True(rig.Player.Ragdolled);

        // With a placing speed of 4 the glide takes a quarter of a second.
        var gliding = rig.RunUntil(() => rig.IsStanding, limit: 60);
        AssertTakes(gliding, 0.25f);
        var bones = rig.PlayerRig.Ragdoll.RagdollBones;
        for (var i = 0; i < bones.Count; i++)
        {
            // Local values are relative to the parent node, so it does not matter where on the
            // canvas the fighter fell.
            Assert.True(Vector3.Distance(pose.AnimBonesPositions[i], bones[i].Node.LocalPosition) < 0.02f, $"{bones[i].SceneObject.Name} stands where the pose has it");
            // A dot product of 0.99 between unit quaternions allows a turn of about 16 degrees.
            Assert.True(Quaternion.Dot(pose.AnimBonesRotations[i], bones[i].Node.LocalRotation) > 0.99f, $"{bones[i].SceneObject.Name} is turned as the pose has it");
        }
    }

    [Fact]
    public void While_it_lies_the_root_follows_the_hips_across_the_floor_and_keeps_its_height()
    {
        var rig = KnockdownRig.Create();
        var height = rig.Player.Node.Position.Y;

        rig.KnockDown(force: 300f, delay: 3f);
        rig.RunSeconds(2f);

        var hips = rig.Hips;
        var root = rig.Player.Node.Position;
        Assert.Equal(height, root.Y, 4);
        Assert.Equal(hips.X, root.X, 3);
        Assert.Equal(hips.Z, root.Z, 3);
        Assert.True(hips.Y < height + 0.5f, "the body lies on the canvas");
    }

    [Fact]
    public void A_pause_while_lying_lengthens_the_time_on_the_floor_by_the_pause()
    {
        var rig = KnockdownRig.Create();
        rig.KnockDown(delay: 2f);
        rig.RunSeconds(1f);

        GameStates.Paused = true;
        // If paused time counted, 1 s plus 1.5 s would pass the 2 s delay and the fighter would no
        // longer lie. It still does, and 1 s remains afterwards.
        rig.RunSeconds(1.5f);
        Assert.True(rig.Knockdown.IsLyingDown);
        GameStates.Paused = false;

        var rest = rig.RunUntil(() => !rig.Knockdown.IsLyingDown);
        AssertTakes(rest, 1f);
    }

    [Fact]
    public void A_second_knockdown_while_lying_pushes_again_and_restarts_the_whole_delay()
    {
        var rig = KnockdownRig.Create();
        rig.KnockDown(delay: 2f);
        // With 1.5 s of 2 s gone, a delay that was not restarted would leave only 0.5 s for the
        // wait below.
        rig.RunSeconds(1.5f);
        var spine = rig.PlayerRig.LiftBone;
        // No frame runs between the two velocity readings, so the difference comes from the push
        // alone.
        var before = spine.Velocity;

        rig.KnockDown(force: 250f, delay: 2f);

        Assert.True(Vector3.Distance(before, spine.Velocity) > 1f, "pushed again");
        Assert.Equal(0f, rig.Knockdown.TimePassed);
        var rest = rig.RunUntil(() => !rig.Knockdown.IsLyingDown);
        AssertTakes(rest, 2f);
    }

    [Fact]
    public void A_knockdown_while_the_bones_glide_back_drops_the_fighter_again_for_the_full_delay()
    {
        // At speed 1 the glide lasts four times as long as at the default 4, which leaves room for
        // the second knockdown to land in the middle of it.
        var rig = KnockdownRig.Create(placingSpeed: 1f);
        rig.KnockDown(delay: 0.5f);
        rig.RunUntil(() => rig.Knockdown.IsPlacingBones);
        rig.Run(10);

        rig.KnockDown(delay: 1f);

        Assert.False(rig.Knockdown.IsPlacingBones);
        Assert.True(rig.RagdollIsOn);
        Assert.True(rig.Knockdown.IsLyingDown);
        Assert.False(rig.PlayerRig.Animator.Enabled);
        var rest = rig.RunUntil(() => !rig.Knockdown.IsLyingDown);
        AssertTakes(rest, 1f);
        rig.RunUntil(() => rig.IsStanding);
    }

    [Fact]
    public void A_defeat_while_lying_stops_the_sequence_but_the_root_keeps_following_the_body()
    {
        var rig = KnockdownRig.Create();
        rig.KnockDown(delay: 1f);
        rig.RunSeconds(0.5f);

        StatesEventsManager.Instance.ToActivateDefeat();
        // The defeat comes halfway through the 1 s delay. Three more seconds would be ample for
        // the lift to start if the sequence were still running.
        rig.RunSeconds(3f);

        Assert.True(rig.Knockdown.IsLyingDown);
        Assert.False(rig.Knockdown.IsLifting);
        Assert.True(rig.Player.Ragdolled);
        Assert.True(rig.RagdollIsOn);
        Assert.Equal(rig.Hips.X, rig.Player.Node.Position.X, 3);
        Assert.Equal(rig.Hips.Z, rig.Player.Node.Position.Z, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.8f)]
    public void The_lift_ends_once_the_lift_bone_reaches_its_share_of_the_stored_height(float threshold)
    {
        var rig = KnockdownRig.Create(liftForce: 1.5f, threshold: threshold);
        // The threshold scales the stored height: at 0.8 the lift bone has to reach only four
        // fifths of it.
        var target = SavedBonesDataFile.Load(SavedBonesDataFile.ShippedPlayerAsset, rig.PlayerRig.Ragdoll.RagdollBones).HeightToLift * threshold;
        var bone = rig.PlayerRig.LiftBone.Node;
        rig.KnockDown(delay: 0.5f);
        rig.RunUntil(() => rig.Knockdown.IsLifting);

        var lastBelow = 0f;
        // RunUntil tests the condition before each frame, so lastBelow ends up as the bone's
        // height at the last check that still found it lifting. Together with the height at the
        // end it brackets the target: one frame below, the next at or above.
        rig.RunUntil(() =>
        {
            if (rig.Knockdown.IsLifting)
            {
                lastBelow = bone.Position.Y;
            }

            return !rig.Knockdown.IsLifting;
        });

        Assert.True(lastBelow < target);
        Assert.True(bone.Position.Y >= target);
        Assert.True(bone.Position.Y < target + 0.15f, $"stopped at {bone.Position.Y:0.000}, aimed at {target:0.000}");
    }

    [Fact]
    public void Without_pose_data_the_fighter_stays_down_and_one_line_says_why()
    {
        // The failed load is written to the error log while the scene is built; Create itself does
        // not throw.
        var rig = KnockdownRig.Create(fileName: "NoSuchPose");
        Assert.Contains("NoSuchPose", rig.Errors, StringComparison.Ordinal);

        rig.KnockDown(delay: 0.5f);
        rig.RunSeconds(3f);

        Assert.Contains(CombatRagdoll.MissingPoseMessage, rig.Errors, StringComparison.Ordinal);
        Assert.True(rig.Player.Ragdolled);
        // The delay has run out and the ragdoll is off, yet without a pose there is no glide and
        // the animation stays off.
        Assert.False(rig.RagdollIsOn);
        Assert.False(rig.PlayerRig.Animator.Enabled);
        Assert.False(rig.Knockdown.IsPlacingBones);
    }

    /// <summary>A timed task counts a frame, then waits one: it hands over a frame after its time is reached.</summary>
    private static void AssertTakes(int frames, float seconds) =>
        Assert.InRange(frames, KnockdownRig.Frames(seconds), KnockdownRig.Frames(seconds) + 2);
}
