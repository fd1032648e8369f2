namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// A character as the rasteriser gives it, in source pixels: its coverage (0 to 255, row by row from the
/// top), the bitmap's top-left relative to the pen and the line's top, and how far the pen moves on.
/// </summary>
internal sealed record GlyphBitmap(int Codepoint, byte[] Coverage, int Width, int Height, int OffsetX, int OffsetY, float Advance);
