/*
 * Shapes a collider as a sphere, sized from a positive radius and the node's scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace RingBrawl.Platform.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _radius = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape BuildShape(Vector3 scale, out float boundingRadius)
    {
        var absolute = AbsoluteScale(scale);
        // A sphere cannot stretch per axis, so the largest one wins: radius 0.5 at scale (1, 3, 2)
        // gives 1.5.
        boundingRadius = _radius * MathF.Max(absolute.X, MathF.Max(absolute.Y, absolute.Z));
        return new SphereShape(boundingRadius);
    }
}
