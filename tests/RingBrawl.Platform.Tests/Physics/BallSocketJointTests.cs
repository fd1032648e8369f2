/*
 * Drives a jointed limb against its limits in a stepped physics world and measures how far it
 * gets. Pendulum builds the common setup, a limb under a fixed mount, and steps it once; the tests
 * then push, spin or switch off the limb and record the extremes through SwingOf and TwistOf.
 * Limits are checked from both sides, so a joint that stops short fails as well as one that gives
 * way. The last test builds its own scene because its limb must start as a trigger.
 */
using System.Numerics;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Physics;

public class BallSocketJointTests
{
    /// <summary>A heavy capsule hanging straight down from a kinematic mount, in a world without gravity.</summary>
    private static (Engine Engine, SceneObject Mount, RigidBody Limb, BallSocketJoint Joint) Pendulum(float swing, float minTwist, float maxTwist)
    {
        SceneObject? mount = null;
        RigidBody? limb = null;
        BallSocketJoint? joint = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            mount = scene.CreateObject("Mount");
            mount.Node.Position = new Vector3(0f, 3f, 0f);
            var mountBody = mount.AddComponent<RigidBody>();
            mountBody.IsKinematic = true;

            var limbObject = mount.CreateChild("Limb");
            // Half a turn about z points the limb's own +y downwards, so the capsule centred at
            // +0.3 hangs from the socket at height 3 down to 2.4.
            limbObject.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            var capsule = limbObject.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.08f;
            capsule.Height = 0.6f;
            capsule.Center = new Vector3(0f, 0.3f, 0f);
            limb = limbObject.AddComponent<RigidBody>();
            limb.Mass = 4f;
            // With no drag here and no joint friction below, the limb keeps enough speed to reach
            // its limits.
            limb.AngularDrag = 0f;
            joint = limbObject.AddComponent<BallSocketJoint>();
            joint.ConnectedBody = mountBody;
            joint.SwingLimit = swing;
            joint.MinTwist = minTwist;
            joint.MaxTwist = maxTwist;
            joint.Friction = 0f;
        });
        // Gravity would pull the limb back towards rest and blur the measured extremes.
        engine.World().Gravity = Vector3.Zero;
        engine.RunSteps(1);
        return (engine, mount!, limb!, joint!);
    }

    /// <summary>
    /// Measured from straight down, which is the rest direction, so it reads 0 at rest. The clamp
    /// keeps rounding from pushing the dot product past 1, where Acos gives NaN.
    /// </summary>
    private static float SwingOf(SceneObject mount, RigidBody limb) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(limb.Node.Up, -mount.Node.Up), -1f, 1f)) * 180f / MathF.PI;

    private static float TwistOf(SceneObject mount, RigidBody limb, Quaternion rest)
    {
        var turn = Quaternion.Normalize(Quaternion.Inverse(rest) * (Quaternion.Inverse(mount.Node.Rotation) * limb.Node.Rotation));
        // A quaternion and its negative are the same rotation; flipping the sign when W is
        // negative picks the shorter turn. The axial part is the sine of half the angle, so a 20
        // degree twist has 0.174 here and doubles back to 20.
        var axial = turn.W < 0f ? -turn.Y : turn.Y;
        return 2f * MathF.Asin(Math.Clamp(axial, -1f, 1f)) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(45f)]
    [InlineData(100f)]
    public void A_flung_limb_swings_up_to_its_cone_and_stays_in_its_socket(float swingLimit)
    {
        var (engine, mount, limb, _) = Pendulum(swingLimit, -10f, 10f);
        limb.AddVelocityChange(new Vector3(6f, 0f, 0f));

        var widest = 0f;
        for (var step = 0; step < 100; step++)
        {
            engine.RunSteps(1);
            widest = MathF.Max(widest, SwingOf(mount, limb));
            // The limb's origin is its socket end, so it should stay at the mount while the rest
            // of the limb swings.
            Assert.True(limb.Node.Position.Y is > 2.99f and < 3.01f && MathF.Abs(limb.Node.Position.X) < 0.01f, $"The limb left its socket: {limb.Node.Position}.");
        }

        // For a limit of 20 the widest swing must fall between 17 and 22.
        Assert.InRange(widest, swingLimit - 3f, swingLimit + 2f);
    }

    [Theory]
    [InlineData(-20f, 20f)]
    [InlineData(-5f, 60f)]
    public void A_spun_limb_twists_only_within_its_range(float minTwist, float maxTwist)
    {
        var (engine, mount, limb, _) = Pendulum(30f, minTwist, maxTwist);
        // Taken before the spin, so twist is counted from the untouched pose.
        var rest = Quaternion.Inverse(mount.Node.Rotation) * limb.Node.Rotation;

        // Spun about its own axis one way, then the other.
        var most = 0f;
        var least = 0f;
        foreach (var spin in new[] { 8f, -16f })
        {
            // Added to the present velocity; -16 outweighs the first 8 even if none of it was
            // lost, so the limb does turn back.
            limb.AngularVelocity += limb.Node.Up * spin;
            for (var step = 0; step < 50; step++)
            {
                engine.RunSteps(1);
                var twist = TwistOf(mount, limb, rest);
                most = MathF.Max(most, twist);
                least = MathF.Min(least, twist);
            }
        }

        Assert.InRange(most, maxTwist - 3f, maxTwist + 2f);
        Assert.InRange(least, minTwist - 2f, minTwist + 3f);
    }

    [Fact]
    public void A_joint_rebuilt_after_its_body_was_off_keeps_the_rest_pose_it_was_made_in()
    {
        var (engine, mount, limb, _) = Pendulum(30f, -10f, 10f);

        // Switched off and posed 25° out, then back on: the cone is still centred on the original rest pose.
        limb.Enabled = false;
        // The world needs a step to notice the switch; posing the limb before that would move a
        // body still in the simulation.
        engine.RunSteps(1);
        limb.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI + (25f * MathF.PI / 180f));
        limb.Enabled = true;
        engine.RunSteps(1);
        // Turns the same way as the 25 degree pose, so the limb runs into the near side of the
        // cone.
        limb.AngularVelocity = new Vector3(0f, 0f, 4f);

        var widest = 0f;
        for (var step = 0; step < 100; step++)
        {
            engine.RunSteps(1);
            widest = MathF.Max(widest, SwingOf(mount, limb));
        }

        // A cone centred on the new pose would have let the limb travel to about 55 degrees.
        Assert.InRange(widest, 27f, 32f);
    }

    [Fact]
    public void A_limb_whose_joint_was_made_while_it_was_a_trigger_stays_in_its_socket_once_it_turns_solid()
    {
        // A ragdoll's bones start as kinematic triggers, so their bodies have no shape and their centre at the
        // bone's origin; turning solid moves the centre into the capsule, which the joint must follow.
        SceneObject mount = null!;
        SceneObject limb = null!;
        var engine = PhysicsScenes.Load(scene =>
        {
            mount = scene.CreateObject("Mount");
            mount.Node.Position = new Vector3(0f, 3f, 0f);
            var mountBody = mount.AddComponent<RigidBody>();
            mountBody.IsKinematic = true;
            limb = mount.CreateChild("Limb");
            var capsule = limb.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.08f;
            capsule.Height = 0.6f;
            capsule.Center = new Vector3(0f, -0.3f, 0f);
            capsule.IsTrigger = true;
            limb.AddComponent<RigidBody>().IsKinematic = true;
            limb.AddComponent<BallSocketJoint>().ConnectedBody = mountBody;
        });
        // Steps while the limb is still a trigger, so the joint exists before the shape does.
        engine.RunSteps(3);

        limb.GetComponent<CapsuleCollider>()!.IsTrigger = false;
        limb.GetComponent<RigidBody>()!.IsKinematic = false;
        engine.RunSteps(20);

        // Both origins start at the same point, so the distance between them is how far the joint
        // has slipped.
        var gap = Vector3.Distance(limb.Node.Position, mount.Node.Position);
        Assert.True(gap < 0.01f, $"The limb hangs {gap:0.000} from its socket.");
    }
}
