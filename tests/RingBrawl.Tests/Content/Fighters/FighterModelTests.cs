/*
 * Checks the fighters as the arena builds them: the bone hierarchy, the ragdoll's bodies and
 * joints, the root capsule, the attack trigger and the collision groups. Most tests compare the
 * built objects with the design in FighterSkeleton, FighterRagdollLayout and FighterModel, so a
 * design change needs no edit here unless it breaks a relation between the parts. Some also run
 * the physics, to see a fighter stay on the canvas and the trigger report its opponent.
 */
using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Physics;

namespace RingBrawl.Tests.Content.Fighters;

public sealed class FighterModelTests
{
    /// <summary>
    /// Loaded anew for each test case, so a test may move a fighter or add a component without
    /// affecting the next.
    /// </summary>
    private readonly ArenaRig _arena = ArenaRig.Load();

    public static TheoryData<FighterKind> Kinds => [FighterKind.Player, FighterKind.Enemy];

    /// <summary>
    /// Taken from the enum itself, so a newly added bone is tested without a change here.
    /// </summary>
    public static TheoryData<FighterBone> Bones => [.. Enum.GetValues<FighterBone>()];

    [Theory]
    [MemberData(nameof(Bones))]
    public void Each_bone_hangs_from_its_parent_at_the_path_clips_use_and_carries_visible_parts(FighterBone bone)
    {
        foreach (var fighter in new[] { _arena.Player, _arena.Enemy })
        {
            var node = fighter.Root.Node.Find(FighterSkeleton.Path(bone));

            Assert.NotNull(node);
            Assert.Same(fighter.Bone(bone), node);
            // Bone objects are named after their enum values. A bone without a parent yields null,
            // and is then expected directly under the body node.
            Assert.Equal(FighterSkeleton.Parent(bone)?.ToString() ?? FighterSkeleton.BodyName, node.Parent!.SceneObject.Name);
            // One direct child with a mesh is enough; the bone node itself need not carry one.
            Assert.Contains(Enumerable.Range(0, node.ChildCount), i => node.GetChild(i).SceneObject.GetComponent<MeshRenderer>() is not null);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_eleven_ragdoll_bones_carry_a_capsule_a_body_and_a_joint_to_the_bone_above_and_weigh_the_ragdolls_whole_mass(FighterKind kind)
    {
        var fighter = Fighter(kind);

        // Compares order as well as content. Enum.Parse throws if a ragdoll object's name is not a
        // bone's, so these names must stay in step with the enum.
        Assert.Equal(FighterSkeleton.RagdollBones, fighter.Ragdoll.RagdollBones.Select(bone => Enum.Parse<FighterBone>(bone.SceneObject.Name)));
        foreach (var bone in Enum.GetValues<FighterBone>())
        {
            var boneObject = fighter.BoneObject(bone);
            var body = boneObject.GetComponent<RigidBody>();
            var joint = boneObject.GetComponent<BallSocketJoint>();
            if (!FighterSkeleton.IsRagdollBone(bone))
            {
                Assert.True(body is null && boneObject.GetComponent<Collider>() is null && joint is null, $"{bone} is not a ragdoll bone but has physics.");
                continue;
            }

            Assert.Equal(FighterCollisionGroups.RagdollBone, boneObject.GetComponent<CapsuleCollider>()!.CollisionGroup);
            Assert.Equal(FighterRagdollLayout.Design(bone).Mass, body!.Mass);
            // The bone with no joint parent is the top of the ragdoll and must have no joint; each
            // other one must connect to the very body of its parent, not to one that merely looks
            // alike.
            if (FighterRagdollLayout.JointParent(bone) is { } parent)
            {
                Assert.Same(fighter.BoneObject(parent).GetComponent<RigidBody>(), joint!.ConnectedBody);
                Assert.Equal(FighterRagdollLayout.Design(bone).SwingLimit, joint.SwingLimit);
            }
            else
            {
                Assert.Null(joint);
            }
        }

        // Compared to three decimals, because adding floats leaves small rounding errors.
        Assert.Equal(FighterRagdollLayout.TotalMass, FighterSkeleton.RagdollBones.Sum(bone => fighter.BoneObject(bone).GetComponent<RigidBody>()!.Mass), 3);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_new_fighter_stands_on_its_upright_capsule_with_the_bones_following_the_animation(FighterKind kind)
    {
        var fighter = Fighter(kind);

        Assert.Equal(FighterModel.CapsuleRadius, fighter.RootCapsule.Radius);
        Assert.False(fighter.RootCapsule.IsTrigger);
        Assert.Equal(FighterCollisionGroups.FighterBody, fighter.RootCapsule.CollisionGroup);
        Assert.True(fighter.RootBody.LockRotation);
        Assert.False(fighter.RootBody.IsKinematic);
        Assert.Equal(FighterModel.RootMass, fighter.RootBody.Mass);
        // While the animation leads, the bones are kinematic so that physics does not move them,
        // and triggers so that they do not push what they touch.
        Assert.All(fighter.Ragdoll.RagdollBones, bone => Assert.True(bone.ThisRigidbody!.IsKinematic && bone.ThisCollider!.IsTrigger));
        Assert.Same(fighter.BoneObject(FighterBone.Spine).GetComponent<RigidBody>(), fighter.PushBone);

        _arena.Run(1f);
        // After a second of physics the root must still be at canvas height, so a capsule set too
        // high or too low shows up as a drop or a lift.
        Assert.Equal(ArenaScenery.CanvasHeight, fighter.Root.Node.Position.Y, 2);
    }

    [Fact]
    public void The_enemy_is_the_bigger_fighter_and_both_stand_facing_each_other()
    {
        Assert.True(_arena.Enemy.Root.Node.LocalScale.X > _arena.Player.Root.Node.LocalScale.X);
        // A dot product above 0.99 allows about 8° between the facing and the line to the
        // opponent.
        Assert.True(Vector3.Dot(_arena.Player.Root.Node.Forward, Vector3.Normalize(_arena.Enemy.Root.Node.Position - _arena.Player.Root.Node.Position)) > 0.99f);
        Assert.True(Vector3.Dot(_arena.Enemy.Root.Node.Forward, Vector3.Normalize(_arena.Player.Root.Node.Position - _arena.Enemy.Root.Node.Position)) > 0.99f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_attack_trigger_reaches_from_just_in_front_of_the_fighter_to_well_beyond_its_punching_reach(FighterKind kind)
    {
        var fighter = Fighter(kind);
        var box = fighter.AttackTrigger.GetComponent<BoxCollider>()!;
        var scale = fighter.Root.Node.LocalScale.Z;
        // The trigger's position and size are in the fighter's unscaled space, so both ends are
        // multiplied by the root's scale. A centre at 0.8 with a depth of 1 and a scale of 1.5
        // would reach from 0.45 to 1.95.
        var far = (fighter.AttackTrigger.Node.LocalPosition.Z + (box.Size.Z / 2f)) * scale;
        var near = (fighter.AttackTrigger.Node.LocalPosition.Z - (box.Size.Z / 2f)) * scale;

        Assert.True(box.IsTrigger);
        Assert.Equal(FighterCollisionGroups.AttackTrigger, box.CollisionGroup);
        Assert.InRange(near, 0f, FighterModel.CapsuleRadius * scale);

        // The touching distance of two capsules plus a margin: an opponent who steps out of reach is still inside.
        var touching = (FighterModel.CapsuleRadius * _arena.Player.Root.Node.LocalScale.X) + (FighterModel.CapsuleRadius * _arena.Enemy.Root.Node.LocalScale.X) + 0.1f;
        Assert.InRange(far, touching + 0.5f, 2.2f);
    }

    [Fact]
    public void The_attack_trigger_reports_the_opponents_body_and_never_its_limbs()
    {
        // The log is attached before the enemy is moved in, so it is there for the first contact.
        var log = _arena.Player.AttackTrigger.AddComponent<TriggerLog>();
        _arena.Enemy.Root.Node.Position = _arena.Player.Root.Node.Position + new Vector3(0f, 0f, 1.2f);

        _arena.Run(0.2f);

        Assert.Contains(_arena.Enemy.RootCapsule, log.Seen);
        // The limbs stay out because their collision group ignores the trigger's, which the next
        // test checks directly.
        Assert.DoesNotContain(log.Seen, collider => collider.CollisionGroup == FighterCollisionGroups.RagdollBone);
    }

    [Fact]
    public void Built_with_a_physics_world_the_fighters_keep_their_bones_apart_from_bodies_and_triggers()
    {
        var world = (PhysicsWorld)_arena.Engine.Physics!;

        // Without these two exceptions a fighter's limbs would meet the body capsules they move
        // inside and set off the attack triggers.
        Assert.True(world.AreGroupsIgnored(FighterCollisionGroups.RagdollBone, FighterCollisionGroups.FighterBody));
        Assert.True(world.AreGroupsIgnored(FighterCollisionGroups.RagdollBone, FighterCollisionGroups.AttackTrigger));
        // These pairs must stay active: bones need the scenery so that a fallen ragdoll lands on
        // it, and the trigger needs bodies to notice an opponent.
        Assert.False(world.AreGroupsIgnored(FighterCollisionGroups.RagdollBone, FighterCollisionGroups.Scenery));
        Assert.False(world.AreGroupsIgnored(FighterCollisionGroups.FighterBody, FighterCollisionGroups.AttackTrigger));
    }

    private FighterRig Fighter(FighterKind kind) => kind == FighterKind.Player ? _arena.Player : _arena.Enemy;
}
