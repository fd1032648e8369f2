using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;

namespace RingBrawl.Content.Fighters;

/// <summary>
/// What tells the two fighters apart: colours, a beard, and size. Every call makes new materials, so that no
/// two scenes share a material a renderer might change.
/// </summary>
public sealed record FighterLook(
    Material Skin,
    Material Hair,
    Material Eyes,
    Material Gloves,
    Material GloveTrim,
    Material Shorts,
    Material ShortsTrim,
    Material Shoes,
    Material Soles,
    Material Wraps,
    bool HasBeard,
    float Scale)
{
    /// <summary>The player's fighter: blue gloves and shorts with white trim.</summary>
    public static FighterLook Player() => new(
        Skin: new Material("Player skin", Rgba.FromBytes(236, 190, 152)),
        Hair: new Material("Player hair", Rgba.FromBytes(74, 46, 30)),
        Eyes: new Material("Player eyes", Rgba.FromBytes(24, 22, 30), Shading.Unlit),
        Gloves: new Material("Player gloves", Rgba.FromBytes(36, 108, 240)),
        GloveTrim: new Material("Player glove trim", Rgba.FromBytes(240, 242, 248)),
        Shorts: new Material("Player shorts", Rgba.FromBytes(28, 70, 196)),
        ShortsTrim: new Material("Player shorts trim", Rgba.FromBytes(238, 240, 248)),
        Shoes: new Material("Player shoes", Rgba.FromBytes(24, 38, 92)),
        Soles: new Material("Player soles", Rgba.FromBytes(236, 236, 240)),
        Wraps: new Material("Player wraps", Rgba.FromBytes(232, 232, 236)),
        HasBeard: false,
        Scale: 1f);

    /// <summary>The enemy: red and gold, bearded, and a size bigger than the player.</summary>
    public static FighterLook Enemy() => new(
        Skin: new Material("Enemy skin", Rgba.FromBytes(196, 134, 98)),
        Hair: new Material("Enemy hair", Rgba.FromBytes(28, 24, 26)),
        Eyes: new Material("Enemy eyes", Rgba.FromBytes(20, 16, 18), Shading.Unlit),
        Gloves: new Material("Enemy gloves", Rgba.FromBytes(222, 36, 42)),
        GloveTrim: new Material("Enemy glove trim", Rgba.FromBytes(244, 200, 70)),
        Shorts: new Material("Enemy shorts", Rgba.FromBytes(176, 22, 32)),
        ShortsTrim: new Material("Enemy shorts trim", Rgba.FromBytes(244, 200, 70)),
        Shoes: new Material("Enemy shoes", Rgba.FromBytes(34, 30, 34)),
        Soles: new Material("Enemy soles", Rgba.FromBytes(200, 60, 60)),
        Wraps: new Material("Enemy wraps", Rgba.FromBytes(236, 226, 210)),
        HasBeard: true,
        Scale: 1.12f);
}
