using RingBrawl.Platform.Meshes;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// The few low-poly meshes every spectator is made of, built once per scene build and shared by the whole
/// crowd, so the renderer draws each in one go for all of them. A spectator is a few dozen pixels tall on
/// screen, so they are cut as coarse as still reads round there: the whole crowd is under 40 000 triangles.
/// </summary>
public sealed class SpectatorMeshes
{
    /// <summary>1 across; scaled into heads, hair and caps.</summary>
    public Mesh Ball { get; } = PrimitiveMeshes.Sphere(0.5f, 8, 6);

    /// <summary>1 across, coarser still; for hands, a cap's peak and the seat of the trousers.</summary>
    public Mesh Knob { get; } = PrimitiveMeshes.Sphere(0.5f, 6, 4);

    public Mesh Torso { get; } = PrimitiveMeshes.Capsule(0.17f, 0.56f, 8, 2);

    public Mesh Arm { get; } = PrimitiveMeshes.Capsule(0.052f, 0.44f, 5, 2);

    public Mesh Thigh { get; } = PrimitiveMeshes.Capsule(0.078f, 0.46f, 6, 2);

    public Mesh Shin { get; } = PrimitiveMeshes.Capsule(0.064f, 0.46f, 5, 2);
}
