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
public sealed class FontFacesTests
{
    private enum Damage
    {
        None,
        BoldMissing,
        RegularUnreadable,
        BothMissing,
    }

    // The damage done to a copy of the shipped folder, the file each face is then read from (null: Raylib's own
    // font) and the lines said about it.
    private static readonly (Damage Damage, string? Bold, string? Regular, int Lines)[] Cases =
    [
        (Damage.None, FontFaces.BoldFile, FontFaces.RegularFile, 0),
        (Damage.BoldMissing, FontFaces.RegularFile, FontFaces.RegularFile, 1),
        (Damage.RegularUnreadable, FontFaces.BoldFile, FontFaces.BoldFile, 1),
        (Damage.BothMissing, null, null, 1),
    ];

    [DisplayFact]
    public void Each_face_is_the_shipped_file_or_what_stands_in_for_it()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);

        // One window for every case, opened without taking the focus: a game window of another test may hold it
        // and loses it only at its cost (a game in the background slows down). The flag is cleared at once, so
        // that Raylib keeps no trace of it for the next window of this process.
        Raylib.SetConfigFlags(ConfigFlags.UnfocusedWindow);
        Raylib.InitWindow(64, 64, "font faces test");
        Raylib.ClearWindowState(ConfigFlags.UnfocusedWindow);
        try
        {
            Assert.True(Raylib.IsWindowReady(), "no window could be opened");
            Assert.False(Raylib.IsWindowState(ConfigFlags.UnfocusedWindow));
            foreach (var (damage, bold, regular, lines) in Cases)
            {
                using var fonts = new TempFolder();
                Damaged(fonts, damage);
                using var errors = new StringWriter();

                using var faces = FontFaces.Load(new ErrorLog(null, errors), fonts.Root);

                Assert.Equal(bold is null ? null : fonts.PathOf(bold), bold is null ? null : faces.Bold.Source);
                Assert.Equal(regular is null ? null : fonts.PathOf(regular), regular is null ? null : faces.Regular.Source);
                if (bold is null)
                {
                    Assert.Same(faces.Bold, faces.Regular);
                    Assert.NotEqual(fonts.PathOf(FontFaces.BoldFile), faces.Bold.Source);
                }

                Assert.True(
                    errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length == lines,
                    $"{damage}: {errors}");
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Damaged(TempFolder fonts, Damage damage)
    {
        foreach (var file in new[] { FontFaces.BoldFile, FontFaces.RegularFile })
        {
            File.Copy(Path.Combine(FontFaces.ShippedFolder, file), fonts.PathOf(file));
        }

        switch (damage)
        {
            case Damage.BoldMissing:
                File.Delete(fonts.PathOf(FontFaces.BoldFile));
                break;
            case Damage.RegularUnreadable:
                File.WriteAllText(fonts.PathOf(FontFaces.RegularFile), "not a font");
                break;
            case Damage.BothMissing:
                File.Delete(fonts.PathOf(FontFaces.BoldFile));
                File.Delete(fonts.PathOf(FontFaces.RegularFile));
                break;
        }
    }
}
