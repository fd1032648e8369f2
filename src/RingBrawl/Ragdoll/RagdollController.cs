using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Ragdoll;

/// <summary>
/// Switches a fighter between its animated pose and a falling ragdoll. Off, the bones follow the animation
/// as kinematic triggers and the root's body walks and blocks; on, the bones fall and collide and the
/// root's body steps out of the physics. The animation controller is the callers' business.
/// </summary>
public sealed class RagdollController : Component, IRagdoll
{
    private Node? _skeletonArmature;
    private RigidBody? _boneToAddForce;
    private RigidBody? _thisRigidbody;
    private Collider? _thisCollider;
    private readonly List<RagdollBone> _ragdollBones = new(11);

    // Designer values: the content sets them where it adds the component.
    public RigidBody? BoneToAddForce { set => _boneToAddForce = value; }
    public Node? SkeletonArmature { set => _skeletonArmature = value; }

    /// <summary>The list itself, in the depth-first order of the skeleton; the knockdown relies on that order.</summary>
    public List<RagdollBone> RagdollBones => _ragdollBones;

    public void ActivateRagdoll()
    {
        if (_thisRigidbody is not null)
        {
            _thisRigidbody.IsKinematic = true;
        }

        if (_thisCollider is not null)
        {
            _thisCollider.IsTrigger = true;
        }

        foreach (var bone in _ragdollBones)
        {
            bone.IgnorePhysics(false);
        }
    }

    public void DisableRagdoll()
    {
        if (_thisRigidbody is not null)
        {
            _thisRigidbody.IsKinematic = false;
        }

        if (_thisCollider is not null)
        {
            _thisCollider.IsTrigger = false;
        }

        foreach (var bone in _ragdollBones)
        {
            bone.IgnorePhysics(true);
        }
    }

    /// <summary>An instantaneous impulse on the chosen bone: heavier bones move less. Callers pass a unit direction.</summary>
    public void PushRagdoll(float power, Vector3 direction) => _boneToAddForce?.AddImpulse(direction * power);

    protected override void OnCreate()
    {
        _thisRigidbody = SceneObject.GetComponent<RigidBody>();
        _thisCollider = SceneObject.GetComponent<Collider>();
        if (_skeletonArmature is not null)
        {
            CollectBones(_skeletonArmature.SceneObject);
        }

        DisableRagdoll();
    }

    // A node before its children, children in order; a bone with two colliders is listed twice. A hidden bone
    // (and all below it) is left out, but a disabled collider on a shown bone counts: switching the ragdoll
    // sets its body and trigger flag like any other's.
    private void CollectBones(SceneObject bone)
    {
        if (!bone.IsShownInHierarchy)
        {
            return;
        }

        for (var i = 0; i < bone.ComponentCount; i++)
        {
            if (bone.GetComponentAt(i) is Collider { IsDestroyed: false })
            {
                _ragdollBones.Add(bone.AddComponent<RagdollBone>());
            }
        }

        for (var i = 0; i < bone.Node.ChildCount; i++)
        {
            CollectBones(bone.Node.GetChild(i).SceneObject);
        }
    }
}
