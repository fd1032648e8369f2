/*
 * Builds the primitive meshes with small, uneven sizes and checks their geometry rather than exact
 * vertex lists. Two tables map a name to a builder plus what its test needs: a point inside the
 * surface for closed shapes, a facing direction for flat ones. The theories receive only the names
 * and look the rest up. FaceNormal, Centroid and Weld turn index triples into the facts that are
 * compared, and the last two tests cover sizes and recalculated normals.
 */
using System.Numerics;
using RingBrawl.Platform.Meshes;

namespace RingBrawl.Platform.Tests.Meshes;

public sealed class PrimitiveMeshesTests
{
    // The point each surface bulges away from: the centre, or for the ring the nearest point of its core circle.
    private static readonly Func<Vector3, Vector3> Centre = static _ => Vector3.Zero;

    /// <summary>
    /// Flattens the point onto the ring's plane and pushes it out to the core circle. The 1.2 must
    /// match the first torus argument in the table below, or the outward test measures from the
    /// wrong circle.
    /// </summary>
    private static readonly Func<Vector3, Vector3> TorusCore = static p =>
    {
        var flat = new Vector3(p.X, 0f, p.Z);
        // A point on the axis has no direction, and normalising it would give NaN.
        return flat.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(flat) * 1.2f;
    };

    private static readonly Dictionary<string, (Func<Mesh> Build, Func<Vector3, Vector3> Inside)> Closed = new()
    {
        ["box"] = (() => PrimitiveMeshes.Box(2f, 1f, 3f), Centre),
        ["sphere"] = (() => PrimitiveMeshes.Sphere(0.7f, 12, 7), Centre),
        ["capsule"] = (() => PrimitiveMeshes.Capsule(0.3f, 1.8f, 10, 4), Centre),
        ["cylinder"] = (() => PrimitiveMeshes.Cylinder(0.5f, 2f, 9), Centre),
        ["torus"] = (() => PrimitiveMeshes.Torus(1.2f, 0.25f, 16, 8), TorusCore),
    };

    private static readonly Dictionary<string, (Func<Mesh> Build, Vector3 Facing)> Flat = new()
    {
        ["plane"] = (() => PrimitiveMeshes.Plane(4f, 2f), Vector3.UnitY),
        ["disc"] = (() => PrimitiveMeshes.Disc(1.5f, 10), Vector3.UnitY),
        ["quad"] = (() => PrimitiveMeshes.Quad(1f, 2f), -Vector3.UnitZ),
    };

    /// <summary>
    /// The keys serve as test data, so a shape added to the table is picked up by the theories that
    /// use it.
    /// </summary>
    public static TheoryData<string> ClosedNames => [.. Closed.Keys];

