/*
 * Loads a fresh arena for each row of a move-and-spot table, plays the move, drops the fighter as
 * a ragdoll and measures it with one probe per ragdoll bone. Stand places the pair before Drive
 * sets the animator parameter, and the fall starts only after the expected state is confirmed. The
 * fall then runs one physics step at a time: the deepest sinking is tracked throughout and the
 * speed only near the end, while ropes, joints and head height are checked once on the final pose.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Content.Fighters;

/// <summary>
/// The real fighter models thrown down as the game throws a dead fighter: animation off, ragdoll on, pushed
/// with the game's strongest push (800) away from the opponent, from whatever move they were in and wherever in
/// the ring they stood: on their marks, backed onto a rope or into a corner, or thrown across the whole ring.
/// </summary>
public sealed class FighterRagdollTests
{
    private const float Seconds = 5f;
    /// <summary>
    /// Degrees a joint may read past its limit, so a 40° cone would pass up to 43°; it widens both
    /// ends of the twist range as well.
    /// </summary>
    private const float JointTolerance = 3f;

    private const string OnItsMark = "on its mark";

    /// <summary>
    /// Each row gives the label, whether the player is the one to fall, the state expected at the
    /// drop, the parameter that leads there (null for the stance), the seconds to play first and
    /// the spot. The spot's text must match a case in Stand, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string, bool, string, string?, float, string> Moves => new()
    {
        { "player in the stance", true, PlayerAnimator.Stance, null, 0.5f, OnItsMark },
        { "player mid-punch", true, PlayerAnimator.Punches, FighterParameters.Attack, 0.75f, OnItsMark },
        { "player in the uppercut", true, PlayerAnimator.FinishingUppercut, FighterParameters.FinishingAttack, 0.5f, OnItsMark },
        { "player walking in", true, PlayerAnimator.WalkForward, PlayerParameters.MoveForward, 0.8f, OnItsMark },
        { "player celebrating", true, PlayerAnimator.Celebration, PlayerParameters.WinCelebration, 0.3f, OnItsMark },
        { "enemy in the stance", false, EnemyAnimator.Stance, null, 0.5f, OnItsMark },
        { "enemy charging a slam", false, EnemyAnimator.AreaChargeHold, EnemyParameters.AOESingleCharge, 1.2f, OnItsMark },
        { "enemy winding up the wave", false, EnemyAnimator.WaveChargeHold, EnemyParameters.WaveCharge, 1f, OnItsMark },
        { "enemy tired", false, EnemyAnimator.Tired, EnemyParameters.IsTired, 1f, OnItsMark },
        { "player in the stance", true, PlayerAnimator.Stance, null, 0.5f, "backed onto the -z rope" },
        { "player mid-punch", true, PlayerAnimator.Punches, FighterParameters.Attack, 0.75f, "backed onto the +x rope" },
        { "player in the stance", true, PlayerAnimator.Stance, null, 0.5f, "backed into the -x -z corner" },
        { "player walking in", true, PlayerAnimator.WalkForward, PlayerParameters.MoveForward, 0.8f, "backed into the +x -z corner" },
        { "player in the stance", true, PlayerAnimator.Stance, null, 0.5f, "thrown across the ring from the +z rope" },
        { "enemy in the stance", false, EnemyAnimator.Stance, null, 0.5f, "backed onto the +z rope" },
        { "enemy tired", false, EnemyAnimator.Tired, EnemyParameters.IsTired, 1f, "backed onto the -x rope" },
        { "enemy in the stance", false, EnemyAnimator.Stance, null, 0.5f, "backed into the +x +z corner" },
        { "enemy charging a slam", false, EnemyAnimator.AreaChargeHold, EnemyParameters.AOESingleCharge, 1.2f, "backed into the -x +z corner" },
        { "enemy in the stance", false, EnemyAnimator.Stance, null, 0.5f, "thrown across the diagonal from the +x +z corner" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Pushed_with_800_it_comes_to_rest_on_the_canvas_inside_the_ring_with_its_joints_in_their_limits(
        string move, bool isPlayer, string state, string? parameter, float seconds, string spot)
    {
        var arena = ArenaRig.Load();
        var (fighter, opponent) = isPlayer ? (arena.Player, arena.Enemy) : (arena.Enemy, arena.Player);
        Stand(fighter, opponent, spot);
        move = $"{move}, {spot}";
        Drive(fighter.Animator, parameter);
        arena.Run(seconds);
        // Guards the row itself: had the parameter or the timing led to another state, the fall
        // below would start from the wrong pose.
        Assert.Equal(state, fighter.Animator.CurrentStateName);

        fighter.DropAsRagdoll(opponent);
        var bones = Bones(fighter);
        var lowest = float.MaxValue;
        var restlessSpeed = 0f;
        var steps = (int)(Seconds / 0.02f);
        for (var step = 1; step <= steps; step++)
        {
            arena.Engine.RunSteps(1);
            lowest = MathF.Min(lowest, bones.Min(bone => bone.LowestPoint()) - ArenaScenery.CanvasHeight);
            // Five seconds at 0.02 s make 250 steps, and only steps 226 to 250, the final half
            // second, count towards the resting speed.
            if (step > steps - 25)
            {
                restlessSpeed = MathF.Max(restlessSpeed, bones.Max(bone => bone.Body.Velocity.Length()));
            }
        }

        Assert.True(restlessSpeed < 0.05f, $"{move}: a bone still moved at {restlessSpeed:0.000} m/s in the fifth second.");
        // A passing dip of up to 0.06 is allowed during the fall; the check per bone below allows
        // only 0.015 in the final pose.
        Assert.True(lowest > -0.06f, $"{move}: a bone sank {-lowest:0.000} into the canvas.");
        foreach (var bone in bones)
        {
            var name = bone.Body.SceneObject.Name;
            Assert.True(bone.LowestPoint() > ArenaScenery.CanvasHeight - 0.015f, $"{move}: {name} rests {ArenaScenery.CanvasHeight - bone.LowestPoint():0.000} into the canvas.");
            Assert.True(bone.FarthestOut() < ArenaScenery.PostOffset, $"{move}: {name} reaches {bone.FarthestOut():0.000} from the middle, through the ropes at {ArenaScenery.PostOffset}.");
            // A bone without a ball joint has no connected body to measure its turn against, so
            // the probe's swing and twist cannot be read for it.
            if (bone.Joint is { } joint)
            {
                Assert.True(bone.SwingDegrees() <= joint.SwingLimit + JointTolerance, $"{move}: {name} swings {bone.SwingDegrees():0.0}°, past its {joint.SwingLimit}° cone.");
                var twist = bone.TwistDegrees();
                Assert.True(twist >= joint.MinTwist - JointTolerance && twist <= joint.MaxTwist + JointTolerance, $"{move}: {name} twists {twist:0.0}° at a swing of {bone.SwingDegrees():0.0}°, outside [{joint.MinTwist}, {joint.MaxTwist}].");
                Assert.True(bone.SocketGap() < 0.02f, $"{move}: {name} came {bone.SocketGap():0.000} out of its socket.");
            }
        }

        // Resting on the canvas inside the ropes would also hold for a fighter still upright, so
        // the head's middle must end less than 0.9 above the canvas.
        var head = bones.Single(bone => bone.Body.SceneObject.Name == nameof(FighterBone.Head));
        Assert.True(head.Capsule.WorldCenter.Y < ArenaScenery.CanvasHeight + 0.9f, $"{move}: the head is still {head.Capsule.WorldCenter.Y - ArenaScenery.CanvasHeight:0.00} up; the fighter did not fall.");
    }

    /// <summary>
    /// Puts the fighter on a spot with its killer a step in front of it, so the push goes the way the spot says:
    /// into the rope or the corner behind it, or from a rope across the ring.
    /// </summary>
    private static void Stand(FighterRig fighter, FighterRig killer, string spot)
    {
        // A fighter backed onto a rope stands a little more than its body's width from the ropes' wall.
        var rope = RingCollidersBuilder.InnerEdge - 0.55f;
        var corner = RingCollidersBuilder.InnerEdge - 0.75f;
        // Each case gives x, z and the fighter's heading in degrees, where 0 faces +z. The killer
        // stands 1.1 ahead along that heading, so the push goes backwards: at (0, -rope) it drives
        // the body into the -z rope. The throw from the +z rope keeps heading 0 but starts at z =
        // rope - 1.1, which puts the killer at z = rope and sends the body across the ring.
        var (x, z, heading) = spot switch
        {
            OnItsMark => (float.NaN, float.NaN, 0f),
            "backed onto the -z rope" => (0f, -rope, 0f),
            "backed onto the +x rope" => (rope, 0.3f, -90f),
            "backed into the -x -z corner" => (-corner, -corner, 45f),
            "backed into the +x -z corner" => (corner, -corner, -45f),
            "thrown across the ring from the +z rope" => (0f, rope - 1.1f, 0f),
            "backed onto the +z rope" => (0.3f, rope, 180f),
            "backed onto the -x rope" => (-rope, -0.3f, 90f),
            "backed into the +x +z corner" => (corner, corner, -135f),
            "backed into the -x +z corner" => (-corner, corner, 135f),
            "thrown across the diagonal from the +x +z corner" => (corner - 0.8f, corner - 0.8f, 45f),
            _ => throw new ArgumentOutOfRangeException(nameof(spot), spot, "No such spot in the ring."),
        };
        // NaN marks the spot that needs no move: both fighters keep the places the arena gave
        // them. Comparing with == would not find it, as NaN equals nothing.
        if (float.IsNaN(x))
        {
            return;
        }

        var facing = Geometry.FromEuler(0f, heading, 0f);
        var position = new Vector3(x, ArenaScenery.CanvasHeight, z);
        fighter.Root.Node.Position = position;
        fighter.Root.Node.Rotation = facing;
        killer.Root.Node.Position = position + (Geometry.Forward(facing) * 1.1f);
        killer.Root.Node.Rotation = Geometry.FromEuler(0f, heading + 180f, 0f);
    }

    private static void Drive(AnimationController animator, string? parameter)
    {
        // A null parameter matches no case and leaves the animator as it is, which the stance rows
        // rely on. A parameter of another kind is ignored too, and the caller's state check is
        // what would show it.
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

    /// <summary>
    /// The probes look up their components once when made but read the pose at each call, so one
    /// list serves all steps of the fall.
    /// </summary>
    private static List<RagdollBoneProbe> Bones(FighterRig fighter) =>
        [.. FighterSkeleton.RagdollBones.Select(bone => new RagdollBoneProbe(fighter, bone))];
}
