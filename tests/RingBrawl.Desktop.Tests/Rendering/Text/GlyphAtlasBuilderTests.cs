/*
 * These tests check how glyph bitmaps drawn at four times the atlas size become one distance-field
 * atlas with metrics in atlas pixels. The static atlas is built once from a solid block under two
 * codepoints and a blank glyph, and every test only reads it. Pixel turns a position inside a
 * glyph's cell into an index into the atlas's row-by-row pixels.
 */
using RingBrawl.Desktop.Rendering.Text;

namespace RingBrawl.Desktop.Tests.Rendering.Text;

public sealed class GlyphAtlasBuilderTests
{
    private const int Supersample = 4;
    private const int Spread = 3;

    // A 40×80 block drawn at four times the atlas size, 8 source pixels right of the pen and 12 below the line's top.
    private static readonly GlyphBitmap Block = new('I', Filled(40, 80), 40, 80, 8, 12, 60f);
    private static readonly GlyphBitmap Space = new(' ', new byte[16 * 80], 16, 80, 0, 0, 32f);
    private static readonly GlyphAtlasImage Atlas = GlyphAtlasBuilder.Build([Block, Space, Block with { Codepoint = 'J' }], 128f, Supersample, Spread);

    [Fact]
    public void Metrics_come_down_to_atlas_pixels_with_the_cell_padded_by_the_spread()
    {
        // Source values are divided by 4: line height 128 gives 32 and advance 60 gives 15. The
        // 10×20 block gains 3 pixels on each side, so its cell is 16×26 and its offset moves from
        // (2, 3) to (-1, 0).
        var glyph = Atlas.Glyphs.Find('I');

        Assert.Equal(32f, Atlas.Glyphs.LineHeight);
        Assert.Equal(15f, glyph.Advance);
        Assert.Equal((10 + (2 * Spread), 20 + (2 * Spread)), (glyph.Width, glyph.Height));
        Assert.Equal((2f - Spread, 3f - Spread), (glyph.OffsetX, glyph.OffsetY));
    }

    [Fact]
    public void A_blank_glyph_only_advances_the_pen()
    {
        var space = Atlas.Glyphs.Find(' ');

        Assert.False(space.HasCell);
        Assert.Equal(8f, space.Advance);
    }

    [Fact]
    public void Cells_lie_apart_inside_the_atlas_and_store_inside_high_outside_low_and_the_edge_in_between()
    {
        var first = Atlas.Glyphs.Find('I');
        var second = Atlas.Glyphs.Find('J');

        // Sharing a row, the cells must leave at least one free column between them, because the
        // comparison is strict.
        Assert.True(first.AtlasX + first.Width < second.AtlasX || second.AtlasX + second.Width < first.AtlasX || first.AtlasY != second.AtlasY);
        foreach (var glyph in new[] { first, second })
        {
            Assert.InRange(glyph.AtlasX + glyph.Width, 1, Atlas.Width);
            Assert.InRange(glyph.AtlasY + glyph.Height, 1, Atlas.Height);
            Assert.Equal(255, Pixel(glyph, glyph.Width / 2, glyph.Height / 2));
            // The corner pixel's centre is 2.5 pixels from the block both ways, about 3.54
            // diagonally: beyond the spread of 3, so it bottoms out at 0.
            Assert.Equal(0, Pixel(glyph, 0, 0));

            // The block's left edge runs between the cell's columns Spread - 1 and Spread.
            var outside = Pixel(glyph, Spread - 1, glyph.Height / 2);
            var inside = Pixel(glyph, Spread, glyph.Height / 2);
            Assert.InRange(outside, 128 - 30, 127);
            Assert.InRange(inside, 128, 128 + 30);
        }
    }

    private static byte Pixel(Glyph glyph, int x, int y) => Atlas.Pixels[((glyph.AtlasY + y) * Atlas.Width) + glyph.AtlasX + x];

    private static byte[] Filled(int width, int height)
    {
        var coverage = new byte[width * height];
        coverage.AsSpan().Fill(255);
        return coverage;
    }
}
