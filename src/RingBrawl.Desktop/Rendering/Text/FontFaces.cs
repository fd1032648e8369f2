namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// The bold and the regular face the interface draws with, found through fontconfig at start-up. A
/// missing regular face borrows the bold one; with neither, both are Raylib's built-in font.
/// </summary>
internal sealed class FontFaces : IDisposable
{
    private FontFaces(FontAtlas bold, FontAtlas regular)
    {
        Bold = bold;
        Regular = regular;
    }

    public FontAtlas Bold { get; }

    public FontAtlas Regular { get; }

    /// <summary>Loads both faces; with a cache folder, atlases built at an earlier start are read from it.</summary>
    public static FontFaces Load(string? cacheFolder = null)
    {
        var bold = LoadFirst(FontLocator.BoldPatterns, cacheFolder);
        var regular = LoadFirst(FontLocator.RegularPatterns, cacheFolder);
        if (bold is null && regular is null)
        {
            Console.Error.WriteLine("ringbrawl: warning: no system font found through fontconfig; the interface uses Raylib's built-in font");
            var builtIn = FontAtlas.LoadBuiltIn();
            return new FontFaces(builtIn, builtIn);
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

    private static FontAtlas? LoadFirst(string[] patterns, string? cacheFolder)
    {
        var file = FontLocator.Find(patterns);
        return file is null ? null : FontAtlas.Load(file, cacheFolder);
    }
}
