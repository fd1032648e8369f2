namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>A built atlas before it goes to the GPU: one byte a pixel, row by row from the top.</summary>
internal sealed record GlyphAtlasImage(byte[] Pixels, int Width, int Height, GlyphSet Glyphs);
