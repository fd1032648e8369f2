namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// The glyphs of one font atlas and their lookup by character. A character the font lacks is drawn as
/// '?', or leaves a gap when even that is missing.
/// </summary>
internal sealed class GlyphSet
{
    private const int DirectLookupSize = 0x2400;

    private readonly Glyph[] _glyphs;
    private readonly short[] _direct = new short[DirectLookupSize];
    private readonly Dictionary<int, int> _others = [];
    private readonly Glyph _missing;

    public GlyphSet(float lineHeight, float spread, int atlasWidth, int atlasHeight, IReadOnlyList<Glyph> glyphs)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lineHeight);
        LineHeight = lineHeight;
        Spread = spread;
        AtlasWidth = atlasWidth;
        AtlasHeight = atlasHeight;
        _glyphs = [.. glyphs];
        Array.Fill(_direct, (short)-1);
        for (var i = 0; i < _glyphs.Length; i++)
        {
            var codepoint = _glyphs[i].Codepoint;
            if (codepoint is >= 0 and < DirectLookupSize)
            {
                _direct[codepoint] = (short)i;
            }
            else
            {
                _others[codepoint] = i;
            }
        }

        _missing = TryFind('?', out var question) ? question : new Glyph('?', lineHeight * 0.5f, 0f, 0f, 0, 0, 0, 0);
    }

    /// <summary>The line height in atlas pixels: text drawn at this size shows the atlas one to one.</summary>
    public float LineHeight { get; }

    /// <summary>How far, in atlas pixels, the stored distances reach either side of an edge.</summary>
    public float Spread { get; }

    public int AtlasWidth { get; }

    public int AtlasHeight { get; }

    public int Count => _glyphs.Length;

    /// <summary>Every glyph in the order the set was made with.</summary>
    public ReadOnlySpan<Glyph> All => _glyphs;

    public Glyph Find(int codepoint) => TryFind(codepoint, out var glyph) ? glyph : _missing;

    private bool TryFind(int codepoint, out Glyph glyph)
    {
        var index = codepoint is >= 0 and < DirectLookupSize ? _direct[codepoint] : _others.GetValueOrDefault(codepoint, -1);
        glyph = index >= 0 ? _glyphs[index] : default;
        return index >= 0;
    }
}
