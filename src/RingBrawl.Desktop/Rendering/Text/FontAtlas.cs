using Raylib_cs;

namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>A font's distance-field atlas on the GPU with its glyph table. Needs an open window.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>The atlas's line height in pixels; larger text is magnified, which distance fields take well.</summary>
    public const int LineHeight = 64;

    /// <summary>Atlas pixels either side of an edge that the distances cover: the widest outline drawn.</summary>
    public const int Spread = 8;

    private const int Supersample = 4;

    // Raylib's built-in font is a 10-pixel bitmap; blown up as blocks first, its distance field keeps the pixel look.
    private const int BuiltInBlockScale = 8;
    private const int BuiltInSupersample = 2;

    private bool _disposed;

    private FontAtlas(Texture2D texture, GlyphSet glyphs, string source)
    {
        Texture = texture;
        Glyphs = glyphs;
        Source = source;
    }

    public Texture2D Texture { get; }

    public GlyphSet Glyphs { get; }

    /// <summary>The font file, or a note that the built-in font is in use.</summary>
    public string Source { get; }

    /// <summary>The characters taken from a font file: printable ASCII, Latin-1 and the punctuation a game's text uses (the upgrade cards' arrow among them).</summary>
    public static int[] Codepoints { get; } =
    [
        .. Enumerable.Range(32, 95),
        .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2192, 0x2212, 0x20AC,
    ];

    /// <summary>
    /// What a cached atlas must have been built with to serve: the sizes and the characters taken. Spelt out
    /// rather than hashed, since the runtime's hash codes differ from one process to the next and a file keyed
    /// on one would never serve a later start.
    /// </summary>
    internal static string CacheSettings { get; } =
        $"{LineHeight}/{Spread}/{Supersample}/{GlyphAtlasBuilder.AtlasWidth}/{string.Join(',', Codepoints)}";

    /// <summary>
    /// The font file's atlas, or null when the file cannot be read or Raylib cannot make sense of it. With a
    /// cache folder, an atlas built before for the same file is read from there, and a new one is kept there.
    /// </summary>
    public static FontAtlas? Load(string path, string? cacheFolder = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (cacheFolder is not null && GlyphAtlasCache.Read(cacheFolder, path, CacheSettings) is { } cached)
        {
            return Upload(cached, path);
        }

        var built = Build(path);
        if (built is null)
        {
            return null;
        }

        if (cacheFolder is not null)
        {
            GlyphAtlasCache.Write(cacheFolder, path, CacheSettings, built);
        }

        return Upload(built, path);
    }

    private static GlyphAtlasImage? Build(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (!FontFileHeader.IsWhole(data))
        {
            return null;
        }

        var codepoints = Codepoints;
        GlyphInfo* infos;
        fixed (byte* file = data)
        {
            fixed (int* wanted = codepoints)
            {
                infos = Raylib.LoadFontData(file, data.Length, LineHeight * Supersample, wanted, codepoints.Length, FontType.Default);
            }
        }

        if (infos is null)
        {
            return null;
        }

        var bitmaps = new GlyphBitmap[codepoints.Length];
        try
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                bitmaps[i] = new GlyphBitmap(
                    codepoints[i],
                    ReadCoverage(info.Image),
                    info.Image.Width,
                    info.Image.Height,
                    info.OffsetX,
                    info.OffsetY,
                    info.AdvanceX);
            }
        }
        finally
        {
            Raylib.UnloadFontData(infos, codepoints.Length);
        }

        return GlyphAtlasBuilder.Build(bitmaps, LineHeight * Supersample, Supersample, Spread);
    }

    /// <summary>Raylib's own font, for machines without a usable system font.</summary>
    public static FontAtlas LoadBuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var bitmaps = new GlyphBitmap[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var width = info.Image.Width * BuiltInBlockScale;
            var height = info.Image.Height * BuiltInBlockScale;
            var coverage = Blocks(ReadCoverage(info.Image), info.Image.Width, info.Image.Height, BuiltInBlockScale);

            // The built-in glyphs advance by their cell plus Raylib's usual one pixel of spacing.
            var advance = info.AdvanceX > 0 ? info.AdvanceX : font.Recs[i].Width + 1f;
            bitmaps[i] = new GlyphBitmap(info.Value, coverage, width, height, info.OffsetX * BuiltInBlockScale, info.OffsetY * BuiltInBlockScale, advance * BuiltInBlockScale);
        }

        var lineHeight = font.BaseSize * BuiltInBlockScale;
        return Upload(GlyphAtlasBuilder.Build(bitmaps, lineHeight, BuiltInSupersample, Spread), "Raylib's built-in font");
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadTexture(Texture);
    }

    private static FontAtlas Upload(GlyphAtlasImage atlas, string source)
    {
        Texture2D texture;
        fixed (byte* pixels = atlas.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        // Small text samples the smaller levels, so it neither shimmers nor loses thin strokes.
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new FontAtlas(texture, atlas.Glyphs, source);
    }

    /// <summary>A glyph image's coverage, one byte a pixel, whatever the format Raylib made it in.</summary>
    private static byte[] ReadCoverage(Image image)
    {
        var count = image.Width * image.Height;
        var coverage = new byte[Math.Max(count, 0)];
        if (image.Data is null || count <= 0)
        {
            return coverage;
        }

        var data = (byte*)image.Data;
        var (stride, channel) = image.Format switch
        {
            PixelFormat.UncompressedGrayscale => (1, 0),
            PixelFormat.UncompressedGrayAlpha => (2, 1),
            PixelFormat.UncompressedR8G8B8A8 => (4, 3),
            _ => (0, 0),
        };
        if (stride == 0)
        {
            return coverage;
        }

        for (var i = 0; i < count; i++)
        {
            coverage[i] = data[(i * stride) + channel];
        }

        return coverage;
    }

    private static byte[] Blocks(byte[] coverage, int width, int height, int scale)
    {
        var result = new byte[width * height * scale * scale];
        var outWidth = width * scale;
        for (var y = 0; y < height * scale; y++)
        {
            for (var x = 0; x < outWidth; x++)
            {
                result[(y * outWidth) + x] = coverage[((y / scale) * width) + (x / scale)];
            }
        }

        return result;
    }
}
