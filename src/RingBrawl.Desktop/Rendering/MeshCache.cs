using System.Numerics;
using Raylib_cs;
using RingBrawl.Platform.Meshes;
using Mesh = RingBrawl.Platform.Meshes.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// Keeps each game mesh uploaded to the GPU, uploading again when its version moves and letting go of
/// meshes that have not been drawn for a while (a discarded scene's, for instance).
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int MaxVertices = ushort.MaxValue + 1;
    private const int UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<Mesh, Uploaded> _uploaded = [];
    private int _frame;

    public int Count => _uploaded.Count;

    /// <summary>The uploaded form of the mesh, current with its version; false for a mesh with nothing to draw.</summary>
    public bool TryGet(Mesh mesh, out RlMesh uploaded)
    {
        if (mesh.Vertices.Length == 0 || mesh.TriangleCount == 0)
        {
            uploaded = default;
            return false;
        }

        if (_uploaded.TryGetValue(mesh, out var entry))
        {
            if (entry.Version != mesh.Version)
            {
                Raylib.UnloadMesh(entry.Mesh);
                entry.Mesh = Upload(mesh);
                entry.Version = mesh.Version;
            }
        }
        else
        {
            entry = new Uploaded(Upload(mesh), mesh.Version);
            _uploaded.Add(mesh, entry);
        }

        entry.LastUsedFrame = _frame;
        uploaded = entry.Mesh;
        return true;
    }

    /// <summary>Called once a frame has been drawn; now and then releases meshes that have fallen out of use.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % UnusedFramesBeforeRelease != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in _uploaded)
        {
            if (_frame - entry.LastUsedFrame > UnusedFramesBeforeRelease)
            {
                Raylib.UnloadMesh(entry.Mesh);
                _uploaded.Remove(mesh);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
        {
            Raylib.UnloadMesh(entry.Mesh);
        }

        _uploaded.Clear();
    }

    private static unsafe RlMesh Upload(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        if (vertices.Length > MaxVertices)
        {
            throw new InvalidOperationException($"Mesh '{mesh.Name}' has {vertices.Length} vertices; the renderer draws at most {MaxVertices} per mesh.");
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new InvalidOperationException($"Mesh '{mesh.Name}' has a triangle corner {index} outside its {vertices.Length} vertices.");
            }
        }

        // Raylib frees these with its own allocator when the mesh is unloaded, so they come from it too.
        var indexCount = mesh.TriangleCount * 3;
        var uploaded = new RlMesh(vertices.Length, mesh.TriangleCount)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices.Length * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertices.Length * sizeof(Vector3))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertices.Length * sizeof(Vector2))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort))),
        };
        var positions = new Span<Vector3>(uploaded.Vertices, vertices.Length);
        var normals = new Span<Vector3>(uploaded.Normals, vertices.Length);
        var uvs = new Span<Vector2>(uploaded.TexCoords, vertices.Length);
        vertices.CopyTo(positions);
        if (mesh.Normals.Length == vertices.Length)
        {
            mesh.Normals.CopyTo(normals);
        }
        else
        {
            Mesh.CalculateNormals(vertices, triangles, normals);
        }

        uvs.Clear();
        mesh.Uvs.AsSpan(0, Math.Min(mesh.Uvs.Length, vertices.Length)).CopyTo(uvs);
        Handedness.ToRaylibWinding(triangles.AsSpan(0, indexCount), new Span<ushort>(uploaded.Indices, indexCount));
        Raylib.UploadMesh(ref uploaded, false);
        return uploaded;
    }

    private sealed class Uploaded(RlMesh mesh, int version)
    {
        public RlMesh Mesh { get; set; } = mesh;

        public int Version { get; set; } = version;

        public int LastUsedFrame { get; set; }
    }
}
