using RingBrawl.Platform.Meshes;

namespace RingBrawl.Content.Crown;

/// <summary>The crown's meshes, built once for every load of the level; none of them ever changes.</summary>
internal sealed class CrownMeshes
{
    private static readonly Lazy<CrownMeshes> SharedMeshes = new(() => new CrownMeshes());

    public static CrownMeshes Shared => SharedMeshes.Value;

    public Mesh Band { get; } = CrownMesh.Build();

    public Mesh Rim { get; } = PrimitiveMeshes.Torus(CrownMesh.Radius - (CrownMesh.Thickness / 2f), 0.013f, 40, 8);

    /// <summary>A unit ball, scaled into the tips and the gems.</summary>
    public Mesh Ball { get; } = PrimitiveMeshes.Sphere(1f, 12, 8);
}
