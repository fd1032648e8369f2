using System.Numerics;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// Where the lines of a label go in its rectangle, in the rectangle's own units with y up. Widths add
/// the glyphs' advances the way Raylib's MeasureTextEx does with no extra spacing; each line is one font
/// size tall, and the block of lines sits in the rectangle by the label's alignment. Nothing here
/// allocates, so labels are laid out afresh every frame.
/// </summary>
internal static class TextLayout
{
    public static int LineCount(ReadOnlySpan<char> text) => text.Count('\n') + 1;

    /// <summary>The line that starts at <paramref name="start"/>, without its line break.</summary>
    public static ReadOnlySpan<char> LineAt(ReadOnlySpan<char> text, int start)
    {
        var rest = text[start..];
        var end = rest.IndexOf('\n');
        return end < 0 ? rest : rest[..end];
    }

    public static float LineWidth(GlyphSet glyphs, ReadOnlySpan<char> line, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        var advance = 0f;
        foreach (var character in line)
        {
            advance += glyphs.Find(character).Advance;
        }

        return advance * (fontSize / glyphs.LineHeight);
    }

    /// <summary>The widest line's width and the height of all lines.</summary>
    public static Vector2 Measure(GlyphSet glyphs, ReadOnlySpan<char> text, float fontSize)
    {
        var widest = 0f;
        var lines = 0;
        for (var start = 0; start <= text.Length; lines++)
        {
            var line = LineAt(text, start);
            widest = MathF.Max(widest, LineWidth(glyphs, line, fontSize));
            start += line.Length + 1;
        }

        return new Vector2(widest, lines * fontSize);
    }

    /// <summary>The top-left corner of a line's box: where the pen starts, with y measured up.</summary>
    public static Vector2 LineStart(in LayoutRect area, float lineWidth, int lineIndex, int lineCount, float fontSize, TextAlignment alignment)
    {
        var blockHeight = lineCount * fontSize;
        var blockBottom = area.Y + ((area.Height - blockHeight) * alignment.VerticalFraction());
        var x = area.X + ((area.Width - lineWidth) * alignment.HorizontalFraction());
        var top = blockBottom + blockHeight - (lineIndex * fontSize);
        return new Vector2(x, top);
    }
}
