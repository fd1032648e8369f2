using System.Numerics;

namespace RingBrawl.Platform.Meshes;

/// <summary>
/// Geometry in the world's left-handed axes (x right, y up, z forward). A triangle's front face is the
/// side from which its three corners run clockwise; its outward normal is therefore
/// <c>Vector3.Cross(b - a, c - a)</c>. Edit the arrays in place and call <see cref="MarkChanged"/>, or
/// assign new arrays (which marks the change itself); the renderer re-uploads when <see cref="Version"/> moves.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private int[] _triangles = [];

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Bumped by every change; a renderer keeps what it uploaded while this stays the same.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _vertices = value;
            MarkChanged();
        }
    }

    /// <summary>One per vertex; when the lengths disagree the renderer recomputes them.</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _normals = value;
            MarkChanged();
        }
    }

    /// <summary>Texture coordinates, one per vertex; missing ones are drawn as (0, 0).</summary>
    public Vector2[] Uvs
    {
        get => _uvs;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _uvs = value;
            MarkChanged();
        }
    }

    /// <summary>Vertex indices, three per triangle, clockwise seen from the front.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _triangles = value;
            MarkChanged();
        }
    }

    public int TriangleCount => _triangles.Length / 3;

    public void MarkChanged() => Version++;

    /// <summary>
    /// Smooth normals from the triangles: each vertex gets the area-weighted mean of the faces that use it.
    /// Vertices are not welded, so a seam with split vertices stays a hard edge.
    /// </summary>
    public void RecalculateNormals()
    {
        var normals = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        CalculateNormals(_vertices, _triangles, normals);
        _normals = normals;
        MarkChanged();
    }

    /// <summary>What <see cref="RecalculateNormals"/> computes, written into a caller's buffer (one per vertex).</summary>
    public static void CalculateNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, Span<Vector3> normals)
    {
        normals[..vertices.Length].Clear();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];

            // Not normalised: the cross product's length is twice the area, which weights big faces more.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
    }

    /// <summary>The smallest box, in the mesh's own axes, holding every vertex; zero for an empty mesh.</summary>
    public (Vector3 Min, Vector3 Max) CalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = _vertices[0];
        var max = _vertices[0];
        for (var i = 1; i < _vertices.Length; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }

        return (min, max);
    }

    public override string ToString() => Name;
}
