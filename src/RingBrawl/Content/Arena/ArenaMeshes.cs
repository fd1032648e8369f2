using RingBrawl.Platform.Meshes;

namespace RingBrawl.Content.Arena;

/// <summary>Unit-sized meshes the arena scales into place, shared by its objects.</summary>
internal sealed class ArenaMeshes
{
    private static readonly Lazy<ArenaMeshes> SharedMeshes = new(() => new ArenaMeshes());

    /// <summary>One set for every load of the arena; none of them ever changes.</summary>
    public static ArenaMeshes Shared => SharedMeshes.Value;

    /// <summary>1 × 1 × 1.</summary>
    public Mesh Box { get; } = PrimitiveMeshes.Box(1f, 1f, 1f);

    /// <summary>1 across, 1 high, standing along y.</summary>
    public Mesh Cylinder { get; } = PrimitiveMeshes.Cylinder(0.5f, 1f, 20);

    /// <summary>1 across.</summary>
    public Mesh Sphere { get; } = PrimitiveMeshes.Sphere(0.5f, 24, 16);

    /// <summary>1 across.</summary>
    public Mesh Disc { get; } = PrimitiveMeshes.Disc(0.5f, 64);
}
