using RingBrawl.Platform.Meshes;

namespace RingBrawl.Content;

/// <summary>Unit-sized meshes the arena scales into place, built once per arena so its objects share them.</summary>
internal sealed class ArenaMeshes
{
    /// <summary>1 × 1 × 1.</summary>
    public Mesh Box { get; } = PrimitiveMeshes.Box(1f, 1f, 1f);

    /// <summary>1 across, 1 high, standing along y.</summary>
    public Mesh Cylinder { get; } = PrimitiveMeshes.Cylinder(0.5f, 1f, 20);

    /// <summary>1 across.</summary>
    public Mesh Sphere { get; } = PrimitiveMeshes.Sphere(0.5f, 24, 16);

    /// <summary>1 across.</summary>
    public Mesh Disc { get; } = PrimitiveMeshes.Disc(0.5f, 64);

    /// <summary>The placeholder fighter's body: 0.6 across, 1.35 end to end.</summary>
    public Mesh FighterBody { get; } = PrimitiveMeshes.Capsule(0.3f, 1.35f, 24, 8);

    /// <summary>A glove's forearm: thin, 0.5 end to end.</summary>
    public Mesh FighterArm { get; } = PrimitiveMeshes.Capsule(0.075f, 0.5f, 12, 4);
}
