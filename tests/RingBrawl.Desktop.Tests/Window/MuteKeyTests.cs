using RingBrawl.Desktop.Hosting;
using RingBrawl.Platform.Preferences;
using RingBrawl.Platform.Storage;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Window;

/// <summary>
/// M in a real window, on an X server of its own so that the key reaches this game and no other test's: the
/// choice is kept beside the progress, and only where a data folder was named.
/// </summary>
public sealed class MuteKeyTests : IDisposable
{
    // Arguments: the host, the settings file, then the host's own options. Three presses leave the sound muted.
    // The game runs until killed and each press waits for the file to change: a busy machine may take a while
    // to run the frame that reads a key, and a frame count could run out first.
    private const string KeptScript = $$"""
        host=$1; settings=$2; shift 2
        dotnet "$host" "$@" >/dev/null &
        game=$!
        window=$({{HostProcess.FindWindow}} | head -n 1)
        xdotool windowfocus "$window"
        state() { cat "$settings" 2>/dev/null; }
        press() { before=$(state); xdotool key m; for i in $(seq 60); do [ "$(state)" != "$before" ] && return; sleep 0.5; done; }
        press; press; press
        kill "$game"; wait "$game"; true
        """;

    // Arguments: the host, the screenshot, then the host's own options. A counted run: nothing may be written,
    // however many of the presses it reads.
    private const string CountedScript = $$"""
        host=$1; shot=$2; shift 2
        dotnet "$host" "$@" --frames 300 --screenshot "$shot" &
        game=$!
        window=$({{HostProcess.FindWindow}} | head -n 1)
        xdotool windowfocus "$window" key --repeat 3 --delay 300 m
        wait "$game"
        """;

    private readonly string _root = Directory.CreateTempSubdirectory("ringbrawl-mute-").FullName;

    [ToolsTheory("xvfb-run", "xdotool")]
    [InlineData(true)]
    [InlineData(false)]
    public void M_keeps_the_sound_choice_in_a_named_data_folder_and_a_counted_run_without_one_writes_none(bool namedFolder)
    {
        var data = Path.Combine(_root, "data");
        var xdg = Path.Combine(_root, "xdg");
        string[] script = namedFolder
            ? [KeptScript, "sh", HostProcess.Desktop.HostPath, Path.Combine(data, SettingsFile.FileName), "--data-dir", data]
            : [CountedScript, "sh", HostProcess.Desktop.HostPath, Path.Combine(_root, "shot.png")];

        var (exitCode, errors) = HostProcess.RunProgram(
            "env",
            [$"XDG_DATA_HOME={xdg}", $"HOME={Path.Combine(_root, "home")}", "xvfb-run", "-a", "-s", "-screen 0 1280x1024x24",
                "sh", "-c", .. script]);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        if (namedFolder)
        {
            var saved = SavedSettings.Parse(File.ReadAllBytes(Path.Combine(data, SettingsFile.FileName)));
            Assert.Equal(new SavedSettings(Muted: true, Volume: PlayerPreferences.DefaultVolume), saved);
        }
        else
        {
            Assert.False(Directory.Exists(Path.Combine(xdg, "ringbrawl")), "the counted run wrote into the player's folder");
        }
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
