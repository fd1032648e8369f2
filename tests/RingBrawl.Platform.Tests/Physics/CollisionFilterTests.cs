/*
 * Checks which collider pairs the world lets touch, judged by where the bodies end up. One theory
 * drops a ball on a floor under different ignore rules and sees whether it lands or falls through.
 * Another overlaps two jointed balls and sees whether they are pushed apart. The last test covers
 * group numbers outside the allowed range.
 */
using System.Numerics;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Physics;

public class CollisionFilterTests
{
    /// <summary>
    /// The flag says whether the ball should fall through. The text selects the case in the switch;
    /// the first row matches none, so default filtering stays in force.
    /// </summary>
    public static TheoryData<string, bool> Filters => new()
    {
        { "nothing ignored", false },
        { "groups ignore each other", true },
        { "a group ignores itself", true },
        { "groups ignored and restored", false },
        { "the pair is ignored", true },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Ignored_pairs_pass_through_each_other(string filter, bool fallsThrough)
    {
        BoxCollider? floor = null;
        SphereCollider? ballCollider = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            floor = PhysicsScenes.AddFloor(scene);
            ballCollider = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 1f, 0f)).SceneObject.GetComponent<SphereCollider>();
        });
        var world = engine.World();
        switch (filter)
        {
            case "groups ignore each other":
                floor!.CollisionGroup = 1;
                ballCollider!.CollisionGroup = 2;
                // The ball's group is given first here and the floor's first in the restore case,
                // so the order of the two must not matter.
                world.IgnoreGroups(2, 1);
                break;
            case "a group ignores itself":
                floor!.CollisionGroup = 4;
                ballCollider!.CollisionGroup = 4;
                world.IgnoreGroups(4, 4);
                break;
            case "groups ignored and restored":
                floor!.CollisionGroup = 1;
                ballCollider!.CollisionGroup = 2;
                world.IgnoreGroups(1, 2);
                // Restoring with the groups swapped must undo the earlier call, or the ball would
                // fall through.
                world.IgnoreGroups(2, 1, ignore: false);
                break;
            case "the pair is ignored":
                // Works on the two colliders themselves and leaves their groups alone.
                world.IgnoreCollision(floor!, ballCollider!);
                break;
        }

        engine.RunSteps(60);

        var height = ballCollider!.Node.Position.Y;
        // A landed ball rests with its centre about 0.25 up. One that fell through must be below
        // -1, well clear of a ball merely sunk into the floor.
        Assert.True(fallsThrough ? height < -1f : MathF.Abs(height - 0.25f) < 0.02f, $"The ball ended at height {height}.");
    }

    public static TheoryData<bool, bool> JoinedOverlaps => new()
    {
        // A joint's two bodies overlap at the socket; unless asked to, they must not push each other apart.
        { false, false },
        { true, true },
    };

    [Theory]
    [MemberData(nameof(JoinedOverlaps))]
    public void Joined_bodies_only_collide_when_the_joint_allows_it(bool enableCollision, bool pushedApart)
    {
        RigidBody? parent = null;
        RigidBody? child = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            // Radii of 0.3 at a distance of 0.4 overlap by 0.2, so contact would push the balls
            // apart at once. Gravity is off so that a fall is not mistaken for a push.
            parent = PhysicsScenes.AddBall(scene, "Parent", new Vector3(0f, 3f, 0f), radius: 0.3f);
            child = PhysicsScenes.AddBall(scene, "Child", new Vector3(0.4f, 3f, 0f), radius: 0.3f);
            parent.UseGravity = false;
            child.UseGravity = false;
            var joint = child.SceneObject.AddComponent<BallSocketJoint>();
            joint.ConnectedBody = parent;
            // In the child's space, which puts the socket at x = 0.2, midway between the centres.
            joint.Anchor = new Vector3(-0.2f, 0f, 0f);
            joint.EnableCollision = enableCollision;
        });

        engine.RunSteps(30);

        var gap = Vector3.Distance(parent!.Node.Position, child!.Node.Position);
        // Speed and distance are both checked, because the joint may hold the gap while the pair
        // still moves.
        var moved = parent.Velocity.Length() + child.Velocity.Length() > 0.01f || MathF.Abs(gap - 0.4f) > 0.01f;
        Assert.Equal(pushedApart, moved);
    }

    [Fact]
    public void Groups_outside_the_range_are_a_clear_error()
    {
        var engine = PhysicsScenes.Load(_ => { });
        // GroupCount is one past the last valid group.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.World().IgnoreGroups(0, Collider.GroupCount));
        // The setter checks the range itself, so a collider outside any scene throws too.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SphereCollider().CollisionGroup = -1);
    }
}
