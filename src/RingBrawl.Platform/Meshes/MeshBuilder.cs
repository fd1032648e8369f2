using System.Numerics;

namespace RingBrawl.Platform.Meshes;

/// <summary>Collects vertices and clockwise triangles while a primitive is generated.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _triangles = [];

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>
    /// A flat quad with corners given in order around its edge; the winding is chosen so that the front
    /// faces along <paramref name="normal"/>, whichever way round the corners were listed.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var ia = AddVertex(a, normal, new Vector2(0f, 0f));
        var ib = AddVertex(b, normal, new Vector2(1f, 0f));
        var ic = AddVertex(c, normal, new Vector2(1f, 1f));
        var id = AddVertex(d, normal, new Vector2(0f, 1f));
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) >= 0f)
        {
            AddTriangle(ia, ib, ic);
            AddTriangle(ia, ic, id);
        }
        else
        {
            AddTriangle(ia, ic, ib);
            AddTriangle(ia, id, ic);
        }
    }

    /// <summary>
    /// Turns a profile (radius from the y axis, height, outward normal in that plane) once around the y
    /// axis. The profile runs with the surface's outside on its right, radius drawn to the right and height
    /// up: bottom to top along a wall, inwards across a top cap. Rows of radius 0 close the surface at a
    /// pole without degenerate triangles.
    /// </summary>
    public void AddLathe(ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        Span<int> rowStart = profile.Length <= 64 ? stackalloc int[profile.Length] : new int[profile.Length];
        for (var row = 0; row < profile.Length; row++)
        {
            var point = profile[row];
            var v = profile.Length == 1 ? 0f : row / (float)(profile.Length - 1);
            var pole = point.Radius <= 0f;

            // A wall row repeats its first column at the seam so texture u runs 0 to 1; a pole row has one
            // vertex per segment, centred on it, so each pole triangle gets its own texture u.
            var columns = pole ? segments : segments + 1;
            rowStart[row] = VertexCount;
            for (var column = 0; column < columns; column++)
            {
                var u = pole ? (column + 0.5f) / segments : column / (float)segments;
                var (sin, cos) = MathF.SinCos(MathF.Tau * u);
                var position = new Vector3(point.Radius * sin, point.Height, point.Radius * cos);
                var normal = Vector3.Normalize(new Vector3(point.NormalRadial * sin, point.NormalHeight, point.NormalRadial * cos));
                AddVertex(position, normal, new Vector2(u, v));
            }
        }

        // Going up the profile and around towards +x, (a, c, b) and (b, c, d) run clockwise seen from outside.
        for (var row = 0; row + 1 < profile.Length; row++)
        {
            var lowerPole = profile[row].Radius <= 0f;
            var upperPole = profile[row + 1].Radius <= 0f;
            for (var column = 0; column < segments; column++)
            {
                var a = rowStart[row] + column;
                var b = rowStart[row + 1] + column;
                if (lowerPole)
                {
                    AddTriangle(b, a, b + 1);
                }
                else if (upperPole)
                {
                    AddTriangle(a, a + 1, b);
                }
                else
                {
                    AddTriangle(a, a + 1, b);
                    AddTriangle(b, a + 1, b + 1);
                }
            }
        }
    }

    public Mesh Build(string name) => new(name)
    {
        Vertices = [.. _vertices],
        Normals = [.. _normals],
        Uvs = [.. _uvs],
        Triangles = [.. _triangles],
    };
}
