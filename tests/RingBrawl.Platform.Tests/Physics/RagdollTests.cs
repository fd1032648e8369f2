/*
 * Drops a jointed ragdoll into a small scene, pushes it and watches it step by step. One test
 * switches the bones from kinematic to dynamic, pushes them and follows the fall for five seconds,
 * checking for non-finite values, gained energy and sinking at each step or over the run, then for
 * rest, joint limits and sockets at the end. The other throws the ragdoll at a thin wall and
 * tracks how far any bone reaches. In both, the scene callback hands the ragdoll out through a
 * captured local, so it may be used only once Load has returned.
 */
using System.Numerics;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Physics;

/// <summary>
/// The 11-bone ragdoll let go from standing and pushed as hard as the game ever pushes. The game's
/// strongest push is 800, applied as <c>AddForce(direction × 800, ForceMode.Impulse)</c> on the hips: 800 N·s
/// on a 10 kg body, 80 m/s before the joints drag the other 60 kg along. That is the harshest reading, so
/// most cases use it; one spreads the same impulse over the bones by mass (11 m/s for the whole body).
/// </summary>
public class RagdollTests
{
    /// <summary>
    /// A count of physics steps, not seconds: 250 steps of 0.02 s.
    /// </summary>
    private const int FiveSeconds = 250;
    /// <summary>
    /// Degrees a bone may lie beyond its swing cone or twist range and still pass.
    /// </summary>
    private const float JointTolerance = 2f;

    /// <summary>
    /// Each row gives a label, the impulse in N·s, whether the hips take all of it, and whether the
    /// root walks before release. Apart from the 60 N·s nudge, the vectors are about 800 long:
    /// (566, 0, -566) has length 566 × √2 ≈ 800.
    /// </summary>
    public static TheoryData<string, Vector3, bool, bool> Pushes => new()
    {
        { "nudged", new Vector3(0f, 0f, -60f), true, false },
        { "pushed back", new Vector3(0f, 0f, -800f), true, false },
        { "pushed forward and down", new Vector3(0f, -400f, 700f), true, false },
        { "pushed down, a little aside", new Vector3(60f, -798f, 0f), true, false },
        { "thrown up and back", new Vector3(0f, 786f, -150f), true, false },
        { "pushed sideways and up", new Vector3(780f, 180f, 0f), true, false },
        { "pushed diagonally", new Vector3(566f, 0f, -566f), true, false },
        { "pushed back, spread over the bones", new Vector3(0f, 0f, -800f), false, false },
        { "pushed back while walking", new Vector3(0f, 0f, -800f), true, true },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_pushed_ragdoll_tumbles_and_comes_to_rest_on_the_floor_within_its_limits(string push, Vector3 impulse, bool onHips, bool walking)
    {
        HumanRagdoll? ragdoll = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            PhysicsScenes.AddFloor(scene, 60f);
            ragdoll = HumanRagdoll.Build(scene, Vector3.Zero);
        });

        // Animated first: kinematic bones carried by their root, then let go as the ragdoll switch does.
        ragdoll!.SetKinematic(true);
        // Twenty steps are 0.4 s of animated motion, so the release starts from bones the engine
        // has already stepped as kinematic ones.
        for (var step = 0; step < 20; step++)
        {
            if (walking)
            {
                // A walking pace of 1.5 m/s is 0.03 m per step, 0.6 m in all before the bones are
                // let go.
                ragdoll.Root.Node.Position += new Vector3(0f, 0f, 1.5f * PhysicsScenes.Step);
            }

            engine.RunSteps(1);
        }

        ragdoll.SetKinematic(false);
        if (onHips)
        {
            ragdoll.Hips.AddForce(impulse, ForceMode.Impulse);
        }
        else
        {
            foreach (var bone in ragdoll.Bones)
            {
                // Sharing by mass gives each bone the same change of velocity, impulse /
                // TotalMass, so the body sets off as one piece and the joints are not strained by
                // the push itself.
                bone.Body.AddImpulse(impulse * (bone.Body.Mass / ragdoll.TotalMass));
            }
        }

        // Taken after the push and before the first step, so the baseline holds the energy the
        // push put in. This counts on an impulse showing in Velocity at once; otherwise the push
        // itself would look like gained energy.
        var startEnergy = MechanicalEnergy(ragdoll);
        var lowest = float.MaxValue;
        var restlessSpeed = 0f;
        var restlessSpin = 0f;
        for (var step = 1; step <= FiveSeconds; step++)
        {
            engine.RunSteps(1);
            // Comes before the energy check so that a NaN is reported with the bone's name.
            // Further down it would only show as a failed comparison, since NaN compares false
            // with everything.
            Assert.All(ragdoll.Bones, bone => Assert.True(IsFinite(bone.Object.Node.Position) && IsFinite(bone.Body.Velocity), $"{push}: {bone.Object.Name} went non-finite."));
            var energy = MechanicalEnergy(ragdoll);
            // The limit is relative to the start, not to the step before. The extra joule keeps a
            // little room when the starting energy is small and one per cent of it is next to
            // nothing.
            Assert.True(energy <= startEnergy * 1.01f + 1f, $"{push}: the ragdoll gained energy ({energy:0} J from {startEnergy:0} J) at step {step}.");
            lowest = MathF.Min(lowest, ragdoll.LowestPoint());
            // Covers steps 226 to 250, the last 25, which make half a second.
            if (step > FiveSeconds - 25)
            {
                // Keeps the worst bone of the worst step, so a single twitch in the window is
                // enough to fail the test.
                restlessSpeed = MathF.Max(restlessSpeed, ragdoll.Bones.Max(bone => bone.Body.Velocity.Length()));
                restlessSpin = MathF.Max(restlessSpin, ragdoll.Bones.Max(bone => bone.Body.AngularVelocity.Length()));
            }
        }

