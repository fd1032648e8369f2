/*
 * Checks how bodies settle on static colliders, how they fall asleep there and what wakes them.
 * Each test builds its scene in the Load callback, which fills captured locals, then runs a fixed
 * number of 0.02 s steps and compares the height reached with one worked out from the shapes'
 * sizes. The shelf tests share BallAboveShelf and then move the shelf, to see that the physics
 * follows a static object's node and does not leave a body hanging on support that has gone.
 */
using System.Numerics;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Physics;

public class RestingContactTests
{
    [Fact]
    public void A_dropped_sphere_falls_and_comes_to_rest_on_a_static_box_floor()
    {
        RigidBody? ball = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            PhysicsScenes.AddFloor(scene);
            ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0.3f, 3f, -0.2f), radius: 0.25f);
        });

        // Free fall for 0.4 s gives about 3.9 m/s and a drop of about 0.8 m, so the ball is near y
        // = 2.2, well clear of the floor, and both limits below leave room.
        engine.RunSteps(20);
        Assert.True(ball!.Velocity.Y < -3f, $"After 0.4 s the ball should be falling fast, but its velocity is {ball.Velocity}.");
        Assert.True(ball.Node.Position.Y < 2.5f);

        // Brings the run to three seconds. The centre must then lie one radius above the floor,
        // whose top is at y = 0, and x must not have drifted from where the ball was dropped.
        engine.RunSteps(130);
        Assert.Equal(0.25f, ball.Node.Position.Y, 2);
        Assert.Equal(0.3f, ball.Node.Position.X, 2);
        Assert.True(ball.Velocity.Length() < 0.01f, $"The ball should rest, but moves at {ball.Velocity}.");
    }

    public static TheoryData<string, float, float> LyingCapsules => new()
    {
        // Turned onto its side about either horizontal axis, a capsule lies at its radius; upright it stands at half its height.
        { "on its side about z", 90f, 0.2f },
        { "on its side about x", 90f, 0.2f },
        { "upright", 0f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(LyingCapsules))]
    public void A_capsule_rests_on_the_floor_at_the_height_its_turn_gives_it(string pose, float degrees, float restingHeight)
    {
        RigidBody? body = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            PhysicsScenes.AddFloor(scene);
            var capsuleObject = scene.CreateObject("Capsule");
            capsuleObject.Node.Position = new Vector3(0f, 1.5f, 0f);
            // The last letter of the label picks the axis, so rewording a row can change its
            // scene. The upright row falls to z, where a turn of zero degrees makes the axis
            // irrelevant.
            var axis = pose.EndsWith('x') ? Vector3.UnitX : Vector3.UnitZ;
            capsuleObject.Node.Rotation = Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
            var capsule = capsuleObject.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.2f;
            // Height counts the rounded ends too: 1.2 m in all, hence a centre at 0.6 m when
            // upright.
            capsule.Height = 1.2f;
            body = capsuleObject.AddComponent<RigidBody>();
            // An upright capsule balances on a rounded end and could tip over, so its rotation is
            // locked. The lying ones stay free to turn.
            body.LockRotation = degrees == 0f;
        });

        engine.RunSteps(100);

        Assert.Equal(restingHeight, body!.Node.Position.Y, 2);
    }

    [Fact]
    public void A_collider_centre_offsets_the_volume_from_the_object_s_origin()
    {
        SceneObject? bone = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            PhysicsScenes.AddFloor(scene);
            bone = scene.CreateObject("Bone");
            bone.Node.Position = new Vector3(0f, 2f, 0f);
            var sphere = bone.AddComponent<SphereCollider>();
            sphere.Radius = 0.1f;
            sphere.Center = new Vector3(0f, -0.5f, 0f);
            // Without the lock the body could roll on its off-centre sphere, and the origin would
            // no longer be straight above the point of contact.
            bone.AddComponent<RigidBody>().LockRotation = true;
        });

        engine.RunSteps(100);

        // The sphere 0.5 m below the origin touches the floor, so the origin rests 0.6 m up.
        Assert.Equal(0.6f, bone!.Node.Position.Y, 2);
    }

    [Fact]
    public void A_static_collider_follows_its_node_when_moved()
    {
        var (engine, shelf, ball) = BallAboveShelf();
        engine.RunSteps(50);
        // Shelf top at 1.1 m plus the ball's radius of 0.2 m. Lowering the shelf by half a metre
        // must lower this to 0.8 m.
        Assert.Equal(1.3f, ball.Node.Position.Y, 2);

        shelf.Node.Position = new Vector3(0f, 0.5f, 0f);
        engine.RunSteps(50);

        Assert.Equal(0.8f, ball.Node.Position.Y, 2);
    }

    [Fact]
    public void A_body_asleep_on_a_static_collider_falls_when_the_collider_moves_away()
    {
        var (engine, shelf, ball) = BallAboveShelf();
        // Stops at 500 steps, ten seconds, so a ball that stays awake fails the assertion below
        // instead of looping forever.
        for (var step = 0; step < 500 && !ball.IsSleeping; step++)
        {
            engine.RunSteps(1);
        }

        Assert.True(ball.IsSleeping);
        // The shelf reaches only 1 m either side of its centre, so 5 m leaves nothing under the
        // ball. There is no floor in this scene, and 0.6 s of free fall is about 1.8 m, far past
        // the limit of 1 m.
        shelf.Node.Position = new Vector3(5f, 1f, 0f);
        engine.RunSteps(30);

        Assert.True(ball.Node.Position.Y < 1f, $"The ball stayed at {ball.Node.Position.Y} m.");
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_a_push_or_a_wake_up_call_brings_it_back()
    {
        RigidBody? ball = null;
        RigidBody? hovering = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            PhysicsScenes.AddFloor(scene);
            ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 0.25f, 0f));
            hovering = PhysicsScenes.AddBall(scene, "Hovering", new Vector3(3f, 2f, 0f));
        });
        // Put to sleep in mid-air before the first step, so gravity never gets to move it. That is
        // why its height is compared below exactly, with no rounding.
        hovering!.Sleep();
        engine.RunSteps(100);

        Assert.True(ball!.IsSleeping, "A ball resting on the floor for two seconds should be asleep.");
        Assert.True(hovering.IsSleeping);
        Assert.Equal(2f, hovering.Node.Position.Y);

        ball.AddImpulse(new Vector3(2f, 0f, 0f));
        // Waking adds no push: gravity alone must bring the ball down once it is simulated again.
        hovering.WakeUp();
        engine.RunSteps(10);

        Assert.False(ball.IsSleeping);
        Assert.True(ball.Node.Position.X > 0.1f);
        Assert.True(hovering.Node.Position.Y < 2f);
    }

    /// <summary>A small ball dropped from just above a static shelf a metre up, its top 1.1 m high.</summary>
    private static (Engine Engine, SceneObject Shelf, RigidBody Ball) BallAboveShelf()
    {
        SceneObject? shelf = null;
        RigidBody? ball = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            shelf = scene.CreateObject("Shelf");
            shelf.Node.Position = new Vector3(0f, 1f, 0f);
            shelf.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.2f, 2f);
            // The ball's underside starts at 1.3 m, 0.2 m above the shelf's top. No step has run
            // when the tuple is returned, so callers must let the ball land themselves.
            ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 1.5f, 0f), radius: 0.2f);
        });
        return (engine, shelf!, ball!);
    }
}
