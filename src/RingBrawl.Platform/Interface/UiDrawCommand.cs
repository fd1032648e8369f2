using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// One thing for the host to draw, already placed. "Output units" are window pixels (origin bottom left,
/// y up) for screen canvases and world units for world-space canvases, whose commands the host projects
/// through its camera from <see cref="Corners"/>.
/// </summary>
public readonly struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }

    /// <summary>The component this came from, for diagnostics and tests.</summary>
    public UiGraphic Graphic { get; init; }

    public bool IsWorldSpace { get; init; }

    public int SortOrder { get; init; }

    /// <summary>World-space commands of a canvas drawn over the scene, unhidden by the meshes in front of it.</summary>
    public bool OverScene { get; init; }

    /// <summary>The rectangle's corners in output units, with every scale and rotation applied.</summary>
    public QuadCorners Corners { get; init; }

    /// <summary>Screen canvases: the rectangle before rotation, centred where the rotated one is centred.</summary>
    public LayoutRect Rect { get; init; }

    /// <summary>Screen canvases: degrees anticlockwise (y up) about the rectangle's centre.</summary>
    public float Rotation { get; init; }

    /// <summary>Output units per interface unit along the rectangle's x and y; sprite lengths scale by it.</summary>
    public Vector2 UnitScale { get; init; }

    /// <summary>Colour times tint, its alpha multiplied by every group alpha above.</summary>
    public Rgba Color { get; init; }

    /// <summary>Images: null for a plain rectangle. Its lengths are in interface units (multiply by <see cref="UnitScale"/>).</summary>
    public Sprite? Sprite { get; init; }

    public ImageFill FillMethod { get; init; }

    public float FillAmount { get; init; }

    public bool FillReversed { get; init; }

    public string? Text { get; init; }

    /// <summary>Line height in output units.</summary>
    public float FontSize { get; init; }

    public TextAlignment Alignment { get; init; }

    public bool Bold { get; init; }

    /// <summary>Output units; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    public Rgba OutlineColor { get; init; }

    /// <summary>Output units along the rectangle's axes; zero for none.</summary>
    public Vector2 ShadowOffset { get; init; }

    public Rgba ShadowColor { get; init; }
}
