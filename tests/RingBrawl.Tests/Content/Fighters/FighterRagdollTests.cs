using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Content.Showcase;
using RingBrawl.Platform.Animation;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Content.Fighters;

/// <summary>
/// The real fighter models thrown down as the game throws a dead fighter: animation off, ragdoll on, pushed
/// with the game's strongest push (800) away from the opponent, from whatever move they were in.
/// </summary>
public sealed class FighterRagdollTests
{
    private const float Seconds = 5f;
    private const float JointTolerance = 3f;

    public static TheoryData<string, bool, string, string?, float> Moves => new()
    {
        { "player in the stance", true, PlayerAnimator.Stance, null, 0.5f },
        { "player mid-punch", true, PlayerAnimator.Punches, FighterParameters.Attack, 0.75f },
        { "player in the uppercut", true, PlayerAnimator.FinishingUppercut, FighterParameters.FinishingAttack, 0.5f },
        { "player walking in", true, PlayerAnimator.WalkForward, PlayerParameters.MoveForward, 0.8f },
        { "player celebrating", true, PlayerAnimator.Celebration, PlayerParameters.WinCelebration, 0.3f },
        { "enemy in the stance", false, EnemyAnimator.Stance, null, 0.5f },
        { "enemy charging a slam", false, EnemyAnimator.AreaChargeHold, EnemyParameters.AOESingleCharge, 1.2f },
        { "enemy winding up the wave", false, EnemyAnimator.WaveChargeHold, EnemyParameters.WaveCharge, 1f },
        { "enemy tired", false, EnemyAnimator.Tired, EnemyParameters.IsTired, 1f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Pushed_with_800_it_comes_to_rest_on_the_canvas_inside_the_ring_with_its_joints_in_their_limits(
        string move, bool isPlayer, string state, string? parameter, float seconds)
    {
        var arena = ArenaRig.Load();
        var (fighter, opponent) = isPlayer ? (arena.Player, arena.Enemy) : (arena.Enemy, arena.Player);
        Drive(fighter.Animator, parameter);
        arena.Run(seconds);
        Assert.Equal(state, fighter.Animator.CurrentStateName);

        ShowcaseTimeline.DropAsRagdoll(fighter, opponent);
        var bones = Bones(fighter);
        var lowest = float.MaxValue;
        var restlessSpeed = 0f;
        var steps = (int)(Seconds / 0.02f);
        for (var step = 1; step <= steps; step++)
        {
            arena.Engine.RunSteps(1);
            lowest = MathF.Min(lowest, bones.Min(bone => bone.LowestPoint()) - ArenaScenery.CanvasHeight);
            if (step > steps - 25)
            {
                restlessSpeed = MathF.Max(restlessSpeed, bones.Max(bone => bone.Body.Velocity.Length()));
            }
        }

        Assert.True(restlessSpeed < 0.05f, $"{move}: a bone still moved at {restlessSpeed:0.000} m/s in the fifth second.");
        Assert.True(lowest > -0.06f, $"{move}: a bone sank {-lowest:0.000} into the canvas.");
        foreach (var bone in bones)
        {
            var name = bone.Body.SceneObject.Name;
            var centre = bone.Capsule.WorldCenter;
            Assert.True(bone.LowestPoint() > ArenaScenery.CanvasHeight - 0.015f, $"{move}: {name} rests {ArenaScenery.CanvasHeight - bone.LowestPoint():0.000} into the canvas.");
            Assert.True(MathF.Abs(centre.X) < ArenaScenery.PostOffset && MathF.Abs(centre.Z) < ArenaScenery.PostOffset, $"{move}: {name} ended outside the ropes at {centre}.");
            if (bone.Joint is { } joint)
            {
                Assert.True(bone.SwingDegrees() <= joint.SwingLimit + JointTolerance, $"{move}: {name} swings {bone.SwingDegrees():0.0}°, past its {joint.SwingLimit}° cone.");
                var twist = bone.TwistDegrees();
                Assert.True(twist >= joint.MinTwist - JointTolerance && twist <= joint.MaxTwist + JointTolerance, $"{move}: {name} twists {twist:0.0}°, outside [{joint.MinTwist}, {joint.MaxTwist}].");
                Assert.True(bone.SocketGap() < 0.02f, $"{move}: {name} came {bone.SocketGap():0.000} out of its socket.");
            }
        }

        var head = bones.Single(bone => bone.Body.SceneObject.Name == nameof(FighterBone.Head));
        Assert.True(head.Capsule.WorldCenter.Y < ArenaScenery.CanvasHeight + 0.9f, $"{move}: the head is still {head.Capsule.WorldCenter.Y - ArenaScenery.CanvasHeight:0.00} up; the fighter did not fall.");
    }

    private static void Drive(AnimationController animator, string? parameter)
    {
        switch (parameter is null ? null : animator.GetParameterKind(parameter))
        {
            case AnimatorParameterKind.Trigger:
                animator.SetTrigger(parameter!);
                break;
            case AnimatorParameterKind.Bool:
                animator.SetBool(parameter!, true);
                break;
        }
    }

    private static List<RagdollBoneProbe> Bones(FighterRig fighter) =>
        [.. FighterSkeleton.RagdollBones.Select(bone => new RagdollBoneProbe(fighter, bone))];
}