        // At rest for the whole last half second: no jitter, no creeping.
        Assert.True(restlessSpeed < 0.05f, $"{push}: a bone still moved at {restlessSpeed:0.000} m/s in the fifth second.");
        Assert.True(restlessSpin < 0.2f, $"{push}: a bone still turned at {restlessSpin:0.000} rad/s in the fifth second.");

        // It fell rather than stayed standing: the head lies low.
        var head = ragdoll.Bones.Single(bone => bone.Object.Name == "Head");
        Assert.True(head.Capsule.WorldCenter.Y < 0.6f, $"{push}: the head is still {head.Capsule.WorldCenter.Y:0.00} m up.");

        // On the floor, never through it: the deepest any capsule sank at impact, and where they lie now.
        Assert.True(lowest > -0.06f, $"{push}: a bone sank {-lowest:0.000} m into the floor.");
        // The final pose gets a quarter of the allowance at impact: 1.5 cm against 6 cm.
        Assert.All(ragdoll.Bones, bone => Assert.True(bone.LowestPoint() > -0.015f, $"{push}: {bone.Object.Name} rests {-bone.LowestPoint():0.000} m into the floor."));

        // A bone without a joint has no limits or socket to check, and Parent is read below
        // without a null check.
        foreach (var bone in ragdoll.Bones.Where(bone => bone.Joint is not null))
        {
            var joint = bone.Joint!;
            var swing = bone.SwingDegrees();
            var twist = bone.TwistDegrees();
            Assert.True(swing <= joint.SwingLimit + JointTolerance, $"{push}: {bone.Object.Name} swings {swing:0.0}° past its {joint.SwingLimit}° cone.");
            Assert.True(twist >= joint.MinTwist - JointTolerance && twist <= joint.MaxTwist + JointTolerance, $"{push}: {bone.Object.Name} twists {twist:0.0}°, outside [{joint.MinTwist}, {joint.MaxTwist}].");
            var socketGap = Vector3.Distance(bone.Object.Node.Position, bone.Parent!.Object.Node.TransformPoint(bone.Object.Node.LocalPosition));
            Assert.True(socketGap < 0.01f, $"{push}: {bone.Object.Name} came {socketGap:0.000} m out of its socket.");
        }
    }

    public static TheoryData<string, bool> WallHits => new()
    {
        { "hips pushed", true },
        { "whole body pushed", false },
    };

    [Theory]
    [MemberData(nameof(WallHits))]
    public void A_ragdoll_thrown_at_a_rope_wall_does_not_pass_through_it(string hit, bool onHips)
    {
        // The wall's box is 0.1 m thick and centred 0.05 m behind this face, so it fills z from
        // -1.5 to -1.6.
        const float wallNearFace = -1.5f;
        HumanRagdoll? ragdoll = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            PhysicsScenes.AddFloor(scene, 60f);
            var rope = scene.CreateObject("Rope");
            rope.Node.Position = new Vector3(0f, 1.5f, wallNearFace - 0.05f);
            rope.AddComponent<BoxCollider>().Size = new Vector3(8f, 3f, 0.1f);
            ragdoll = HumanRagdoll.Build(scene, Vector3.Zero);
        });
        engine.RunSteps(1);

        // On the 10 kg hips this is about 80 m/s, or 1.6 m in one step: sixteen times the wall's
        // thickness. A check of end-of-step positions alone could miss the wall altogether.
        var push = new Vector3(0f, 100f, -800f);
        if (onHips)
        {
            ragdoll!.Hips.AddImpulse(push);
        }
        else
        {
            foreach (var bone in ragdoll!.Bones)
            {
                bone.Body.AddImpulse(push * (bone.Body.Mass / ragdoll.TotalMass));
            }
        }

        var deepest = float.MaxValue;
        for (var step = 0; step < FiveSeconds; step++)
        {
            engine.RunSteps(1);
            foreach (var bone in ragdoll.Bones)
            {
                // Reach measures along -z, so its negation is the z of the bone's farthest point:
                // a reach of 1.52 becomes z = -1.52. The minimum over bones and steps also catches
                // a bone that went in and came back.
                deepest = MathF.Min(deepest, -bone.Reach(-Vector3.UnitZ));
            }
        }

        // Allows 5 cm of sinking, which is as far as the middle of the wall.
        Assert.True(deepest > wallNearFace - 0.05f, $"{hit}: a bone reached z = {deepest:0.000}, through the wall at {wallNearFace}.");
        Assert.All(ragdoll.Bones, bone => Assert.True(bone.Capsule.WorldCenter.Z > wallNearFace, $"{hit}: {bone.Object.Name} ended behind the wall."));
    }

    /// <summary>
    /// Adds ½mv² and mgh for each bone, with heights taken from y = 0 and spin left out. A 10 kg
    /// bone at 80 m/s and 1 m up counts 32000 + 98.1 J.
    /// </summary>
    private static float MechanicalEnergy(HumanRagdoll ragdoll)
    {
        var energy = 0f;
        foreach (var bone in ragdoll.Bones)
        {
            var mass = bone.Body.Mass;
            energy += (0.5f * mass * bone.Body.Velocity.LengthSquared()) + (mass * 9.81f * bone.Capsule.WorldCenter.Y);
        }

        return energy;
    }

    private static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
}
