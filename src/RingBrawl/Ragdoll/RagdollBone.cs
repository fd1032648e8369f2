using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Ragdoll;

/// <summary>One bone of a ragdoll: takes its body and collider in or out of the simulation together.</summary>
public sealed class RagdollBone : Component
{
    private RigidBody? _rigidbody;
    private Collider? _collider;

    public RigidBody? ThisRigidbody => _rigidbody is { IsDestroyed: false } ? _rigidbody : _rigidbody = SceneObject.GetComponent<RigidBody>();

    public Collider? ThisCollider => _collider is { IsDestroyed: false } ? _collider : _collider = SceneObject.GetComponent<Collider>();

    /// <summary>True: the bone follows the animation and touches nothing. False: it falls and collides.</summary>
    public void IgnorePhysics(bool value)
    {
        if (ThisRigidbody is { } body)
        {
            body.IsKinematic = value;
        }

        if (ThisCollider is { } collider)
        {
            collider.IsTrigger = value;
        }
    }
}
