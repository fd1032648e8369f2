/*
 * These tests check how text is measured and placed in a rectangle whose y axis points up. LineAt
 * and LineCount split the text, LineWidth adds up scaled advances, and LineStart turns a width, a
 * line index and a line count into the line's top left corner. The small made-up font keeps every
 * expected number easy to work out by hand.
 */
using System.Numerics;
using RingBrawl.Desktop.Rendering.Text;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Desktop.Tests.Rendering.Text;

public sealed class TextLayoutTests
{
    // A monospaced font: every glyph advances 10 atlas pixels on a 20-pixel line, so at size 40 a glyph is 20 wide.
    private static readonly GlyphSet Font = new(20f, 4f, 64, 64, [Glyph('a'), Glyph('b'), Glyph('?', advance: 6f)]);
    /// <summary>
    /// With y up, the area runs from 20 at the bottom to 120 at the top, and from 10 to 210 across.
    /// </summary>
    private static readonly LayoutRect Area = new(10f, 20f, 200f, 100f);

    /// <summary>
    /// The line is 80 wide and 40 high, so centring leaves (200 - 80) / 2 = 60 on the left, giving
    /// x = 70, and (100 - 40) / 2 = 30 above, giving a top of 90.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 10f, 120f)]
    [InlineData(TextAlignment.TopCenter, 70f, 120f)]
    [InlineData(TextAlignment.TopRight, 130f, 120f)]
    [InlineData(TextAlignment.MiddleLeft, 10f, 90f)]
    [InlineData(TextAlignment.MiddleCenter, 70f, 90f)]
    [InlineData(TextAlignment.MiddleRight, 130f, 90f)]
    [InlineData(TextAlignment.BottomLeft, 10f, 60f)]
    [InlineData(TextAlignment.BottomCenter, 70f, 60f)]
    [InlineData(TextAlignment.BottomRight, 130f, 60f)]
    public void A_line_starts_where_its_alignment_puts_it_with_y_up(TextAlignment alignment, float x, float top)
    {
        var width = TextLayout.LineWidth(Font, "abab", 40f);

        var start = TextLayout.LineStart(Area, width, 0, 1, 40f, alignment);

        Assert.Equal(80f, width);
        Assert.Equal(new Vector2(x, top), start);
    }

    [Fact]
    public void Each_line_of_a_block_is_aligned_on_its_own_and_the_block_is_centred_as_a_whole()
    {
        const string text = "ab\nabab";
        // LineAt takes a character index, not a line number: 3 is the first character after the
        // break.
        var second = TextLayout.LineAt(text, 3);
        var firstWidth = TextLayout.LineWidth(Font, TextLayout.LineAt(text, 0), 40f);
        var secondWidth = TextLayout.LineWidth(Font, second, 40f);

        var first = TextLayout.LineStart(Area, firstWidth, 0, TextLayout.LineCount(text), 40f, TextAlignment.MiddleCenter);
        var next = TextLayout.LineStart(Area, secondWidth, 1, TextLayout.LineCount(text), 40f, TextAlignment.MiddleCenter);

        Assert.Equal("abab", second.ToString());
        // Two lines make a block 80 high, leaving 10 above it: tops at 110 and 70. The 40-wide
        // first line starts at 10 + 80 = 90.
        Assert.Equal(new Vector2(90f, 110f), first);
        Assert.Equal(new Vector2(70f, 70f), next);
        Assert.Equal(new Vector2(80f, 80f), TextLayout.Measure(Font, text, 40f));
    }

    [Fact]
    public void A_character_the_font_lacks_takes_the_question_marks_place()
    {
        Assert.Equal(Font.Find('?'), Font.Find('€'));
        // The question mark's own advance of 6, doubled at size 40, gives 12, where any other
        // glyph would give 20.
        Assert.Equal(12f, TextLayout.LineWidth(Font, "€", 40f));
    }

    [Fact]
    public void An_empty_label_and_a_trailing_line_break_still_count_their_lines()
    {
        Assert.Equal(new Vector2(0f, 40f), TextLayout.Measure(Font, "", 40f));
        Assert.Equal(new Vector2(40f, 80f), TextLayout.Measure(Font, "ab\n", 40f));
    }

    private static Glyph Glyph(char character, float advance = 10f) => new(character, advance, 0f, 0f, 8, 16, 0, 0);
}
