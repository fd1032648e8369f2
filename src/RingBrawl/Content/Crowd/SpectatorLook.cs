using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Timing;

namespace RingBrawl.Content.Crowd;

/// <summary>How one spectator looks: its colours, whether it wears a cap instead of showing its hair, its size and build.</summary>
public sealed record SpectatorLook(Material Shirt, Material Skin, Material Hair, Material Trousers, Material? Cap, float Scale, float Build)
{
    /// <summary>A look drawn from the palette; the same draws give the same crowd.</summary>
    public static SpectatorLook Draw(CrowdPalette palette, RandomSource random, bool fullSize)
    {
        var shirt = Pick(palette.Shirts, random);
        var cap = random.Value() < 0.3f ? Pick(palette.Shirts, random) : null;
        return new SpectatorLook(
            shirt,
            Pick(palette.Skins, random),
            Pick(palette.Hair, random),
            Pick(palette.Trousers, random),
            cap,
            fullSize ? 1f : random.Range(0.88f, 1.06f),
            random.Range(0.9f, 1.25f));
    }

    private static Material Pick(IReadOnlyList<Material> materials, RandomSource random) => materials[random.Range(0, materials.Count)];
}
