namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// One character's place in the atlas and on the line, in atlas pixels (the font's base size). The
/// offset puts the cell's top-left corner relative to the pen, measured right and down from the line's
/// top; a glyph with no cell (a space) only advances the pen.
/// </summary>
internal readonly record struct Glyph(
    int Codepoint,
    float Advance,
    float OffsetX,
    float OffsetY,
    int Width,
    int Height,
    int AtlasX,
    int AtlasY)
{
    public bool HasCell => Width > 0 && Height > 0;
}
