using System.Numerics;

namespace RingBrawl.Platform.Meshes;

/// <summary>
/// Ready-made meshes centred on their origin, with outward normals, clockwise front faces and texture
/// coordinates. Every call builds a new mesh; share one between objects when they look alike.
/// </summary>
public static class PrimitiveMeshes
{
    public static Mesh Box(Vector3 size)
    {
        var h = size / 2f;
        var builder = new MeshBuilder();

        // Each face is given by its outward axis and the axes that are right and up when looking at it
        // from outside, so texture u runs left to right and v bottom to top on every face.
        AddBoxFace(builder, h, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        AddBoxFace(builder, h, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        AddBoxFace(builder, h, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddBoxFace(builder, h, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        AddBoxFace(builder, h, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        AddBoxFace(builder, h, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return builder.Build("Box");
    }

    public static Mesh Box(float width, float height, float depth) => Box(new Vector3(width, height, depth));

    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 2, nameof(rings));
        var profile = new ProfilePoint[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            AddArcPoint(profile, i, radius, centreHeight: 0f, -MathF.PI / 2f + (MathF.PI * i / rings));
        }

        return Lathe("Sphere", profile, segments);
    }

    /// <summary>A capsule standing along y; <paramref name="height"/> is end to end, caps included.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int capRings = 8)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(capRings, 1, nameof(capRings));
        var half = MathF.Max(height / 2f - radius, 0f);
        var profile = new ProfilePoint[(capRings + 1) * 2];
        for (var i = 0; i <= capRings; i++)
        {
            var angle = MathF.PI / 2f * i / capRings;
            AddArcPoint(profile, i, radius, -half, -MathF.PI / 2f + angle);
            AddArcPoint(profile, capRings + 1 + i, radius, half, angle);
        }

        return Lathe("Capsule", profile, segments);
    }

    /// <summary>A capped cylinder standing along y, <paramref name="height"/> end to end.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        var h = height / 2f;
        var builder = new MeshBuilder();
        builder.AddLathe([new(0f, -h, 0f, -1f), new(radius, -h, 0f, -1f)], segments);
        builder.AddLathe([new(radius, -h, 1f, 0f), new(radius, h, 1f, 0f)], segments);
        builder.AddLathe([new(radius, h, 0f, 1f), new(0f, h, 0f, 1f)], segments);
        return builder.Build("Cylinder");
    }

    /// <summary>A ring lying flat around the y axis.</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int segments = 32, int sides = 12)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(sides, 3, nameof(sides));

        // Starting at the outer equator and turning upwards keeps the outside on the profile's right.
        var profile = new ProfilePoint[sides + 1];
        for (var i = 0; i <= sides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / sides);
            profile[i] = new ProfilePoint(majorRadius + (minorRadius * cos), minorRadius * sin, cos, sin);
        }

        return Lathe("Torus", profile, segments);
    }

    /// <summary>A flat round disc in the x–z plane, facing up.</summary>
    public static Mesh Disc(float radius, int segments = 32)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        return Lathe("Disc", [new(radius, 0f, 0f, 1f), new(0f, 0f, 0f, 1f)], segments);
    }

    /// <summary>A flat rectangle in the x–z plane, facing up; u runs along x and v along z.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var (w, d) = (width / 2f, depth / 2f);
        var builder = new MeshBuilder();
        builder.AddQuad(new(-w, 0f, -d), new(w, 0f, -d), new(w, 0f, d), new(-w, 0f, d), Vector3.UnitY);
        return builder.Build("Plane");
    }

    /// <summary>A flat rectangle in the x–y plane, facing -z: towards a camera that looks along +z.</summary>
    public static Mesh Quad(float width, float height)
    {
        var (w, h) = (width / 2f, height / 2f);
        var builder = new MeshBuilder();
        builder.AddQuad(new(-w, -h, 0f), new(w, -h, 0f), new(w, h, 0f), new(-w, h, 0f), -Vector3.UnitZ);
        return builder.Build("Quad");
    }

    private static void AddBoxFace(MeshBuilder builder, Vector3 half, Vector3 outward, Vector3 right, Vector3 up)
    {
        var centre = outward * half;
        var r = right * half;
        var u = up * half;
        builder.AddQuad(centre - r - u, centre + r - u, centre + r + u, centre - r + u, outward);
    }

    private static Mesh Lathe(string name, ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        var builder = new MeshBuilder();
        builder.AddLathe(profile, segments);
        return builder.Build(name);
    }

    /// <summary>A point on a circle in the profile plane; at ±90° it snaps to the axis so the pole closes exactly.</summary>
    private static void AddArcPoint(ProfilePoint[] profile, int index, float radius, float centreHeight, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        if (MathF.Abs(cos) < 1e-5f)
        {
            cos = 0f;
            sin = MathF.Sign(sin);
        }

        profile[index] = new ProfilePoint(radius * cos, centreHeight + (radius * sin), cos, sin);
    }

    private static void RequireAtLeast(int value, int minimum, string name)
    {
        if (value < minimum)
        {
            throw new ArgumentOutOfRangeException(name, value, $"Needs at least {minimum}.");
        }
    }
}
