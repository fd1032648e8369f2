using System.Numerics;
using Jitter2.Collision.Shapes;

namespace RingBrawl.Platform.Physics;

/// <summary>A capsule along the object's local y axis; the height runs from the tip of one cap to the other.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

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

    /// <summary>The full height, caps included; a height below twice the radius gives a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _height = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape BuildShape(Vector3 scale, out float boundingRadius)
    {
        var absolute = AbsoluteScale(scale);
        var radius = _radius * MathF.Max(absolute.X, absolute.Z);
        var halfHeight = MathF.Max(_height * absolute.Y * 0.5f, radius);
        boundingRadius = halfHeight;
        return new CapsuleShape(radius, 2f * (halfHeight - radius));
    }
}
