/*
 * Checks how a pointer drag becomes walking: when the fighter starts, which way the body turns,
 * which animator flags and speed the walk gets, and what happens off the ground or without
 * control. The tests drive a MovementRig through the real frame loop, usually a press, then a hold
 * at another point, then a comparison of positions. Press, Hold, Release and Idle run frames
 * themselves, so where a start position is read decides how many walk steps are measured. Screen x
 * maps to world x and screen y to world z while the enemy stands straight ahead.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Control;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Control;

public sealed class DragSteeringTests
{
    /// <summary>
    /// One frame's walk at full speed: 2 units a second for 0.02 seconds is 0.04 units.
    /// </summary>
    private const float StepDistance = MovementRig.Speed * MovementRig.Step;

    /// <summary>
    /// The length of the drag counts, not its larger axis: (18, 24) is exactly 30 pixels long and
    /// stays still, while (19, 24) is about 30.6 and walks.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, false)] // exactly the threshold: not yet
    [InlineData(31f, 0f, true)]
    [InlineData(0f, -31f, true)]
    [InlineData(18f, 24f, false)] // 30 pixels along a diagonal
    [InlineData(19f, 24f, true)]
    [InlineData(400f, 0f, true)] // a long drag walks no faster
    public void The_fighter_walks_at_full_speed_only_once_the_drag_is_longer_than_the_threshold(float dx, float dy, bool walks)
    {
        var rig = MovementRig.Create();
        rig.Press(500f, 500f);
        // Read after the press frame, whose drag is zero, so the difference below covers the
        // single step of the hold.
        var before = rig.Player.Node.Position;

        rig.Hold(500f + dx, 500f + dy);

        // The enemy stands straight ahead along +z, so the fighter's frame is the world's.
        var expected = walks ? Vector3.Normalize(new Vector3(dx, 0f, dy)) * StepDistance : Vector3.Zero;
        VectorAssert.Near(expected, rig.Player.Node.Position - before, 1e-5f);
        Assert.Equal(walks, rig.IsMoving);
    }

    /// <summary>
    /// The sign of the drag's y picks the flag, and zero counts as forward. Backwards the body
    /// points opposite to the walk, so a drag of (100, -10) walks right and slightly back with the
    /// body turned left and slightly in.
    /// </summary>
    public static TheoryData<string, Vector2, bool, Vector3, Vector3> Facings => new()
    {
        // drag, forward bool, the body's forward in the fighter's frame, the walking direction
        { "up: walks in", new Vector2(0f, 100f), true, Vector3.UnitZ, Vector3.UnitZ },
        { "down: backs off still facing the enemy", new Vector2(0f, -100f), false, Vector3.UnitZ, -Vector3.UnitZ },
        { "right: circles, body turned right", new Vector2(100f, 0f), true, Vector3.UnitX, Vector3.UnitX },
        { "left", new Vector2(-100f, 0f), true, -Vector3.UnitX, -Vector3.UnitX },
        { "right and slightly down: walks backwards", new Vector2(100f, -10f), false, Vector3.Normalize(new Vector3(-100f, 0f, 10f)), Vector3.Normalize(new Vector3(100f, 0f, -10f)) },
    };

    [Theory]
    [MemberData(nameof(Facings))]
    public void The_body_faces_the_walking_direction_forwards_and_its_reverse_backwards(
        string _, Vector2 drag, bool forward, Vector3 bodyForward, Vector3 walk)
    {
        var rig = MovementRig.Create();
        rig.Press(500f, 500f);
        var before = rig.Player.Node.Position;

        rig.Hold(500f + drag.X, 500f + drag.Y);

        Assert.Equal(forward, rig.MoveForward);
        Assert.Equal(!forward, rig.MoveBackward);
        // The local rotation is relative to the root, which faces the enemy. The rig's rotation
        // speed of 50 completes the turn within this one frame, so the final aim can be compared.
        VectorAssert.Near(bodyForward, Geometry.Forward(rig.Body.LocalRotation), 1e-4f);
        VectorAssert.Near(walk * StepDistance, rig.Player.Node.Position - before, 1e-5f);
        // The rig walks at the same speed as its movement speed ratio, so the clips play at their
        // default rate.
        Assert.Equal(1f, rig.Animator.GetFloat(PlayerParameters.MovementSpeedModifier), 5);
    }

    [Fact]
    public void Circling_keeps_the_root_facing_the_enemy()
    {
        var rig = MovementRig.Create();
        rig.Press(500f, 500f);

        // 40 frames of 0.04 units make a path of 1.6 units, bent round the enemy because the root
        // keeps turning while the drag stays to the right.
        rig.Hold(600f, 500f, frames: 40);

        var player = rig.Player.Node;
        var toEnemy = Vector3.Normalize(new Vector3(0f, 0f, 5f) - player.Position);
        // Without real travel the facing check below would pass trivially, since the fighter
        // starts out facing the enemy.
        Assert.True(player.Position.X > 1f, "The fighter should have walked to the right.");
        VectorAssert.Near(toEnemy, player.Forward, 1e-4f);
    }

    [Theory]
    [InlineData(600f, 500f, true)] // a walk
    [InlineData(500f, 480f, false)] // a nudge down within the threshold: no walk, but a direction all the same
    public void Releasing_snaps_the_body_straight_stops_both_walks_and_leaves_no_direction(float x, float y, bool walked)
    {
        var rig = MovementRig.Create();
        rig.Press(500f, 500f);
        rig.Hold(x, y, frames: 3);
        Assert.Equal(walked, rig.MoveForward);
        // Holds for the nudge too: 20 pixels are too few to walk but still give a direction, so
        // the release has something to clear in both cases.
        Assert.NotEqual(Vector3.Zero, rig.Movement.MovementDirection);

        rig.Release();
        rig.Idle(2);

        // Exact equality, with no tolerance: the body must be set straight, not eased towards it.
        Assert.Equal(Quaternion.Identity, rig.Body.LocalRotation);
        Assert.Equal(Vector3.Zero, rig.Movement.MovementDirection);
        Assert.False(rig.IsMoving);
        Assert.False(rig.MoveForward);
        Assert.False(rig.MoveBackward);
    }

    [Theory]
    [InlineData(0.15f, true)] // the margin itself is still on the ground
    [InlineData(0.16f, false)]
    public void Off_the_ground_the_drag_plays_the_walk_but_does_not_move_the_fighter(float lift, bool moves)
    {
        var rig = MovementRig.Create();
        rig.Player.Node.LocalPosition += new Vector3(0f, lift, 0f);
        // Asserted before another frame runs, so the answer has to come from the height just set.
        Assert.Equal(!moves, rig.Movement.InAir);
        rig.Press(500f, 500f);
        var before = rig.Player.Node.Position;

        rig.Hold(500f, 600f);

        // On the ground the 100 pixel drag gives one step of 0.04 along z; in the air the same
        // drag gives nothing, though the flags below are set either way.
        Assert.Equal(moves ? StepDistance : 0f, rig.Player.Node.Position.Z - before.Z, 5);
        Assert.True(rig.IsMoving);
        Assert.True(rig.MoveForward);
    }

    /// <summary>
    /// Two separate ways to lose control: a static game state and a flag on this rig's fighter. The
    /// string only labels the case.
    /// </summary>
    public static TheoryData<string, Action<MovementRig>> Lockouts => new()
    {
        { "controls disabled", _ => GameStates.DisableControls = true },
        { "lying as a ragdoll", rig => rig.Fighter.Ragdolled = true },
    };

    [Theory]
    [MemberData(nameof(Lockouts))]
    public void Without_control_nothing_moves_and_the_walk_is_cleared_each_frame(string _, Action<MovementRig> lockOut)
    {
        var rig = MovementRig.Create();
        rig.Press(500f, 500f);
        rig.Hold(600f, 500f, frames: 3);
        // The body must be turned before the lockout, or finding it straight afterwards would
        // prove nothing.
        Assert.NotEqual(Quaternion.Identity, rig.Body.LocalRotation);

        lockOut(rig);
        var before = rig.Player.Node.Position;
        // The drag is now (100, 200), well past the threshold and in a new direction, so any
        // steering that got through would show in the position.
        rig.Hold(600f, 700f, frames: 3);

        Assert.Equal(before, rig.Player.Node.Position);
        Assert.False(rig.MoveForward);
        Assert.False(rig.MoveBackward);
        Assert.Equal(Quaternion.Identity, rig.Body.LocalRotation);
    }

    [Theory]
    [MemberData(nameof(Lockouts))]
    public void A_press_made_without_control_and_held_until_it_returns_steers_from_where_it_went_down(string _, Action<MovementRig> lockOut)
    {
        var rig = MovementRig.Create();
        // Leaves an earlier press point behind, which a missed second press would wrongly fall
        // back on.
        rig.Press(100f, 100f);
        rig.Release();

        lockOut(rig);
        rig.Press(500f, 500f);
        rig.Hold(500f, 500f, frames: 2);
        // Lifts both lockouts, whichever one the case applied, while the finger stays down.
        GameStates.DisableControls = false;
        rig.Fighter.Ragdolled = false;

        // Measured from the old press at (100, 100) this would walk down and to the right.
        var before = rig.Player.Node.Position;
        // 31 pixels from the press at (500, 500) is just past the threshold, and purely to the
        // right.
        rig.Hold(531f, 500f);

        VectorAssert.Near(new Vector3(StepDistance, 0f, 0f), rig.Player.Node.Position - before, 1e-5f);
    }

    [Fact]
    public void The_watching_bone_turns_to_the_heading_plus_25_degrees_plus_its_animated_turn()
    {
        // The enemy stands at a heading of 45 degrees.
        var rig = MovementRig.Create(enemyPosition: new Vector3(5f, 0f, 5f));

        rig.Idle(2);

        // 45 + 25 + 10 = 80 degrees. The clip sets its 10 degrees afresh each frame, so the second
        // idle frame must not add the turns up again.
        var expected = 45f + 25f + MovementRig.AnimatedBoneYaw;
        Assert.Equal(expected, Geometry.ToEuler(rig.Bone.Rotation).Y, 3);
    }

    [Fact]
    public void A_flick_walks_from_its_first_frame_from_where_the_button_went_down()
    {
        var rig = MovementRig.Create();
        var before = rig.Player.Node.Position;

        // The button goes down and the pointer moves on in the same instant, before a frame reads either.
        rig.Engine.Pointer.Feed(true, new Vector2(500f, 400f));
        // This runs the first frame, with a drag of 200 pixels. Had the start been taken from the
        // latest pointer position, the drag would be zero and nothing would walk.
        rig.Hold(500f, 600f);

        VectorAssert.Near(new Vector3(0f, 0f, StepDistance), rig.Player.Node.Position - before, 1e-5f);
        Assert.True(rig.IsMoving);
    }

    [Fact]
    public void A_press_in_a_frame_too_short_for_a_physics_step_still_sets_where_the_drag_starts()
    {
        var rig = MovementRig.Create();
        rig.Press(100f, 100f);
        rig.Release();

        // A frame of a quarter step runs no physics step; the next frame's step must still see the press.
        rig.Press(500f, 500f, frameTime: MovementRig.Step / 4f);
        var before = rig.Player.Node.Position;
        // The short frame left 0.005 seconds over, and with this frame's 0.02 that makes one
        // physics step, hence a single step of travel.
        rig.Hold(531f, 500f);

        VectorAssert.Near(new Vector3(StepDistance, 0f, 0f), rig.Player.Node.Position - before, 1e-5f);
    }

    [Theory]
    [InlineData(2.5f, 1f, 2.5f, 1f)] // walking at the reference speed plays the clips at their default rate
    [InlineData(2.5f, 1f, 5f, 2f)]
    [InlineData(2f, 0.8f, 2f, 0.8f)]
    [InlineData(2f, 0.8f, 1f, 0.4f)]
    public void The_walk_clips_play_in_proportion_to_the_walking_speed(float ratio, float defaultSpeed, float walkingSpeed, float expected)
    {
        // The rate is the walking speed over the ratio, times the default: 5 / 2.5 * 1 = 2, and 1
        // / 2 * 0.8 = 0.4.
        var speedRatio = new MoveAndAnimSpeedRatio { MovementSpeedRatio = ratio, DefaultMoveAnimSpeed = defaultSpeed };

        Assert.Equal(expected, speedRatio.AnimationSpeed(walkingSpeed), 5);
    }

    [Fact]
    public void The_speed_modifier_follows_the_walking_speed_set_at_run_time()
    {
        var rig = MovementRig.Create();
        // Only the walking speed doubles; the rig's speed ratio stays at 2, so the modifier
        // becomes 4 / 2 = 2.
        rig.Movement.PlayerMovementSpeed = 2f * MovementRig.Speed;
        rig.Press(500f, 500f);

        rig.Hold(500f, 600f);

        Assert.Equal(2f, rig.Animator.GetFloat(PlayerParameters.MovementSpeedModifier), 5);
        // The player starts at the origin, so its z is the distance walked: 0.08 units in one
        // step.
        Assert.Equal(2f * StepDistance, rig.Player.Node.Position.Z, 5);
    }
}
