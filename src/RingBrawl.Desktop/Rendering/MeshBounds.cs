using System.Numerics;
using Mesh = RingBrawl.Platform.Meshes.Mesh;

namespace RingBrawl.Desktop.Rendering;

/// <summary>Each mesh's bounding sphere in its own space, worked out once per version of the mesh.</summary>
internal sealed class MeshBounds
{
    private readonly Dictionary<Mesh, (int Version, Vector3 Centre, float Radius)> _spheres = [];

    /// <summary>The sphere of a mesh placed by a Raylib model matrix: its centre moved, its radius grown by the largest scale.</summary>
    public (Vector3 Centre, float Radius) Placed(Mesh mesh, in Matrix4x4 raylibModel)
    {
        var (centre, radius) = Local(mesh);
        var scale = MathF.Max(
            new Vector3(raylibModel.M11, raylibModel.M12, raylibModel.M13).Length(),
            MathF.Max(new Vector3(raylibModel.M21, raylibModel.M22, raylibModel.M23).Length(), new Vector3(raylibModel.M31, raylibModel.M32, raylibModel.M33).Length()));
        return (Vector3.Transform(centre, raylibModel), radius * scale);
    }

    /// <summary>Lets go of the meshes no longer drawn, as the mesh cache does.</summary>
    public void Forget(Mesh mesh) => _spheres.Remove(mesh);

    private (Vector3 Centre, float Radius) Local(Mesh mesh)
    {
        if (_spheres.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
        {
            return (known.Centre, known.Radius);
        }

        var vertices = mesh.Vertices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }

        var centre = vertices.Length > 0 ? (min + max) / 2f : Vector3.Zero;
        var radius = 0f;
        foreach (var vertex in vertices)
        {
            radius = MathF.Max(radius, Vector3.Distance(vertex, centre));
        }

        _spheres[mesh] = (mesh.Version, centre, radius);
        return (centre, radius);
    }
}
