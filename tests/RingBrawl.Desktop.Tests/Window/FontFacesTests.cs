using Raylib_cs;
using RingBrawl.Desktop.Rendering.Text;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Window;

/// <summary>
/// The interface's fonts come from the game's own Fonts folder; a face that is missing or unreadable is stood in
/// for by the other, and with neither the interface draws in Raylib's font: one line says which.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class FontFacesTests : IDisposable
{
    private readonly TempFolder _fonts = new();

    public enum Damage
    {
        None,
        BoldMissing,
        RegularUnreadable,
        BothMissing,
    }

    [DisplayTheory]
    [InlineData(Damage.None, FontFaces.BoldFile, FontFaces.RegularFile, 0)]
    [InlineData(Damage.BoldMissing, FontFaces.RegularFile, FontFaces.RegularFile, 1)]
    [InlineData(Damage.RegularUnreadable, FontFaces.BoldFile, FontFaces.BoldFile, 1)]
    [InlineData(Damage.BothMissing, null, null, 1)]
    public void Each_face_is_the_shipped_file_or_what_stands_in_for_it(Damage damage, string? bold, string? regular, int lines)
    {
        foreach (var file in new[] { FontFaces.BoldFile, FontFaces.RegularFile })
        {
            File.Copy(Path.Combine(FontFaces.ShippedFolder, file), _fonts.PathOf(file));
        }

        switch (damage)
        {
            case Damage.BoldMissing:
                File.Delete(_fonts.PathOf(FontFaces.BoldFile));
                break;
            case Damage.RegularUnreadable:
                File.WriteAllText(_fonts.PathOf(FontFaces.RegularFile), "not a font");
                break;
            case Damage.BothMissing:
                File.Delete(_fonts.PathOf(FontFaces.BoldFile));
                File.Delete(_fonts.PathOf(FontFaces.RegularFile));
                break;
        }

        using var errors = new StringWriter();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);

        // Opened without taking the focus, which a game window of another test may hold and lose only at its cost
        // (a game in the background slows down); the flag is cleared at once, so that Raylib keeps no trace of it.
        Raylib.SetConfigFlags(ConfigFlags.UnfocusedWindow);
        Raylib.InitWindow(64, 64, "font faces test");
        Raylib.ClearWindowState(ConfigFlags.UnfocusedWindow);
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        Assert.False(Raylib.IsWindowState(ConfigFlags.UnfocusedWindow));
        try
        {
            using var faces = FontFaces.Load(new ErrorLog(null, errors), _fonts.Root);

            Assert.Equal(bold is null ? null : _fonts.PathOf(bold), bold is null ? null : faces.Bold.Source);
            Assert.Equal(regular is null ? null : _fonts.PathOf(regular), regular is null ? null : faces.Regular.Source);
            if (bold is null)
            {
                Assert.Same(faces.Bold, faces.Regular);
                Assert.NotEqual(_fonts.PathOf(FontFaces.BoldFile), faces.Bold.Source);
            }

            Assert.Equal(lines, errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    public void Dispose() => _fonts.Dispose();
}
