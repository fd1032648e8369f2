namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// Packs glyph bitmaps into one distance-field atlas. Each bitmap is rasterised larger than the atlas
/// (by the supersampling factor), turned into distances there and averaged down, which keeps the curves'
/// anti-aliased precision that thresholding at the final size would lose. A stored byte of 128 is the
/// edge; 0 and 255 are <c>spread</c> atlas pixels outside and inside it.
/// </summary>
internal static class GlyphAtlasBuilder
{
    public const int AtlasWidth = 1024;

    // Keeps neighbouring cells from bleeding into each other in the smaller mipmap levels.
    private const int Gap = 2;

    public static GlyphAtlasImage Build(IReadOnlyList<GlyphBitmap> bitmaps, float sourceLineHeight, int supersample, int spread)
    {
        ArgumentNullException.ThrowIfNull(bitmaps);
        ArgumentOutOfRangeException.ThrowIfLessThan(supersample, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(spread, 1);

        var cells = new Cell[bitmaps.Count];
        Parallel.For(0, bitmaps.Count, i => cells[i] = MakeCell(bitmaps[i], supersample, spread));

        var order = Enumerable.Range(0, cells.Length).Where(i => cells[i].Width > 0).OrderByDescending(i => cells[i].Height).ToArray();
        var placements = new (int X, int Y)[cells.Length];
        int x = Gap, y = Gap, shelfHeight = 0;
        foreach (var i in order)
        {
            if (x + cells[i].Width + Gap > AtlasWidth)
            {
                x = Gap;
                y += shelfHeight + Gap;
                shelfHeight = 0;
            }

            placements[i] = (x, y);
            x += cells[i].Width + Gap;
            shelfHeight = Math.Max(shelfHeight, cells[i].Height);
        }

        var height = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(y + shelfHeight + Gap, 1));
        var pixels = new byte[AtlasWidth * height];
        var glyphs = new Glyph[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            var (atlasX, atlasY) = placements[i];
            for (var row = 0; row < cell.Height; row++)
            {
                cell.Pixels.AsSpan(row * cell.Width, cell.Width).CopyTo(pixels.AsSpan(((atlasY + row) * AtlasWidth) + atlasX));
            }

            var bitmap = bitmaps[i];
            glyphs[i] = new Glyph(
                bitmap.Codepoint,
                bitmap.Advance / supersample,
                cell.OffsetX,
                cell.OffsetY,
                cell.Width,
                cell.Height,
                atlasX,
                atlasY);
        }

        var set = new GlyphSet(sourceLineHeight / supersample, spread, AtlasWidth, height, glyphs);
        return new GlyphAtlasImage(pixels, AtlasWidth, height, set);
    }

    private static Cell MakeCell(GlyphBitmap bitmap, int supersample, int spread)
    {
        if (bitmap.Width <= 0 || bitmap.Height <= 0 || !bitmap.Coverage.AsSpan(0, bitmap.Width * bitmap.Height).ContainsAnyExcept((byte)0))
        {
            return default;
        }

        // The source is padded by the spread and rounded up to whole atlas pixels.
        var pad = spread * supersample;
        var cellWidth = (bitmap.Width + (2 * pad) + supersample - 1) / supersample;
        var cellHeight = (bitmap.Height + (2 * pad) + supersample - 1) / supersample;
        var sourceWidth = cellWidth * supersample;
        var sourceHeight = cellHeight * supersample;
        var padded = new byte[sourceWidth * sourceHeight];
        for (var row = 0; row < bitmap.Height; row++)
        {
            bitmap.Coverage.AsSpan(row * bitmap.Width, bitmap.Width).CopyTo(padded.AsSpan(((row + pad) * sourceWidth) + pad));
        }

        var distances = new float[padded.Length];
        DistanceField.Compute(padded, sourceWidth, sourceHeight, distances);

        var pixels = new byte[cellWidth * cellHeight];
        var perBlock = 1f / (supersample * supersample * supersample);
        for (var cy = 0; cy < cellHeight; cy++)
        {
            for (var cx = 0; cx < cellWidth; cx++)
            {
                var sum = 0f;
                for (var sy = 0; sy < supersample; sy++)
                {
                    var rowStart = (((cy * supersample) + sy) * sourceWidth) + (cx * supersample);
                    for (var sx = 0; sx < supersample; sx++)
                    {
                        sum += distances[rowStart + sx];
                    }
                }

                // The mean of the block's distances, in atlas pixels.
                var distance = sum * perBlock;
                pixels[(cy * cellWidth) + cx] = Encode(distance, spread);
            }
        }

        return new Cell(pixels, cellWidth, cellHeight, (bitmap.OffsetX - pad) / (float)supersample, (bitmap.OffsetY - pad) / (float)supersample);
    }

    private static byte Encode(float distance, int spread) =>
        (byte)Math.Clamp(MathF.Round((0.5f - (distance / (2f * spread))) * 255f), 0f, 255f);

    private readonly record struct Cell(byte[] Pixels, int Width, int Height, float OffsetX, float OffsetY);
}
