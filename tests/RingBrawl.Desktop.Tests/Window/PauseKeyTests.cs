namespace RingBrawl.Desktop.Tests.Window;

/// <summary>
/// Esc in a real window, pressed from the X server as a person would: it pauses the running bout behind the
/// dimmed pause menu, and pressed again it resumes it. The window is alone on an X server of its own, so the
/// click that starts the bout cannot land on another test's window.
/// </summary>
public sealed class PauseKeyTests : IDisposable
{
    // Arguments: the host, the data folder, the screenshot, then xdotool commands with %1 for the game's window.
    private const string Script = """
        dotnet "$1" --data-dir "$2" --frames 420 --screenshot "$3" &
        game=$!
        xdotool search --sync --onlyvisible --pid "$game" --name RingBrawl sleep 1 windowfocus %1 $4
        wait "$game"
        """;

    private const string StartTheBout = "mousemove --window %1 270 700 click 1 sleep 4";

    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-pause-key-").FullName;

    [ToolsTheory("xvfb-run", "xdotool")]
    [InlineData(StartTheBout + " key --clearmodifiers Escape", true)]
    [InlineData(StartTheBout + " key --clearmodifiers Escape sleep 0.5 key --clearmodifiers Escape", false)]
    public void Esc_pauses_the_running_bout_and_a_second_Esc_resumes_it(string keys, bool paused)
    {
        var shot = Path.Combine(_folder, "after-esc.png");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;

        var (exitCode, errors) = DesktopProcess.RunProgram(
            "xvfb-run",
            ["-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", Script, "sh", DesktopProcess.HostPath, data, shot, keys]);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var image = PngImage.Load(shot);

        // The bottom quarter shows the ring's bright canvas and ropes, unless the pause menu dims the screen.
        var bottom = image.Height * 3 / 4;
        var bright = image.CountPixels(0, bottom, image.Width, image.Height - bottom, static c => c.R > 150 && c.G > 150 && c.B > 150);
        Assert.True(paused == bright < 500, $"{bright} bright pixels in the bottom quarter");

        // Running or paused, the bout had begun: its health bars are up (dimmed behind the menu).
        var green = image.CountPixels(0, 0, image.Width, image.Height, static c => c.G > 90 && c.R < c.G / 2 && c.B < c.G / 2);
        Assert.True(green > 100, $"{green} pixels of health bar green");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
