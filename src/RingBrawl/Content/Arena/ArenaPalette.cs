using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;

namespace RingBrawl.Content.Arena;

/// <summary>
/// The arena's shared materials, made once per build so that scenes of different engines never share a
/// material a renderer might change.
/// </summary>
internal sealed class ArenaPalette
{
    /// <summary>The hall's dome; its horizon colour matches the cameras' fog so the floor fades into it.</summary>
    public Material Sky { get; } = new("Sky", ArenaScenery.HallColor, Shading.Sky);

    public Material Floor { get; } = new("Arena floor", Rgba.FromBytes(26, 28, 38));

    public Material LightPool { get; } = new("Light pool", Rgba.FromBytes(44, 48, 66));

    public Material Stands { get; } = new("Stands", Rgba.FromBytes(34, 36, 52));

    public Material StandEdge { get; } = new("Stand edge", Rgba.FromBytes(58, 62, 86));

    public Material Apron { get; } = new("Apron", Rgba.FromBytes(28, 52, 122));

    public Material ApronTrim { get; } = new("Apron trim", Rgba.FromBytes(232, 196, 72));

    public Material Canvas { get; } = new("Canvas", Rgba.FromBytes(178, 188, 206));

    public Material CanvasRing { get; } = new("Canvas ring", Rgba.FromBytes(232, 196, 72));

    public Material CanvasLogo { get; } = new("Canvas logo", Rgba.FromBytes(150, 162, 190));

    public Material Post { get; } = new("Post", Rgba.FromBytes(170, 174, 184));

    public Material BlueCorner { get; } = new("Blue corner", Rgba.FromBytes(40, 96, 230));

    public Material RedCorner { get; } = new("Red corner", Rgba.FromBytes(222, 48, 52));

    public Material NeutralCorner { get; } = new("Neutral corner", Rgba.FromBytes(236, 236, 240));

    public Material TopRope { get; } = new("Top rope", Rgba.FromBytes(214, 40, 46));

    public Material MiddleRope { get; } = new("Middle rope", Rgba.FromBytes(240, 240, 244));

    public Material BottomRope { get; } = new("Bottom rope", Rgba.FromBytes(38, 86, 214));
}