    public static TheoryData<string> AllNames => [.. Closed.Keys, .. Flat.Keys];

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Indices_are_whole_triangles_in_range_and_never_degenerate(string name)
    {
        var mesh = Build(name);

        Assert.Equal(0, mesh.Triangles.Length % 3);
        Assert.NotEmpty(mesh.Triangles);
        Assert.All(mesh.Triangles, index => Assert.InRange(index, 0, mesh.Vertices.Length - 1));
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Uvs.Length);
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            // The cross product's length is twice the triangle's area, so collapsed triangles,
            // such as those with two corners at a pole, fail here.
            Assert.True(FaceNormal(mesh, t).Length() > 1e-7f, $"{name}: triangle {t / 3} has no area.");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedNames))]
    public void Closed_shapes_have_every_edge_shared_once_in_the_opposite_direction(string name)
    {
        var mesh = Closed[name].Build();
        // Counts directed edges by position instead of index, because vertices split at a seam
        // have different indices for the same point.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var from = Weld(mesh.Vertices[mesh.Triangles[t + k]]);
                // The remainder closes the loop: corners run 0 to 1, 1 to 2, then 2 back to 0.
                var to = Weld(mesh.Vertices[mesh.Triangles[t + ((k + 1) % 3)]]);
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }

        Assert.All(edges, edge =>
        {
            // Neighbours with the same winding walk their common edge in opposite directions. A
            // count of 2 means a flipped or doubled triangle; a missing reverse edge means a hole.
            Assert.Equal(1, edge.Value);
            Assert.True(edges.ContainsKey((edge.Key.Item2, edge.Key.Item1)), $"{name}: edge {edge.Key} is open.");
        });
    }

    [Theory]
    [MemberData(nameof(ClosedNames))]
    public void Closed_shapes_face_outwards_with_clockwise_fronts_and_agreeing_normals(string name)
    {
        var (build, inside) = Closed[name];
        var mesh = build();
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var face = Vector3.Normalize(FaceNormal(mesh, t));
            var centroid = Centroid(mesh, t);
            // Measuring from the inner point works for the ring as well, where the side facing the
            // hole points towards the overall centre and would fail if measured from there.
            Assert.True(Vector3.Dot(face, centroid - inside(centroid)) > 0f, $"{name}: triangle {t / 3} faces inwards.");
            for (var k = 0; k < 3; k++)
            {
                var normal = mesh.Normals[mesh.Triangles[t + k]];
                Assert.InRange(normal.Length(), 0.999f, 1.001f);
                // Smooth normals lean away from the flat face, so up to about 78 degrees is
                // accepted; a reversed normal gives a negative dot product.
                Assert.True(Vector3.Dot(normal, face) > 0.2f, $"{name}: a normal of triangle {t / 3} disagrees with its face.");
            }
        }
    }

    [Theory]
    [InlineData("plane")]
    [InlineData("disc")]
    [InlineData("quad")]
    public void Flat_shapes_face_their_stated_side(string name)
    {
        var (build, facing) = Flat[name];
        var mesh = build();

        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            Assert.True(Vector3.Dot(Vector3.Normalize(FaceNormal(mesh, t)), facing) > 0.999f);
        }

        Assert.All(mesh.Normals, normal => Assert.True(Vector3.Dot(normal, facing) > 0.999f));
        Assert.All(mesh.Uvs, uv =>
        {
            Assert.InRange(uv.X, 0f, 1f);
            Assert.InRange(uv.Y, 0f, 1f);
        });
    }

    [Fact]
    public void Capsule_height_is_end_to_end_and_box_size_is_its_extent()
    {
        // The height includes the round caps: 1.5 end to end reaches 0.75 each way, not 0.75 plus
        // the radius.
        var (capsuleMin, capsuleMax) = PrimitiveMeshes.Capsule(0.25f, 1.5f).CalculateBounds();
        var (boxMin, boxMax) = PrimitiveMeshes.Box(2f, 1f, 3f).CalculateBounds();

        Assert.Equal(-0.75f, capsuleMin.Y, 5);
        Assert.Equal(0.75f, capsuleMax.Y, 5);
        Assert.Equal(0.25f, capsuleMax.X, 5);
        Assert.Equal(new Vector3(-1f, -0.5f, -1.5f), boxMin);
        Assert.Equal(new Vector3(1f, 0.5f, 1.5f), boxMax);
    }

    [Fact]
    public void Recalculated_normals_of_a_sphere_match_its_generated_ones_and_bump_the_version()
    {
        var mesh = PrimitiveMeshes.Sphere(1f, 24, 16);
        // Copied first, so the comparison keeps the old values even if the recalculation writes
        // into the same array.
        var generated = (Vector3[])mesh.Normals.Clone();
        var version = mesh.Version;

        mesh.RecalculateNormals();

        Assert.True(mesh.Version > version);
        for (var i = 0; i < generated.Length; i++)
        {
            // Seam and pole vertices are split, so only their own faces count; they still lean the same way.
            Assert.True(Vector3.Dot(generated[i], mesh.Normals[i]) > 0.9f, $"vertex {i}");
        }
    }

    /// <summary>
    /// A name in neither table ends in the Flat lookup and throws.
    /// </summary>
    private static Mesh Build(string name) => Closed.TryGetValue(name, out var closed) ? closed.Build() : Flat[name].Build();

    /// <summary>
    /// Points to the side from which the corners run clockwise in these left-handed axes: (0,0,0),
    /// (0,0,1), (1,0,0) gives +y. It is not normalised, and t is the offset of the triangle's first
    /// index, so it moves in threes.
    /// </summary>
    private static Vector3 FaceNormal(Mesh mesh, int t)
    {
        var a = mesh.Vertices[mesh.Triangles[t]];
        return Vector3.Cross(mesh.Vertices[mesh.Triangles[t + 1]] - a, mesh.Vertices[mesh.Triangles[t + 2]] - a);
    }

    private static Vector3 Centroid(Mesh mesh, int t) =>
        (mesh.Vertices[mesh.Triangles[t]] + mesh.Vertices[mesh.Triangles[t + 1]] + mesh.Vertices[mesh.Triangles[t + 2]]) / 3f;

    // Seams and poles repeat positions; rounding makes the copies one point so the edges can pair up.
    private static Vector3 Weld(Vector3 p) =>
        new(MathF.Round(p.X, 4) + 0f, MathF.Round(p.Y, 4) + 0f, MathF.Round(p.Z, 4) + 0f);
}
