/*
 * Turns a stored size and the object's scale into the solver's box; setting a size only marks the
 * shape stale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace RingBrawl.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>The full extents along the object's local axes.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            // Negated so that NaN, which fails every comparison, is rejected too.
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs a positive size along every axis.");
            }

            _size = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape BuildShape(Vector3 scale, out float boundingRadius)
    {
        var size = _size * AbsoluteScale(scale);
        // Half the diagonal reaches the corners: a scaled size of (2, 3, 6) gives 3.5.
        boundingRadius = size.Length() * 0.5f;
        return new BoxShape(size.X, size.Y, size.Z);
    }
}
