using RingBrawl.TestSupport;
namespace RingBrawl.Desktop.Tests.Window;

/// <summary>
/// Esc in a real window, pressed from the X server as a person would: it pauses the running bout behind the
/// dimmed pause menu. The window is alone on an X server of its own, so the click that starts the bout cannot
/// land on another test's window. (The resume is the same key through the same action, tested without a window.)
/// </summary>
public sealed class PauseKeyTests : IDisposable
{
    // Arguments: the host, the data folder, the screenshot. Each input goes once the game shows it is ready for
    // it: the click once the first frame has named the window, Esc once the log says the bout has begun; the
    // paused picture then holds to the last frame.
    private const string Script = $$"""
        data=$2
        dotnet "$1" --data-dir "$data" --frames 900 --screenshot "$3" &
        game=$!
        {{HostProcess.WaitForNotes}}
        window=$({{HostProcess.FindWindow}} | head -n 1)
        xdotool windowfocus "$window"
        start && xdotool key --clearmodifiers Escape && note 'paused'
        wait "$game"
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-pause-key-").FullName;

    [ToolsFact("xvfb-run", "xdotool")]
    public void Esc_pauses_the_running_bout_behind_the_pause_menu()
    {
        var shot = Path.Combine(_folder, "after-esc.png");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;

        var (exitCode, errors) = HostProcess.RunProgram(
            "xvfb-run",
            ["-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", Script, "sh", HostProcess.Desktop.HostPath, data, shot]);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var image = PngImage.Load(shot);

        // Round the player, above the pause card low on the screen, the ring's bright canvas shows unless the
        // pause menu dims the screen.
        var top = image.Height * 55 / 100;
        var band = (image.Height * 72 / 100) - top;
        var bright = image.CountPixels(0, top, image.Width, band, static c => c.R > 150 && c.G > 150 && c.B > 150);
        Assert.True(bright < 500, $"{bright} bright pixels round the player: the bout is not paused");

        // The bout had begun: its health bars are up, dimmed behind the menu.
        var green = image.CountPixels(0, 0, image.Width, image.Height, static c => c.G > 90 && c.R < c.G / 2 && c.B < c.G / 2);
        Assert.True(green > 100, $"{green} pixels of health bar green");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
