using RingBrawl.Platform.Meshes;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// The few low-poly meshes every spectator is made of, built once per scene build and shared by the whole
/// crowd, so the renderer draws each in one go for all of them.
/// </summary>
internal sealed class SpectatorMeshes
{
    /// <summary>1 across; scaled into heads, hands, hair, caps and the seat of the trousers.</summary>
    public Mesh Ball { get; } = PrimitiveMeshes.Sphere(0.5f, 10, 7);

    public Mesh Torso { get; } = PrimitiveMeshes.Capsule(0.17f, 0.56f, 10, 3);

    public Mesh Arm { get; } = PrimitiveMeshes.Capsule(0.052f, 0.44f, 8, 2);

    public Mesh Thigh { get; } = PrimitiveMeshes.Capsule(0.078f, 0.46f, 8, 2);

    public Mesh Shin { get; } = PrimitiveMeshes.Capsule(0.064f, 0.46f, 8, 2);
}
