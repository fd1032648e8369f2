/*
 * Checks the two animator definitions as data: Definition builds the one for a fighter kind, and
 * each test reads its parameters, states, clip events or curves without loading the arena or
 * running a frame. The first tests hold names, kinds and event counts to literal rows, so a rename
 * on the content side shows up here. The last one rebuilds the pose at each key of a clip and
 * measures it against the limits in FighterRagdollLayout. The tests share only the read-only
 * Receivers table, so they can run in any order.
 */
using System.Numerics;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Tests.Content.Fighters;

/// <summary>The two controllers' contract with the game logic: names, kinds, events and where the events sit.</summary>
public sealed class FighterAnimatorTests
{
    /// <summary>
    /// The names are literal strings and not the parameter constants, so renaming a constant
    /// together with its controller still fails here. The kind matters as much as the name: a
    /// trigger is used up by its transition, while a bool holds until it is set again.
    /// </summary>
    [Theory]
    [InlineData(FighterKind.Player, "PrepareIdle", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Player, "LooseIdle", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Player, "BreakPrepare", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Player, "MoveForward", AnimatorParameterKind.Bool)]
    [InlineData(FighterKind.Player, "MoveBackward", AnimatorParameterKind.Bool)]
    [InlineData(FighterKind.Player, "MovementSpeedModifier", AnimatorParameterKind.Float)]
    [InlineData(FighterKind.Player, "Attack", AnimatorParameterKind.Bool)]
    [InlineData(FighterKind.Player, "AttackSpeedModifier", AnimatorParameterKind.Float)]
    [InlineData(FighterKind.Player, "FinishingAttack", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Player, "WinCelebration", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Enemy, "Attack", AnimatorParameterKind.Bool)]
    [InlineData(FighterKind.Enemy, "AttackSpeedModifier", AnimatorParameterKind.Float)]
    [InlineData(FighterKind.Enemy, "FinishingAttack", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Enemy, "Round", AnimatorParameterKind.Bool)]
    [InlineData(FighterKind.Enemy, "AOESingleCharge", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Enemy, "WaveCharge", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Enemy, "AOEMultipleCharge", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Enemy, "PullCharge", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Enemy, "ReleaseAttack", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Enemy, "BreakCharge", AnimatorParameterKind.Trigger)]
    [InlineData(FighterKind.Enemy, "IsTired", AnimatorParameterKind.Bool)]
    [InlineData(FighterKind.Enemy, "IdleSpeedModifier", AnimatorParameterKind.Float)]
    [InlineData(FighterKind.Enemy, "ChargeSpeedModifier", AnimatorParameterKind.Float)]
    public void The_controller_has_each_parameter_the_game_sets_with_its_kind(FighterKind kind, string name, AnimatorParameterKind expected)
    {
        // Assert.Single fails on two matches as well as on none, so a parameter defined twice
        // under one name is caught too.
        var parameter = Assert.Single(Definition(kind).Parameters, parameter => parameter.Name == name);

        Assert.Equal(expected, parameter.Kind);

        // Speed factors start at 1, or a state would stand still until the game first sets them.
        if (expected == AnimatorParameterKind.Float)
        {
            Assert.Equal(1f, parameter.DefaultValue);
        }
    }

