/*
 * Checks that rotation locks stop a hit from tipping a body over while still letting it slide and
 * be turned through its node. StandAndThrow builds the scene, applies the lock chosen by the
 * caller, throws the ball and runs the whole collision, so the tests only look at the outcome or
 * carry on from it. An unlocked case shows that the same hit does topple the capsule.
 */
using System.Numerics;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Physics;

public class RotationLockTests
{
    /// <summary>A fighter-sized capsule standing on the floor and a heavy ball thrown at its shoulder.</summary>
    private static (Engine Engine, RigidBody Fighter, RigidBody Ball) StandAndThrow(Action<RigidBody> lockFighter)
    {
        RigidBody? fighter = null;
        RigidBody? ball = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            PhysicsScenes.AddFloor(scene);
            var root = scene.CreateObject("Fighter");
            root.Node.Position = new Vector3(0f, 0.9f, 0f);
            var capsule = root.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            fighter = root.AddComponent<RigidBody>();
            fighter.Mass = 70f;
            // Runs while the scene is being built, so the lock holds from the first step on.
            lockFighter(fighter);
            ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(-3f, 1.5f, 0f), radius: 0.2f, mass: 20f);
            // Without gravity the ball keeps its height of 1.5 m and strikes 0.6 m above the
            // capsule's centre, which gives the hit the leverage to tip it.
            ball.UseGravity = false;
        });
        engine.RunSteps(10);
        // The gap between the surfaces is 2.5 m, crossed in about nine steps. The rest of the
        // hundred steps leave time to topple or to slide.
        ball!.AddVelocityChange(new Vector3(15f, 0f, 0f));
        engine.RunSteps(100);
        return (engine, fighter!, ball);
    }

    public static TheoryData<string, bool> Locks => new()
    {
        { "all three", true },
        { "x and z only", true },
        { "none", false },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Rotation_locks_keep_a_hit_capsule_upright(string locks, bool staysUpright)
    {
        var (_, fighter, _) = StandAndThrow(body =>
        {
            // The labels must match those in Locks. "none" has no case here, so that body stays
            // free to turn.
            switch (locks)
            {
                case "all three":
                    body.LockRotation = true;
                    break;
                case "x and z only":
                    body.FreezeRotationX = true;
                    body.FreezeRotationZ = true;
                    break;
            }
        });

        // The cosine of the tilt: 0.9999 is less than one degree, 0.9 about 26 degrees.
        var upright = Vector3.Dot(fighter.Node.Up, Vector3.UnitY);
        if (staysUpright)
        {
            Assert.True(upright > 0.9999f, $"The capsule should stand upright, but its up axis is {fighter.Node.Up}.");
            Assert.True(fighter.Node.Position.X > 0.2f, $"The hit should still shove the capsule along, but it is at {fighter.Node.Position}.");
            Assert.Equal(0.9f, fighter.Node.Position.Y, 2);
        }
        else
        {
            Assert.True(upright < 0.9f, $"Without locks the hit should topple the capsule, but its up axis is {fighter.Node.Up}.");
        }
    }

    [Fact]
    public void A_locked_body_still_turns_when_its_node_is_turned_and_keeps_standing()
    {
        var (engine, fighter, _) = StandAndThrow(body => body.LockRotation = true);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        // Set after the hit has played out. The lock must hold back turning caused by physics, yet
        // not undo a turn made from code.
        fighter.Node.Rotation = facing;
        engine.RunSteps(30);

        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(facing, fighter.Node.Rotation)) > 0.99999f, $"The fighter should face where it was turned, but its rotation is {fighter.Node.Rotation}.");
        Assert.Equal(0.9f, fighter.Node.Position.Y, 2);
    }
}
