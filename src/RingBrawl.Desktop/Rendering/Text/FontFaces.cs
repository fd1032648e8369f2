using RingBrawl.Platform.Diagnostics;

namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// The bold and the regular face the interface draws with: DejaVu Sans, shipped beside the game in its Fonts
/// folder, so that text draws the same on every system. A missing or unreadable regular face borrows the bold
/// one and the other way round; with neither, both are Raylib's built-in font. Either way one line says so.
/// </summary>
internal sealed class FontFaces : IDisposable
{
    public const string FolderName = "Fonts";

    public const string BoldFile = "DejaVuSans-Bold.ttf";

    public const string RegularFile = "DejaVuSans.ttf";

    private FontFaces(FontAtlas bold, FontAtlas regular)
    {
        Bold = bold;
        Regular = regular;
    }

    /// <summary>Where a build and a release keep the fonts: beside the game's assemblies.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, FolderName);

    public FontAtlas Bold { get; }

    public FontAtlas Regular { get; }

    /// <summary>
    /// Loads both faces from <paramref name="folder"/>; with a cache folder, atlases built at an earlier start are
    /// read from it. What could not be loaded is told to <paramref name="log"/> in one line.
    /// </summary>
    public static FontFaces Load(ErrorLog log, string folder, string? cacheFolder = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(folder);
        var boldPath = Path.Combine(folder, BoldFile);
        var regularPath = Path.Combine(folder, RegularFile);
        var bold = LoadFile(boldPath, cacheFolder);
        var regular = LoadFile(regularPath, cacheFolder);
        if (bold is null && regular is null)
        {
            log.Error($"the fonts {boldPath} and {regularPath} are missing or unreadable; the interface uses Raylib's built-in font");
            var builtIn = FontAtlas.LoadBuiltIn();
            return new FontFaces(builtIn, builtIn);
        }

        if (bold is null || regular is null)
        {
            var (missing, used) = bold is null ? (boldPath, RegularFile) : (regularPath, BoldFile);
            log.Error($"the font {missing} is missing or unreadable; its text is drawn in {used}");
        }

        return new FontFaces(bold ?? regular!, regular ?? bold!);
    }

    public FontAtlas For(bool bold) => bold ? Bold : Regular;

    public void Dispose()
    {
        Bold.Dispose();
        if (!ReferenceEquals(Regular, Bold))
        {
            Regular.Dispose();
        }
    }

    private static FontAtlas? LoadFile(string path, string? cacheFolder) =>
        File.Exists(path) ? FontAtlas.Load(path, cacheFolder) : null;
}
