using System.Numerics;
using RingBrawl.Platform.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;
using JShape = Jitter2.Collision.Shapes.RigidBodyShape;

namespace RingBrawl.Platform.Physics;

/// <summary>
/// A collision volume. On an object that also carries an active <see cref="RigidBody"/> it is that body's
/// shape; on any other object it is static scenery (the floor, the ropes and posts) that still follows its
/// node if the node is moved. A trigger takes no part in contacts: it only reports what stays inside it.
/// Sizes take the object's scale as it is when the collider comes to life or a size is set.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Collision groups run from 0 to this value less one; see <see cref="PhysicsWorld.IgnoreGroups"/>.</summary>
    public const int GroupCount = 32;

    private bool _isTrigger;
    private Vector3 _center;
    private int _collisionGroup;

    private protected Collider()
    {
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>The centre of the volume in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center != value)
            {
                _center = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>A layer-like group; pairs of groups can be told to ignore each other.</summary>
    public int CollisionGroup
    {
        get => _collisionGroup;
        set
        {
            if ((uint)value >= GroupCount)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Collision groups run from 0 to {GroupCount - 1}.");
            }

            _collisionGroup = value;
        }
    }

    /// <summary>The nearest active rigid body on this object or one of its ancestors, if any.</summary>
    public RigidBody? AttachedRigidBody
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                var body = node.SceneObject.GetComponent<RigidBody>();
                if (body is { IsActive: true })
                {
                    return body;
                }
            }

            return null;
        }
    }

    /// <summary>The centre of the volume in world space.</summary>
    public Vector3 WorldCenter => Node.TransformPoint(_center);

    internal PhysicsWorld? World { get; set; }

    internal int Id { get; set; }

    /// <summary>The volume centred on the origin, used for overlap tests.</summary>
    internal JShape? QueryShape { get; set; }

    /// <summary>What the solver holds: the query shape, moved off its body's centre when needed.</summary>
    internal JShape? SolverShape { get; set; }

    internal float BoundingRadius { get; set; }

    /// <summary>The body whose shape this is; null for static colliders and triggers.</summary>
    internal RigidBody? Owner { get; set; }

    /// <summary>The solver's static body for a collider without a rigid body.</summary>
    internal JBody? StaticBody { get; set; }

    internal bool NeedsNewShape { get; set; } = true;

    internal Vector3 StaticPosition { get; set; }

    internal Quaternion StaticRotation { get; set; }

    /// <summary>Builds the solver's shape at the given scale and reports how far the volume reaches from its centre.</summary>
    internal abstract JShape BuildShape(Vector3 scale, out float boundingRadius);

    internal static Vector3 AbsoluteScale(Vector3 scale) => Vector3.Abs(scale);

    private protected void ShapeChanged()
    {
        NeedsNewShape = true;
        World?.MarkStructureChanged();
    }

    protected override void OnCreate() => PhysicsWorld.Of(Engine)?.Register(this);

    protected override void OnShown() => World?.MarkStructureChanged();

    protected override void OnHidden() => World?.MarkStructureChanged();

    protected override void OnDestroyed() => World?.Unregister(this);
}
