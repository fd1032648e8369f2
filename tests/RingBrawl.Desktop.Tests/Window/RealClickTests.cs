using RingBrawl.TestSupport;
namespace RingBrawl.Desktop.Tests.Window;

/// <summary>
/// Clicks from the X server itself (xdotool), as short as a click gets, on a game window alone on an X
/// server of its own: other window tests open their windows at the same place at the same time, and a click
/// meant for ours must not land on theirs.
/// </summary>
public sealed class RealClickTests : IDisposable
{
    // Arguments: the host, the data folder, the screenshot, then xdotool commands with %1 for the game's window.
    // They are sent once the log says the window has the focus: a click is the game's only while it has, and a
    // window just opened takes a frame or more to learn that it has.
    private const string Script = $$"""
        data=$2
        dotnet "$1" --data-dir "$data" --frames 420 --screenshot "$3" &
        game=$!
        {{HostProcess.WaitForNotes}}
        window=$({{HostProcess.FindWindow}} | head -n 1)
        xdotool windowfocus "$window"
        note 'took the focus' && {{HostProcess.FindWindow}} $4
        wait "$game"
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-click-").FullName;

    [ToolsTheory("xvfb-run", "xdotool")]
    [InlineData("mousemove --window %1 270 700 click 1", true)]
    [InlineData("mousemove 20 20 click 1", false)] // beside the window: would land on the start area if taken in screen pixels
    public void One_quick_click_on_the_opening_screen_starts_the_bout_and_one_beside_the_window_does_not(string clicks, bool boutRuns)
    {
        var shot = Path.Combine(_folder, "after-click.png");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;

        var (exitCode, errors) = HostProcess.RunProgram(
            "xvfb-run",
            ["-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", Script, "sh", HostProcess.Desktop.HostPath, data, shot, clicks]);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var image = PngImage.Load(shot);
        Assert.True(image.DistinctColours() > 50, "the screenshot is nearly blank");

        // Once the bout runs, the player's green health bar is up; on the opening screen there is none.
        var green = image.CountPixels(0, 0, image.Width, image.Height, static c => c.G > 160 && c.R < 130 && c.B < 130);
        Assert.True(boutRuns == green > 100, $"{green} pixels of health bar green");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
