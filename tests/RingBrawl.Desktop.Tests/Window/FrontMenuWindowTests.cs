using System.Globalization;
using RingBrawl.Desktop.Hosting;
using RingBrawl.Platform.Storage;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Window;

/// <summary>
/// The front menu in a real 540×960 window on an X server of its own, played from the X server as a person
/// would: the first game opens on the guide, Esc skips it and opens the menu, the slider is dragged, and the
/// menu's quit ends the game at once with exit code 0 and the store closed. Each input goes once the game's
/// log says the screen it is meant for is up, and the drag once the settings file says the last one landed.
/// </summary>
public sealed class FrontMenuWindowTests : IDisposable
{
    // Shell helpers beside HostProcess.WaitForNotes: seen waits until the log holds a line at least N times;
    // volume prints the settings file's volume, and low says whether it is under 0.3.
    private const string Helpers = """
        seen() { for i in $(seq 600); do [ "$(grep -c "$1" "$data/ringbrawl.log" 2>/dev/null)" -ge "$2" ] && return 0; kill -0 "$game" 2>/dev/null || return 1; sleep 0.1; done; return 1; }
        volume() { sed -n 's/.*"volume": *\([0-9.]*\).*/\1/p' "$data/settings.json" 2>/dev/null; }
        low() { v=$(volume); [ -n "$v" ] && awk "BEGIN { exit !($v < 0.3) }"; }
        """;

    // Where the widgets are in a 540×960 window: the interface's 1080×1920 units at half size, the cards in
    // the middle. The menu's settings button and its quit; the settings' slider track from x 160 to 380, its knob
    // at 80 % (336), where the drag starts; the pointer is held and nudged at 20 % until the file says so.
    private const string Pointer = $$"""
        data=$2
        dotnet "$1" --data-dir "$data" --width 540 --height 960 &
        game=$!
        {{HostProcess.WaitForNotes}}
        {{Helpers}}
        window=$({{HostProcess.FindWindow}} | head -n 1)
        xdotool windowfocus "$window"
        note 'the menu shows guide, card 1' || exit 11
        xdotool key --clearmodifiers Escape; seen 'the menu closed' 1 || exit 12
        xdotool key --clearmodifiers Escape; seen 'the menu shows main' 1 || exit 13
        xdotool mousemove --window "$window" 270 403 click 1; seen 'the menu shows settings' 1 || exit 14
        xdotool mousemove --window "$window" 336 320 mousedown 1
        for i in $(seq 600); do
          xdotool mousemove --window "$window" $((204 + i % 2)) 320
          low && break; sleep 0.1
        done
        xdotool mouseup 1
        low || exit 15
        xdotool key --clearmodifiers Escape; seen 'the menu shows main' 2 || exit 16
        xdotool mousemove --window "$window" 270 667 click 1
        wait "$game"
        """;

    // The keys alone: Enter reads the guide through (its next button has the focus), Esc opens the menu, whose
    // focus starts on resume, so one step back wraps round to quit, which Enter presses.
    private const string Keys = $$"""
        data=$2
        dotnet "$1" --data-dir "$data" --width 540 --height 960 &
        game=$!
        {{HostProcess.WaitForNotes}}
        {{Helpers}}
        window=$({{HostProcess.FindWindow}} | head -n 1)
        xdotool windowfocus "$window"
        note 'the menu shows guide, card 1' || exit 11
        for card in 2 3 4; do xdotool key --clearmodifiers Return; note "the menu shows guide, card $card" || exit 12; done
        xdotool key --clearmodifiers Return; note 'the menu closed' || exit 13
        xdotool key --clearmodifiers Escape; note 'the menu shows main' || exit 14
        xdotool key --clearmodifiers Up Return
        wait "$game"
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-front-menu-").FullName;

    [ToolsFact("xvfb-run", "xdotool")]
    public void Esc_opens_the_menu_the_slider_sets_the_volume_and_quit_ends_the_game_with_the_store_closed()
    {
        var data = Run(Pointer);

        var settings = SavedSettings.Parse(File.ReadAllBytes(Path.Combine(data, SettingsFile.FileName)))!;
        Assert.InRange(settings.Volume, 0.17f, 0.23f);
        Assert.True(settings.GuideSeen, "Esc skipped the guide, so it should not come up by itself again");
    }

    [ToolsFact("xvfb-run", "xdotool")]
    public void The_keys_alone_read_the_guide_through_open_the_menu_and_quit()
    {
        var data = Run(Keys);

        Assert.True(SavedSettings.Parse(File.ReadAllBytes(Path.Combine(data, SettingsFile.FileName)))!.GuideSeen);
    }

    /// <summary>Runs the script on a new data folder and checks the way out: exit code 0, the store merged into its one file.</summary>
    private string Run(string script)
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;

        var (exitCode, errors) = HostProcess.RunProgram(
            "xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", script, "sh", HostProcess.Desktop.HostPath, data]);

        Assert.True(exitCode == 0, $"exit code {exitCode.ToString(CultureInfo.InvariantCulture)}: {errors}");
        var store = Path.Combine(data, SqliteKeyValueStore.FileName);
        Assert.True(File.Exists(store), "the game left no saved progress");
        Assert.False(File.Exists(store + "-wal"), "the store was not closed: its write-ahead log is still beside it");
        return data;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
