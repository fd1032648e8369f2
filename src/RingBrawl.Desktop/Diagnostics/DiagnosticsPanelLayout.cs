using System.Drawing;
using System.Numerics;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Desktop.Diagnostics;

/// <summary>
/// Where the diagnostics overlay goes and how big its words are. Its font grows with the window exactly as the
/// game's interface does (interface units on the reference screen, fitted into the window), so it reads as
/// well as the level caption on any window. It stands in the bottom right corner: during a bout the bottom of
/// the screen shows only the canvas and the ropes in front of the player, while the top and the middle hold the
/// coins, the combo, the fighters and both of their health bars, which must stay readable under it. It never
/// covers a button: where one is in the way (the upgrade cards, a menu) it moves up the right edge, then up the
/// left, to the first place that is clear; where there is none, the caller shortens it or leaves it out.
/// </summary>
internal static class DiagnosticsPanelLayout
{
    /// <summary>
    /// A little smaller than the level caption's 50 units, in bold: as large as the whole text can be and still
    /// fit under the player's bar when the player backs off, the lowest a bar comes in the fighting view.
    /// </summary>
    public const float FontUnits = 40f;

    /// <summary>Below this a line of it is no longer legible, however small the window.</summary>
    public const float MinimumFontSize = 12f;

    /// <summary>Around the lines and between the panel and the window's edges, as a share of the font size.</summary>
    public const float PaddingPerFont = 0.6f;

    public static float FontSize(int screenWidth, int screenHeight)
    {
        var scale = Canvas.ComputeScaleFactor(new Vector2(screenWidth, screenHeight), Canvas.DefaultReferenceResolution, CanvasScaling.Fit, 1f);
        return MathF.Max(MinimumFontSize, FontUnits * scale);
    }

    /// <summary>How many places up each edge are tried: a quarter of the panel's height apart at most.</summary>
    private const int StepsPerPanel = 4;

    /// <summary>The panel in window pixels, y down from the top, for text of the given measured size: the bottom right corner.</summary>
    public static RectangleF Panel(Vector2 textSize, float fontSize, int screenWidth, int screenHeight)
    {
        var padding = fontSize * PaddingPerFont;
        var width = textSize.X + (2f * padding);
        var height = textSize.Y + (2f * padding);
        return new RectangleF(screenWidth - width - padding, screenHeight - height - padding, width, height);
    }

    /// <summary>
    /// The first place, from the bottom right corner up the right edge and then up the left, where the panel covers
    /// none of <paramref name="keepClear"/> (window pixels, y down); null where every place covers one.
    /// </summary>
    public static RectangleF? Clear(Vector2 textSize, float fontSize, int screenWidth, int screenHeight, IReadOnlyList<RectangleF> keepClear)
    {
        ArgumentNullException.ThrowIfNull(keepClear);
        var corner = Panel(textSize, fontSize, screenWidth, screenHeight);
        var padding = fontSize * PaddingPerFont;
        var step = MathF.Max(1f, corner.Height / StepsPerPanel);
        foreach (var x in (ReadOnlySpan<float>)[corner.X, padding])
        {
            for (var y = corner.Y; y >= padding - 0.5f; y -= step)
            {
                var place = new RectangleF(x, y, corner.Width, corner.Height);
                if (!CoversAny(place, keepClear))
                {
                    return place;
                }
            }
        }

        return null;
    }

    private static bool CoversAny(RectangleF place, IReadOnlyList<RectangleF> keepClear)
    {
        for (var i = 0; i < keepClear.Count; i++)
        {
            if (place.IntersectsWith(keepClear[i]))
            {
                return true;
            }
        }

        return false;
    }
}
