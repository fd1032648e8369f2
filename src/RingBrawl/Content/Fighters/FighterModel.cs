/*
 * Assembles one fighter in a scene and returns its parts as a rig. Build makes the root with its
 * capsule and body first, then walks the bones in enum order, hanging each on its parent and
 * giving the ragdoll bones physics as it goes. The shadow, attack trigger, animation controller
 * and ragdoll switch come last, since the shadow and the switch need bones from that walk. Two
 * arrays indexed by bone, one of objects and one of bodies, carry earlier results to later steps,
 * so a parent must come before its children.
 */
using System.Numerics;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.Ragdoll;

namespace RingBrawl.Content.Fighters;

/// <summary>
/// Builds a fighter: a root that walks as one upright capsule, a body node under it, the skeleton with its
/// rounded body parts, the 11 ragdoll bones with their capsules, bodies and joints, and the attack trigger in
/// front. The root carries the animation controller and the ragdoll switch, which starts in its off state.
/// </summary>
public static class FighterModel
{
    /// <summary>Radius of the root's capsule, before the look's scale.</summary>
    public const float CapsuleRadius = 0.35f;

    /// <summary>
    /// Unscaled like the radius: a look scale of 1.12 makes the enemy's capsule about 2.02 high.
    /// </summary>
    public const float CapsuleHeight = 1.8f;

    /// <summary>
    /// Not multiplied by the look's scale, so both fighters' roots weigh the same.
    /// </summary>
    public const float RootMass = 70f;

    /// <summary>How far in front of the root the attack trigger reaches, before the look's scale.</summary>
    public const float AttackTriggerReach = 1.75f;

    /// <summary>
    /// The position is where the soles stand, because the root's capsule rises from the root's
    /// origin. A null scene, look or meshes throws before anything is created.
    /// </summary>
    public static FighterRig Build(Scene scene, FighterKind kind, FighterLook look, FighterMeshes meshes, Vector3 position, float yawDegrees)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(meshes);
        // An engine without a physics world skips only the group setup; colliders and bodies are
        // still added below.
        if (scene.Engine.Physics is PhysicsWorld world)
        {
            FighterCollisionGroups.Apply(world);
        }

        var root = scene.CreateObject(kind.ToString());
        root.Node.LocalPosition = position;
        root.Node.LocalRotation = Geometry.FromEuler(0f, yawDegrees, 0f);
        root.Node.LocalScale = new Vector3(look.Scale);
        var rootBody = AddRootBody(root);

        var body = root.CreateChild(FighterSkeleton.BodyName);
        var bones = new SceneObject[FighterSkeleton.BoneCount];
        var bodies = new RigidBody?[FighterSkeleton.BoneCount];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = (FighterBone)i;
            // Only a bone without a parent hangs on the body node; any other reads a slot filled
            // on an earlier pass, so reordering FighterBone could hit an empty one.
            var parent = FighterSkeleton.Parent(bone) is { } parentBone ? bones[(int)parentBone] : body;
            var boneObject = parent.CreateChild(FighterSkeleton.Name(bone));
            boneObject.Node.LocalPosition = FighterSkeleton.Offset(bone);
            bones[i] = boneObject;
            if (FighterSkeleton.IsRagdollBone(bone))
            {
                bodies[i] = AddRagdollBone(bone, boneObject, bodies);
            }

            FighterBodyParts.Add(scene, bone, boneObject, meshes, look);
        }

        var shadow = bones[(int)FighterBone.Hips].AddComponent<BlobShadow>();
        shadow.Radius = 0.5f;
        // Taken once from the build position, so it does not follow a later change of floor
        // height.
        shadow.GroundHeight = position.Y;
        shadow.FadeHeight = 5f;
        shadow.Opacity = 0.6f;

        var trigger = AddAttackTrigger(root);
        var animator = root.AddComponent<AnimationController>();
        animator.Definition = kind == FighterKind.Player ? PlayerAnimator.Shared : EnemyAnimator.Shared;
        var ragdoll = root.AddComponent(new RagdollController
        {
            SkeletonArmature = bones[(int)FighterBone.Hips].Node,
            BoneToAddForce = bodies[(int)FighterBone.Spine],
        });
        // The spine must count as a ragdoll bone: otherwise its slot stays null, and the
        // null-forgiving mark would hide that here.
        return new FighterRig(kind, root, body, bones, trigger, animator, ragdoll, rootBody, bodies[(int)FighterBone.Spine]!);
    }

    private static (CapsuleCollider Capsule, RigidBody Body) AddRootBody(SceneObject root)
    {
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        // Raised by half its height, 0.9, so that the capsule's lower end sits at the root's
        // origin.
        capsule.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
        capsule.CollisionGroup = FighterCollisionGroups.FighterBody;
        var body = root.AddComponent<RigidBody>();
        body.Mass = RootMass;
        // Keeps collisions from tipping the capsule over.
        body.LockRotation = true;
        return (capsule, body);
    }

    /// <param name="bodies">The bodies of the bones made so far, a joint's parent among them.</param>
    private static RigidBody AddRagdollBone(FighterBone bone, SceneObject boneObject, RigidBody?[] bodies)
    {
        var design = FighterRagdollLayout.Design(bone);
        var capsule = boneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = design.Radius;
        capsule.Height = design.Height;
        capsule.Center = design.Center;
        capsule.CollisionGroup = FighterCollisionGroups.RagdollBone;
        var body = boneObject.AddComponent<RigidBody>();
        body.Mass = design.Mass;
        body.Drag = FighterRagdollLayout.Drag;
        body.AngularDrag = FighterRagdollLayout.AngularDrag;
        // A bone with no joint parent starts the ragdoll's chain: it gets a capsule and a body but
        // no joint.
        if (FighterRagdollLayout.JointParent(bone) is not { } parent)
        {
            return body;
        }

        var joint = boneObject.AddComponent<BallSocketJoint>();
        joint.ConnectedBody = bodies[(int)parent];
        joint.TwistAxis = FighterRagdollLayout.Axis(bone);
        joint.SwingAxis = FighterRagdollLayout.ConeCentre(bone);
        joint.SwingLimit = design.SwingLimit;
        // The twist range is symmetric: a design twist of 20 would allow -20 to 20.
        joint.MinTwist = -design.Twist;
        joint.MaxTwist = design.Twist;
        return body;
    }

    private static SceneObject AddAttackTrigger(SceneObject root)
    {
        const float nearEdge = 0.25f;
        var trigger = root.CreateChild("Attack Trigger");
        // Centre and depth come from the two edges: (0.25 + 1.75) / 2 = 1 and 1.75 - 0.25 = 1.5,
        // so the box spans 0.25 to 1.75 ahead of the root before scaling.
        trigger.Node.LocalPosition = new Vector3(0f, 1f, (nearEdge + AttackTriggerReach) / 2f);
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.9f, 1.1f, AttackTriggerReach - nearEdge);
        box.IsTrigger = true;
        box.CollisionGroup = FighterCollisionGroups.AttackTrigger;
        return trigger;
    }
}
