/*
 * These tests check that an atlas written to a cache folder reads back equal, and that Read
 * returns null when the settings, the font file or the cached file no longer fit. Each test case
 * gets its own temporary folder with a small font file, since xUnit constructs the class anew per
 * case, and Dispose removes it. The atlas itself is static and shared, as no test changes it.
 */
using RingBrawl.Desktop.Rendering.Text;

namespace RingBrawl.Desktop.Tests.Rendering.Text;

public sealed class GlyphAtlasCacheTests : IDisposable
{
    /// <summary>
    /// The atlas below is not built from these settings: the tests only need the same string at
    /// writing and reading.
    /// </summary>
    private const string Settings = "64/8/4/1024/32,33";

    private static readonly GlyphBitmap Block = new('I', Enumerable.Repeat((byte)255, 40 * 80).ToArray(), 40, 80, 8, 12, 60f);
    private static readonly GlyphAtlasImage Atlas = GlyphAtlasBuilder.Build([Block, Block with { Codepoint = 'J' }], 128f, 4, 3);

    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-atlas-").FullName;
    private readonly string _font;

    public GlyphAtlasCacheTests()
    {
        _font = Path.Combine(_folder, "face.ttf");
        // Three arbitrary bytes are enough, because the cache is only asked whether the font is
        // still the same, not to draw from it.
        File.WriteAllBytes(_font, [1, 2, 3]);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_kept_atlas_reads_back_with_the_same_pixels_and_glyphs()
    {
        GlyphAtlasCache.Write(_folder, _font, Settings, Atlas);

        var read = GlyphAtlasCache.Read(_folder, _font, Settings);

        Assert.NotNull(read);
        Assert.Equal(Atlas.Pixels, read.Pixels);
        Assert.Equal((Atlas.Width, Atlas.Height), (read.Width, read.Height));
        Assert.Equal(Atlas.Glyphs.All.ToArray(), read.Glyphs.All.ToArray());
        Assert.Equal(Atlas.Glyphs.LineHeight, read.Glyphs.LineHeight);
        Assert.Equal(Atlas.Glyphs.Find('J'), read.Glyphs.Find('J'));
    }

    public static TheoryData<string> Mismatches => ["other settings", "font changed", "file cut short", "not an atlas", "no file"];

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void An_atlas_that_does_not_fit_or_cannot_be_read_is_not_used(string mismatch)
    {
        GlyphAtlasCache.Write(_folder, _font, Settings, Atlas);
        // Single also asserts that one write leaves exactly one atlas file.
        var file = Directory.GetFiles(_folder, "*.atlas").Single();
        var settings = Settings;
        switch (mismatch)
        {
            case "other settings":
                // The file stays intact here; only the settings asked for differ from those
                // written.
                settings += ",34";
                break;
            case "font changed":
                File.WriteAllBytes(_font, [1, 2, 3, 4]);
                break;
            case "file cut short":
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 2)]);
                break;
            case "not an atlas":
                File.WriteAllText(file, "hello");
                break;
            // This is the "no file" case; a new label without a case of its own would also land
            // here.
            default:
                File.Delete(file);
                break;
        }

        Assert.Null(GlyphAtlasCache.Read(_folder, _font, settings));
    }
}
