using System.Numerics;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// The six planes of a view, taken from its view-projection matrix (System.Numerics' row-vector order), for
/// leaving out what lies wholly outside it: the crowd behind the camera and on the stands out of sight is
/// most of the crowd in the fight's view. Planes point inwards and are normalised, so a plane's value at a
/// point is its distance.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector4 _left;
    private readonly Vector4 _right;
    private readonly Vector4 _bottom;
    private readonly Vector4 _top;
    private readonly Vector4 _near;
    private readonly Vector4 _far;

    private ViewFrustum(Matrix4x4 m)
    {
        // Clip coordinates are the point times the matrix's columns; each plane is the w column plus or minus one.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalise(w + x);
        _right = Normalise(w - x);
        _bottom = Normalise(w + y);
        _top = Normalise(w - y);
        _near = Normalise(w + z);
        _far = Normalise(w - z);
    }

    public static ViewFrustum From(Matrix4x4 viewProjection) => new(viewProjection);

    /// <summary>False only when the sphere lies wholly outside one of the planes; a sphere across an edge counts as seen.</summary>
    public bool Sees(Vector3 centre, float radius) =>
        Distance(_left, centre) >= -radius && Distance(_right, centre) >= -radius
        && Distance(_bottom, centre) >= -radius && Distance(_top, centre) >= -radius
        && Distance(_near, centre) >= -radius && Distance(_far, centre) >= -radius;

    /// <summary>The sphere comes nearer to the near plane than <paramref name="margin"/>.</summary>
    public bool Crowds(Vector3 centre, float radius, float margin) => Distance(_near, centre) < radius + margin;

    private static float Distance(Vector4 plane, Vector3 point) => (plane.X * point.X) + (plane.Y * point.Y) + (plane.Z * point.Z) + plane.W;

    private static Vector4 Normalise(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
