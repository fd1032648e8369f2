using System.Text.RegularExpressions;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Window;

/// <summary>F11 and Alt+Enter in a real window on a 1280×1024 X server of its own, the window's size read back from the server.</summary>
public sealed partial class FullscreenKeyTests : IDisposable
{
    // Arguments: the host, the data folder. Prints the window's geometry before and after each key. The game runs
    // until killed: a frame count could run out before a busy machine has read both keys.
    private const string Script = $$"""
        dotnet "$1" --data-dir "$2" >/dev/null &
        game=$!
        window=$({{HostProcess.FindWindow}} | head -n 1)
        xdotool windowfocus "$window"
        size() { xdotool getwindowgeometry "$window" | grep Geometry; }
        # A busy machine may take a while to run the frame that reads the key: wait for the size to change.
        settle() { for i in $(seq 40); do [ "$(size)" != "$1" ] && break; sleep 0.5; done; }
        xdotool getwindowgeometry "$window" >&2
        before=$(size); xdotool key F11; settle "$before"
        xdotool getwindowgeometry "$window" >&2
        before=$(size); xdotool key alt+Return; settle "$before"
        xdotool getwindowgeometry "$window" >&2
        kill "$game"; wait "$game"; true
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-fullscreen-").FullName;

    [ToolsFact("xvfb-run", "xdotool")]
    public void F11_fills_the_monitor_without_a_border_and_alt_enter_brings_the_window_back_as_it_was()
    {
        var (exitCode, errors) = HostProcess.RunProgram(
            "xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", Script, "sh", HostProcess.Desktop.HostPath, _folder]);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var sizes = Geometry().Matches(errors).Select(static match => match.Groups[1].Value).ToArray();
        var places = Position().Matches(errors).Select(static match => match.Groups[1].Value).ToArray();
        Assert.Equal(["540x960", "1280x1024", "540x960"], sizes);
        Assert.Equal("0,0", places[1]);
        Assert.Equal(places[0], places[2]);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [GeneratedRegex(@"Geometry: (\d+x\d+)")]
    private static partial Regex Geometry();

    [GeneratedRegex(@"Position: (-?\d+,-?\d+)")]
    private static partial Regex Position();
}