    /// <summary>
    /// A count of 0 pins an event's absence. DoubleFirstRelease must not clear the special attack,
    /// because a second charge and release still follow it, and ChargeBroken stops the charge
    /// without clearing, which would otherwise bring on the tired pause.
    /// </summary>
    [Theory]
    [InlineData(FighterKind.Player, PlayerAnimator.Punches, "ToHit", 2)]
    [InlineData(FighterKind.Player, PlayerAnimator.Punches, "LeftHandPunchEffect", 1)]
    [InlineData(FighterKind.Player, PlayerAnimator.Punches, "RightHandPunchEffect", 1)]
    [InlineData(FighterKind.Player, PlayerAnimator.FinishingUppercut, "ToLastHit", 1)]
    [InlineData(FighterKind.Player, PlayerAnimator.FinishingUppercut, "RightHandPunchEffect", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.Punches, "ToHit", 2)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.FinishingUppercut, "ToLastHit", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.AreaCharge, "SpecialAttackCharge", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.AreaRelease, "SpecialAttackStopCharge", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.AreaRelease, "SpecialAttackRelease", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.AreaRelease, "ClearCurrentSpecialAttack", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.WaveCharge, "SpecialAttackCharge", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.WaveRelease, "ClearCurrentSpecialAttack", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.DoubleCharge, "SpecialAttackCharge", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.DoubleFirstRelease, "SpecialAttackRelease", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.DoubleFirstRelease, "ClearCurrentSpecialAttack", 0)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.DoubleSecondCharge, "SpecialAttackCharge", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.DoubleSecondRelease, "SpecialAttackRelease", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.DoubleSecondRelease, "ClearCurrentSpecialAttack", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.PullCharge, "SpecialAttackCharge", 0)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.PullRelease, "SpecialAttackRelease", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.PullRelease, "ClearCurrentSpecialAttack", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.ChargeBroken, "SpecialAttackStopCharge", 1)]
    [InlineData(FighterKind.Enemy, EnemyAnimator.ChargeBroken, "ClearCurrentSpecialAttack", 0)]
    public void Each_clip_fires_its_events_as_often_per_pass_as_the_game_expects(FighterKind kind, string state, string eventName, int count)
    {
        // The definition is searched by state name, not by clip name. The exclamation mark only
        // quiets the compiler, so a null result would end the test here with an exception and not
        // with a wrong count.
        var clip = Definition(kind).FindState(state)!.Clip;

        // Counts events by name wherever they sit in the clip; their order in play is checked by
        // FighterGraphTests.
        Assert.Equal(count, clip.Events.Count(e => e.Name == eventName));
    }

    /// <summary>Who receives each event in the game; every event a clip fires must be one of these.</summary>
    private static readonly Dictionary<string, string> Receivers = new(StringComparer.Ordinal)
    {
        [FighterEvents.ToHit] = "AttackHandlerRepresenter",
        [FighterEvents.ToLastHit] = "AttackHandlerRepresenter",
        [FighterEvents.LeftHandPunchEffect] = "PunchEffectsHandler",
        [FighterEvents.RightHandPunchEffect] = "PunchEffectsHandler",
        [FighterEvents.SpecialAttackCharge] = "EnemyFighter",
        [FighterEvents.SpecialAttackStopCharge] = "EnemyFighter",
        [FighterEvents.SpecialAttackRelease] = "EnemyFighter",
        [FighterEvents.ClearCurrentSpecialAttack] = "EnemyFighter",
    };

    /// <summary>
    /// Only the keys of Receivers are compared with the clips. The component names beside them tell
    /// the reader where an event goes, so a new event needs an entry there before its clip passes.
    /// </summary>
    [Theory]
    [InlineData(FighterKind.Player)]
    [InlineData(FighterKind.Enemy)]
    public void Every_event_a_clip_fires_has_a_receiver_in_the_game_and_only_the_charge_passes_its_clip(FighterKind kind)
    {
        // Events are gathered state by state, so a clip used by two states is simply checked
        // twice.
        var events = Definition(kind).States.SelectMany(state => state.Clip.Events).ToList();

        // Assert.All passes on an empty list, so without this line a controller with no events at
        // all would pass the test.
        Assert.NotEmpty(events);
        Assert.All(events, e =>
        {
            Assert.True(Receivers.ContainsKey(e.Name), $"Nothing in the game receives the event '{e.Name}'.");
            // Checks both directions: the charge event must pass its clip, and the others must
            // not. This matches FighterEventRecorder, where SpecialAttackCharge takes an
            // AnimationClip and the other handlers take no argument.
            Assert.Equal(e.Name == FighterEvents.SpecialAttackCharge, e.PassesClip);
        });

    }

    /// <summary>
    /// The root and body are moved by physics and steering, so a curve on either would compete with
    /// them for the same transform.
    /// </summary>
    [Theory]
    [InlineData(FighterKind.Player)]
    [InlineData(FighterKind.Enemy)]
    public void Clips_move_only_the_skeleton_never_the_root_or_the_body_that_physics_and_steering_move(FighterKind kind)
    {
        var curves = Definition(kind).States.SelectMany(state => state.Clip.Curves).ToList();

        Assert.All(curves, curve =>
        {
            // The hips' path is the prefix of the paths below it, so a curve on the root or the
            // body fails this ordinal comparison.
            Assert.StartsWith(FighterSkeleton.Path(FighterBone.Hips), curve.Path, StringComparison.Ordinal);
            // Bones may only rotate, which keeps their lengths fixed; the hips alone may also
            // shift, to let the whole skeleton bob or step. A curve on another property, such as
            // scale, fails as well.
            Assert.True(curve.Property == CurveProperty.LocalRotation || (curve.Property == CurveProperty.LocalPosition && curve.Path == FighterSkeleton.Path(FighterBone.Hips)), $"{curve.Path}: {curve.PropertyName}");
        });
    }

    /// <summary>
    /// The rows are written by hand, so a clip goes through the joint limit check once its state
    /// has a row here.
    /// </summary>
    public static TheoryData<FighterKind, string> States => new()
    {
        { FighterKind.Player, PlayerAnimator.Stance },
        { FighterKind.Player, PlayerAnimator.Waiting },
        { FighterKind.Player, PlayerAnimator.Disappointed },
        { FighterKind.Player, PlayerAnimator.WalkForward },
        { FighterKind.Player, PlayerAnimator.WalkBackward },
        { FighterKind.Player, PlayerAnimator.Punches },
        { FighterKind.Player, PlayerAnimator.FinishingUppercut },
        { FighterKind.Player, PlayerAnimator.Celebration },
        { FighterKind.Enemy, EnemyAnimator.TurningStep },
        { FighterKind.Enemy, EnemyAnimator.AreaChargeHold },
        { FighterKind.Enemy, EnemyAnimator.AreaRelease },
        { FighterKind.Enemy, EnemyAnimator.WaveCharge },
        { FighterKind.Enemy, EnemyAnimator.WaveRelease },
        { FighterKind.Enemy, EnemyAnimator.DoubleCharge },
        { FighterKind.Enemy, EnemyAnimator.DoubleFirstRelease },
        { FighterKind.Enemy, EnemyAnimator.DoubleSecondCharge },
        { FighterKind.Enemy, EnemyAnimator.DoubleSecondRelease },
        { FighterKind.Enemy, EnemyAnimator.PullCharge },
        { FighterKind.Enemy, EnemyAnimator.PullRelease },
        { FighterKind.Enemy, EnemyAnimator.ChargeBroken },
        { FighterKind.Enemy, EnemyAnimator.Tired },
    };

    /// <summary>
    /// A fighter can be knocked out of any frame of any move; a pose outside the joint limits would be wrenched
    /// into them the moment the ragdoll takes over. The chest and neck stay straight because the ragdoll's trunk
    /// is one body and its joints hold the head and arms where the straight skeleton has them.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void Every_frame_of_every_clip_keeps_the_ragdoll_bones_within_their_joint_limits(FighterKind kind, string state)
    {
        // Keeps the rotation curves only, keyed by bone path. ToDictionary throws if a path has
        // two rotation curves, and looking up a bone that has none throws as well, so each bone
        // read below needs exactly one.
        var curves = Definition(kind).FindState(state)!.Clip.Curves
            .Where(curve => curve.Property == CurveProperty.LocalRotation)
            .ToDictionary(curve => curve.Path, StringComparer.Ordinal);
        // The spine's key count drives the loop for all the bones, and k indexes each curve alike.
        // That gives a true pose only while a clip's rotation curves are keyed at the same times.
        var keys = curves[FighterSkeleton.Path(FighterBone.Spine)].KeyCount;
        for (var k = 0; k < keys; k++)
        {
            // Reads the bone's rotation relative to its skeleton parent at key k; the curve stores
            // the quaternion as four plain components.
            Quaternion Local(FighterBone bone)
            {
                var value = curves[FighterSkeleton.Path(bone)].GetKeyValue(k);
                return new Quaternion(value.X, value.Y, value.Z, value.W);
            }

            // For unit quaternions this dot product is the cosine of half the angle between them,
            // so 0.99999 leaves about half a degree of turn. The sign counts too: the negated
            // identity is the same rotation but gives -1 and fails.
            Assert.True(Quaternion.Dot(Local(FighterBone.Chest), Quaternion.Identity) > 0.99999f, $"{state}: the chest is turned at key {k}.");
            Assert.True(Quaternion.Dot(Local(FighterBone.Neck), Quaternion.Identity) > 0.99999f, $"{state}: the neck is turned at key {k}.");
            // A ragdoll bone without a joint parent is the one the others hang from; it has no
            // joint and so no limits to check.
            foreach (var bone in FighterSkeleton.RagdollBones.Where(bone => FighterRagdollLayout.JointParent(bone) is not null))
            {
                var design = FighterRagdollLayout.Design(bone);
                var relative = Local(bone);
                // A joint may skip skeleton bones that have no body of their own, so the rotations
                // between the bone and its joint parent are folded in one by one. The loop does
                // not run when the skeleton parent is already the joint parent. The joint parent
                // must be an ancestor of the bone, or the walk passes the top of the skeleton and
                // Value throws.
                for (var parent = FighterSkeleton.Parent(bone)!.Value; parent != FighterRagdollLayout.JointParent(bone); parent = FighterSkeleton.Parent(parent)!.Value)
                {
                    // The parent goes on the left because the right-hand rotation is applied
                    // first. The result turns a direction from the bone's space into its joint
                    // parent's, and swapping the factors would give a different pose.
                    relative = Local(parent) * relative;
                }

                var axis = FighterRagdollLayout.Axis(bone);
                // Swing is the angle between the bone's turned axis and the middle of its cone: a
                // dot product of 0.5 gives 60°. The clamp keeps a rounding error just past 1 from
                // making Acos return NaN.
                var swing = Degrees(MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Transform(axis, relative), FighterRagdollLayout.ConeCentre(bone)), -1f, 1f)));
                // Takes the share of the rotation that turns about the bone's own axis. A
                // quaternion and its negative are the same rotation, so multiplying by the sign of
                // W settles on the form with positive W and keeps the twist from reading as the
                // long way round.
                var along = Vector3.Dot(new Vector3(relative.X, relative.Y, relative.Z), axis) * MathF.Sign(relative.W);
                // The projected part is the sine of half the twist. A pure 30° turn about the axis
                // gives 0.259, whose arcsine is 15°, doubled to 30°.
                var twist = Degrees(2f * MathF.Asin(Math.Clamp(along, -1f, 1f)));
                Assert.True(swing <= design.SwingLimit, $"{state}, key {k}: {bone} swings {swing:0.0}° in its {design.SwingLimit}° cone.");
                // The twist is signed and its limit is the same both ways, so the absolute value
                // is compared.
                Assert.True(MathF.Abs(twist) <= design.Twist, $"{state}, key {k}: {bone} twists {twist:0.0}°, beyond ±{design.Twist}°.");
            }
        }
    }

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    /// <summary>
    /// Calls Create afresh for each use; a kind other than Player gets the enemy's definition.
    /// </summary>
    private static AnimatorDefinition Definition(FighterKind kind) => kind == FighterKind.Player ? PlayerAnimator.Create() : EnemyAnimator.Create();
}
