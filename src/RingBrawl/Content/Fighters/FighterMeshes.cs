using RingBrawl.Platform.Meshes;

namespace RingBrawl.Content.Fighters;

/// <summary>The meshes of a fighter's body parts, shared by both fighters.</summary>
public sealed class FighterMeshes
{
    private static readonly Lazy<FighterMeshes> SharedMeshes = new(() => new FighterMeshes());

    /// <summary>One set for every scene: they never change, and building them again cost every level load.</summary>
    public static FighterMeshes Shared => SharedMeshes.Value;

    /// <summary>1 across; scaled into heads, torsos and gloves.</summary>
    public Mesh Ball { get; } = PrimitiveMeshes.Sphere(0.5f, 20, 14);

    /// <summary>1 across and 1 high, standing along y; scaled into bands and cuffs.</summary>
    public Mesh Band { get; } = PrimitiveMeshes.Cylinder(0.5f, 1f, 20);

    /// <summary>1 × 1 × 1.</summary>
    public Mesh Block { get; } = PrimitiveMeshes.Box(1f, 1f, 1f);

    /// <summary>Across the top of the chest, from shoulder to shoulder, when turned to lie along x.</summary>
    public Mesh Shoulders { get; } = PrimitiveMeshes.Capsule(0.085f, 0.46f, 16, 5);

    public Mesh Neck { get; } = PrimitiveMeshes.Capsule(0.06f, 0.17f, 14, 4);

    public Mesh UpperArm { get; } = PrimitiveMeshes.Capsule(0.066f, 0.33f, 14, 5);

    public Mesh Forearm { get; } = PrimitiveMeshes.Capsule(0.058f, 0.28f, 14, 5);

    public Mesh Thigh { get; } = PrimitiveMeshes.Capsule(0.09f, 0.47f, 16, 5);

    public Mesh ShortsLeg { get; } = PrimitiveMeshes.Capsule(0.108f, 0.3f, 16, 5);

    public Mesh Shin { get; } = PrimitiveMeshes.Capsule(0.07f, 0.44f, 14, 5);

    public Mesh Boot { get; } = PrimitiveMeshes.Capsule(0.075f, 0.2f, 14, 5);

    public Mesh Shoe { get; } = PrimitiveMeshes.Capsule(0.064f, 0.27f, 14, 5);
}
