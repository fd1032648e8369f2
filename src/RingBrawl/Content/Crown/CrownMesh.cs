using System.Numerics;
using RingBrawl.Platform.Meshes;

namespace RingBrawl.Content.Crown;

/// <summary>
/// The crown's gold wall: a thin band standing on the y axis whose upper edge rises into evenly spaced points,
/// with an outer and an inner face and narrow strips along the top and bottom edges. The wall's corners are
/// split, so each face keeps its own normal and the metal reads crisp from the game's distance.
/// </summary>
public static class CrownMesh
{
    public const int Points = 5;

    /// <summary>Outer radius of the band at its foot.</summary>
    public const float Radius = 0.15f;

    public const float Thickness = 0.016f;

    /// <summary>Height of the band between two points, and how far each point rises above it.</summary>
    public const float BandHeight = 0.06f;

    public const float PointHeight = 0.08f;

    /// <summary>The band flares out a little towards the top, as a crown sits on a head.</summary>
    public const float Flare = 0.02f;

    private const int SegmentsPerPoint = 12;

    /// <summary>Where the tip of point <paramref name="index"/> is, in the mesh's own axes.</summary>
    public static Vector3 TipPosition(int index) => WallPoint(Radius - (Thickness / 2f), TipAngle(index), BandHeight + PointHeight);

    /// <summary>A spot on the outer face below point <paramref name="index"/>, half-way up the band, for a gem.</summary>
    public static Vector3 GemPosition(int index) => WallPoint(Radius + 0.004f, TipAngle(index), BandHeight * 0.5f);

    public static Mesh Build()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        const int segments = Points * SegmentsPerPoint;
        var inner = Radius - Thickness;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var top0 = EdgeHeight(i);
            var top1 = EdgeHeight(i + 1);

            var outerFoot0 = WallPoint(Radius, a0, 0f);
            var outerFoot1 = WallPoint(Radius, a1, 0f);
            var outerTop0 = WallPoint(Radius, a0, top0);
            var outerTop1 = WallPoint(Radius, a1, top1);
            var innerFoot0 = WallPoint(inner, a0, 0f);
            var innerFoot1 = WallPoint(inner, a1, 0f);
            var innerTop0 = WallPoint(inner, a0, top0);
            var innerTop1 = WallPoint(inner, a1, top1);

            var outward = Outward((a0 + a1) / 2f);
            AddQuad(vertices, normals, triangles, outerFoot0, outerFoot1, outerTop1, outerTop0, outward);
            AddQuad(vertices, normals, triangles, innerFoot0, innerFoot1, innerTop1, innerTop0, -outward);
            AddQuad(vertices, normals, triangles, outerTop0, outerTop1, innerTop1, innerTop0, Vector3.UnitY);
            AddQuad(vertices, normals, triangles, outerFoot0, outerFoot1, innerFoot1, innerFoot0, -Vector3.UnitY);
        }

        return new Mesh("Crown")
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Triangles = [.. triangles],
        };
    }

    // The first point faces the crown's forward (+z).
    private static float TipAngle(int index) => MathF.Tau * index / Points;

    /// <summary>The top edge: straight lines from each dip up to the next point and down again.</summary>
    private static float EdgeHeight(int segment)
    {
        // 0 at a point, 0.5 half-way to the next one, where the edge dips to the band.
        var along = (segment % SegmentsPerPoint) / (float)SegmentsPerPoint;
        var fromDip = MathF.Abs(along - 0.5f) * 2f;
        return BandHeight + (PointHeight * fromDip);
    }

    private static Vector3 WallPoint(float radius, float angle, float height)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var flared = radius + (Flare * (height / (BandHeight + PointHeight)));
        return new Vector3(flared * sin, height, flared * cos);
    }

    private static Vector3 Outward(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3(sin, 0f, cos);
    }

    /// <summary>Two triangles whose winding puts the front face along <paramref name="normal"/>.</summary>
    private static void AddQuad(List<Vector3> vertices, List<Vector3> normals, List<int> triangles, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var start = vertices.Count;
        vertices.AddRange([a, b, c, d]);
        normals.AddRange([normal, normal, normal, normal]);
        var front = Vector3.Dot(Vector3.Cross(b - a, c - a), normal) >= 0f;
        triangles.AddRange(front ? [start, start + 1, start + 2, start, start + 2, start + 3] : [start, start + 2, start + 1, start, start + 3, start + 2]);
    }
}
