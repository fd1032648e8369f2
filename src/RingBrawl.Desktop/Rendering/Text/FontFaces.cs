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

    public static FontFaces Load()
    {
        var bold = LoadFirst(FontLocator.BoldPatterns);
        var regular = LoadFirst(FontLocator.RegularPatterns);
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

    private static FontAtlas? LoadFirst(string[] patterns)
    {
        var file = FontLocator.Find(patterns);
        return file is null ? null : FontAtlas.Load(file);
    }
}
