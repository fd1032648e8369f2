using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Ragdoll;

namespace RingBrawl.Content.Fighters;

/// <summary>The parts of a built fighter that game components are wired to.</summary>
public sealed class FighterRig
{
    private readonly SceneObject[] _bones;

    internal FighterRig(
        FighterKind kind,
        SceneObject root,
        SceneObject body,
        SceneObject[] bones,
        SceneObject attackTrigger,
        AnimationController animator,
        RagdollController ragdoll,
        (CapsuleCollider Capsule, RigidBody Body) rootBody,
        RigidBody pushBone)
    {
        Kind = kind;
        Root = root;
        Body = body;
        _bones = bones;
        AttackTrigger = attackTrigger;
        Animator = animator;
        Ragdoll = ragdoll;
        RootCapsule = rootBody.Capsule;
        RootBody = rootBody.Body;
        PushBone = pushBone;
    }

    public FighterKind Kind { get; }

    /// <summary>Carries the capsule, the rigid body, the animation controller and the ragdoll switch.</summary>
    public SceneObject Root { get; }

    /// <summary>The child of the root that turns towards the walking direction; the skeleton hangs from it.</summary>
    public SceneObject Body { get; }

    /// <summary>The trigger volume in front of the fighter that the attack handler sits on.</summary>
    public SceneObject AttackTrigger { get; }

    public AnimationController Animator { get; }

    public RagdollController Ragdoll { get; }

    public RigidBody RootBody { get; }

    public CapsuleCollider RootCapsule { get; }

    public Node Hips => Bone(FighterBone.Hips);

    /// <summary>
    /// The bone steering keeps turned towards the enemy (its <c>_watchingBone</c>): the neck, since clips leave it
    /// straight and turning it moves nothing the ragdoll's joints hold.
    /// </summary>
    public Node WatchingBone => Bone(FighterBone.Neck);

    /// <summary>The bone the ragdoll's push lands on: the trunk.</summary>
    public RigidBody PushBone { get; }

    /// <summary>
    /// The bone a knocked-down fighter is pulled up by (the knockdown's <c>_liftBoneRigidbody</c>): the trunk, so
    /// the legs hang below it. The stored pose's lift height is this bone's standing height.
    /// </summary>
    public RigidBody LiftBone => PushBone;

    public SceneObject LeftGlove => BoneObject(FighterBone.LeftHand);

    public SceneObject RightGlove => BoneObject(FighterBone.RightHand);

    public Node Bone(FighterBone bone) => _bones[(int)bone].Node;

    public SceneObject BoneObject(FighterBone bone) => _bones[(int)bone];

    /// <summary>
    /// What a death in a bout does to the fighter, for a fighter without the bout's components around it (the
    /// showcase, the ragdoll's tests and benchmark): animation off, ragdoll on, pushed away from the killer.
    /// </summary>
    public void DropAsRagdoll(FighterRig killer)
    {
        ArgumentNullException.ThrowIfNull(killer);
        Animator.Enabled = false;
        Ragdoll.ActivateRagdoll();
        var away = Vector3.Normalize(Root.Node.Position - killer.Root.Node.Position);
        Ragdoll.PushRagdoll(CombatManager.DeathPushPower, away);
    }
}
