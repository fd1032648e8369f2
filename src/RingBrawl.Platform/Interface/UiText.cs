using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// A label drawn in its rectangle. Labels do not take pointer hits unless asked to, so a caption over a
/// button or over the play area never swallows a tap.
/// </summary>
public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = string.Empty;

    /// <summary>The line height in interface units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; } = true;

    /// <summary>Outline thickness in interface units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Rgba OutlineColor { get; set; } = Rgba.Black;

    /// <summary>Drop shadow offset in interface units (y up); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Rgba ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);
}
