using RingBrawl.Platform.Meshes;

namespace RingBrawl.Content;

/// <summary>The materials that tell one placeholder fighter from the other.</summary>
internal sealed record FighterLook(Material Body, Material Gloves, Material Skin, Material Shorts);
