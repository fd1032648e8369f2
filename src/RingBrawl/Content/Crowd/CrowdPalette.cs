using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// The crowd's materials, made once per build and shared: bright shirts and caps that read against the dark
/// stands, and everyday skin, hair and trouser colours.
/// </summary>
public sealed class CrowdPalette
{
    public IReadOnlyList<Material> Shirts { get; } = Materials("Shirt",
        0xD8343C, 0x2E64D8, 0xF2C230, 0x2FA05A, 0xF07A28, 0x8A48C8, 0xEDEDED, 0x1FA6A8, 0xE86AA0, 0x24346E, 0x9CCB3A, 0x6E3A2A);

    public IReadOnlyList<Material> Skins { get; } = Materials("Skin", 0xF3CDB0, 0xE2B08C, 0xC68B62, 0x9A6642, 0x6E4630);

    public IReadOnlyList<Material> Hair { get; } = Materials("Hair", 0x1E1A18, 0x4A3020, 0x8A5A30, 0xD8B868, 0x9C9A98, 0x7A2E1C);

    public IReadOnlyList<Material> Trousers { get; } = Materials("Trousers", 0x2C4670, 0x303238, 0x8C7A58, 0x16161A, 0x5A6478);

    private static Material[] Materials(string kind, params ReadOnlySpan<uint> colours)
    {
        var materials = new Material[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            materials[i] = new Material($"Crowd {kind.ToLowerInvariant()} {i + 1}", Rgba.FromRgb(colours[i]));
        }

        return materials;
    }
}
