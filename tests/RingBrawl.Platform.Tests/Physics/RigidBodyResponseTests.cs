/*
 * Checks how a body's velocity and position answer pushes, drag and direct moves of its node, for
 * dynamic and kinematic bodies. The expected numbers come from mass and the fixed step of 0.02 s,
 * so most tests switch gravity off to leave one effect to measure. Settings changed after Load
 * take effect because they are made before the first step. Vectors are compared through
 * AssertClose, which allows for float rounding.
 */
using System.Numerics;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Physics;

public class RigidBodyResponseTests
{
    /// <summary>
    /// Two unequal parts of opposite sign, so a swapped axis or a lost sign shows in the result.
    /// </summary>
    private static readonly Vector3 Push = new(6f, 0f, -3f);

    public static TheoryData<float, ForceMode, float> Responses()
    {
        // Expected change of velocity per unit of push, for each mass and mode.
        var data = new TheoryData<float, ForceMode, float>();
        // At 4 kg an impulse changes velocity by 0.25 per unit, so Push gives (1.5, 0, -0.75) m/s.
        // As a force it acts for one step only, 0.02 / 4 = 0.005 per unit, giving (0.03, 0,
        // -0.015).
        foreach (var mass in new[] { 0.5f, 1f, 4f, 70f })
        {
            data.Add(mass, ForceMode.Impulse, 1f / mass);
            data.Add(mass, ForceMode.VelocityChange, 1f);
            data.Add(mass, ForceMode.Force, PhysicsScenes.Step / mass);
            data.Add(mass, ForceMode.Acceleration, PhysicsScenes.Step);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Responses))]
    public void A_push_changes_velocity_by_its_mode_and_the_mass(float mass, ForceMode mode, float changePerUnit)
    {
        RigidBody? ball = null;
        var engine = PhysicsScenes.Load(scene => ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 5f, 0f), mass: mass));
        ball!.UseGravity = false;
        ball.AngularDrag = 0f;
        engine.RunSteps(1);
        // Read after a step without forces and before the push, so the distance measured below
        // belongs to the pushed step alone.
        var start = ball.Node.Position;

        ball.AddForce(Push, mode);
        engine.RunSteps(1);

        var expected = Push * changePerUnit;
        AssertClose(expected, ball.Velocity, 1e-4f);
        // Position must advance with the new velocity within the same step. At 0.5 kg an impulse
        // gives (12, 0, -6) m/s and so a move of (0.24, 0, -0.12) m; moving with the old velocity
        // would leave the ball at start.
        AssertClose(start + (expected * PhysicsScenes.Step), ball.Node.Position, 1e-4f);
    }

    [Fact]
    public void The_impulse_and_velocity_change_shortcuts_match_their_modes()
    {
        RigidBody? byImpulse = null;
        RigidBody? byChange = null;
        // The engine is dropped and no step is run, so both shortcuts must change Velocity during
        // the call itself.
        PhysicsScenes.Load(scene =>
        {
            byImpulse = PhysicsScenes.AddBall(scene, "ByImpulse", new Vector3(-2f, 5f, 0f), mass: 8f);
            byChange = PhysicsScenes.AddBall(scene, "ByChange", new Vector3(2f, 5f, 0f), mass: 8f);
        });

        byImpulse!.AddImpulse(Push);
        byChange!.AddVelocityChange(Push);

        AssertClose(Push / 8f, byImpulse.Velocity, 1e-5f);
        AssertClose(Push, byChange.Velocity, 1e-5f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_impulses_and_forces_but_follows_its_node_and_pushes()
    {
        RigidBody? paddle = null;
        RigidBody? ball = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            PhysicsScenes.AddFloor(scene);
            var paddleObject = scene.CreateObject("Paddle");
            paddleObject.Node.Position = new Vector3(-1f, 0.5f, 0f);
            paddleObject.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1f, 1f);
            paddle = paddleObject.AddComponent<RigidBody>();
            paddle.IsKinematic = true;
            paddle.Mass = 5f;
            ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 0.25f, 0f));
        });
        engine.RunSteps(10);

        // On a dynamic body of 5 kg this would be 100 m/s upwards. The kinematic paddle must stay
        // exactly in place, so the comparison after the steps has no tolerance.
        paddle!.AddImpulse(new Vector3(0f, 500f, 0f));
        paddle.AddVelocityChange(new Vector3(0f, 0f, 20f));
        paddle.AddForce(new Vector3(0f, 0f, 5000f));
        engine.RunSteps(10);
        Assert.Equal(new Vector3(-1f, 0.5f, 0f), paddle.Node.Position);

        // Swept by its node at 2 m/s, it carries on exactly as moved and shoves the ball ahead of it.
        for (var step = 0; step < 50; step++)
        {
            // Moves 0.04 m per step, 2 m over fifty steps, from x = -1 to x = 1. The node is moved
            // before each step so that the step sees the motion.
            paddle.Node.Position += new Vector3(2f * PhysicsScenes.Step, 0f, 0f);
            engine.RunSteps(1);
        }

        Assert.Equal(1f, paddle.Node.Position.X, 4);
        Assert.Equal(0.5f, paddle.Node.Position.Y, 4);
        // Nothing sets this velocity: it has to come from the node's motion, 0.04 m / 0.02 s = 2
        // m/s.
        Assert.Equal(2f, paddle.Velocity.X, 2);
        // The paddle's leading face ends at x = 1.1, so a ball centre beyond 1.2 lies in front of
        // it.
        Assert.True(ball!.Node.Position.X > 1.2f, $"The ball should have been pushed ahead of the paddle, but it is at {ball.Node.Position}.");
    }

    [Fact]
    public void Moving_a_dynamic_body_s_node_from_code_teleports_it_and_keeps_its_velocity()
    {
        RigidBody? ball = null;
        var engine = PhysicsScenes.Load(scene => ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 5f, 0f)));
        ball!.UseGravity = false;
        ball.Velocity = new Vector3(1f, 0f, 0f);
        engine.RunSteps(5);

        // The jump must not be read as motion: nearly 10 m in one step would be almost 500 m/s.
        // The next step starts from the new place and adds only 1 m/s × 0.02 s.
        ball.Node.Position = new Vector3(10f, 2f, 3f);
        engine.RunSteps(1);

        AssertClose(new Vector3(10f + PhysicsScenes.Step, 2f, 3f), ball.Node.Position, 1e-4f);
        AssertClose(new Vector3(1f, 0f, 0f), ball.Velocity, 1e-4f);
    }

    [Fact]
    public void Drag_takes_away_speed_per_second_whatever_the_step_split()
    {
        RigidBody? ball = null;
        var engine = PhysicsScenes.Load(scene => ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 5f, 0f)));
        ball!.UseGravity = false;
        ball.Drag = 1f;
        ball.Velocity = new Vector3(1f, 0f, 0f);

        engine.RunSteps(50);

        // Dividing by (1 + drag × dt) each step comes to e⁻¹ after a second.
        Assert.Equal(MathF.Exp(-1f), ball.Velocity.X, 2);
    }

    /// <summary>
    /// Compares the length of the difference, so the tolerance covers the three axes together and
    /// not each one separately.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but got {actual}.");
}
