using System.CommandLine;
using System.CommandLine.Help;
using RingBrawl.Autoplay;
using RingBrawl.Desktop.Balance;
using RingBrawl.Desktop.TestScenes;

namespace RingBrawl.Desktop.Options;

/// <summary>
/// Every option of the desktop host, in the order --help and the README list them. A new option is one
/// row here and one property of <see cref="DesktopOptions"/>; the parser, --help, the shell's completion
/// and the README's table all follow from the row.
/// </summary>
internal static class HostOptions
{
    /// <summary>The largest window side accepted: beyond it the window system refuses the window.</summary>
    public const int MaxWindowSide = 4096;

    public const int MinWindowSide = 64;

    public static IReadOnlyList<HostOption> All { get; } =
    [
        HostOption.Text("--data-dir", "DIR", "keep the saved progress and logs in DIR instead of the default folder; runs that play by themselves (--headless, --autoplay, --showcase, --test-scene, --frames, --screenshot) keep their progress in memory only unless DIR is given",
            static (options, value) => options with { DataDirectory = value }),
        HostOption.Text("--tuning", "FILE", "read the tuning values from FILE instead of the shipped Content/tuning.json",
            static (options, value) => options with { TuningFile = value }),
        HostOption.Number("--seed", "N", "seed the random source, so a run can be repeated exactly (default: new every run, written to ringbrawl.log and the headless summary)",
            int.MinValue, int.MaxValue, static (options, value) => options with { Seed = value }),
        HostOption.Number("--width", "W", $"window width in pixels, {MinWindowSide} to {MaxWindowSide} (default {DesktopOptions.DefaultWidth})",
            MinWindowSide, MaxWindowSide, static (options, value) => options with { Width = value }),
        HostOption.Number("--height", "H", $"window height in pixels, {MinWindowSide} to {MaxWindowSide} (default {DesktopOptions.DefaultHeight})",
            MinWindowSide, MaxWindowSide, static (options, value) => options with { Height = value }),
        HostOption.Switch("--fullscreen", "start in borderless full screen at the monitor's resolution (F11 or Alt+Enter goes back to the window)",
            static options => options with { Fullscreen = true }),
        HostOption.Switch("--mute", "start with the sound off (M turns it on again; the choice made with M is kept)",
            static options => options with { Mute = true }),
        HostOption.Switch("--no-pause-on-focus-loss", "keep a bout running, at full rate, while the window is in the background or minimised",
            static options => options with { PauseOnFocusLoss = false }),
        HostOption.Number("--frames", "N", "run N frames (at a fixed 1/60 s each), then exit with code 0",
            1, int.MaxValue, static (options, value) => options with { Frames = value }),
        HostOption.Text("--screenshot", "PATH", $"after the frames (default {DesktopOptions.DefaultScreenshotFrames}), save the window as a PNG at PATH and exit",
            static (options, value) => options with { ScreenshotPath = value }),
        HostOption.Switch("--headless", "no window: step the same engine at a fixed 60 Hz as fast as it goes",
            static options => options with { Headless = true }),
        HostOption.Switch("--autoplay", "the game plays itself the way a person would, through the pointer: on the opening screen it presses an upgrade card while it can afford one, taps the start area, steers into the fight, steps out of the enemy's special attacks (missing about one in five), in some bouts pauses for a moment, and presses the outcome menu's button to go on",
            static options => options with { Autoplay = true }),
        HostOption.Number("--bouts", "N", "with --autoplay --headless: play a career of N bouts (each next level loaded from the outcome's menu), print one line per bout (outcome, level, seconds of play, reward, coins, upgrade levels, the crown's bonus, best combo, special attacks, knockdowns, crowns earned) and a summary with the frames per second",
            1, int.MaxValue, static (options, value) => options with { Bouts = value }),
        HostOption.Switch("--announce-saves", "after each save step has been written to the store, print one line on standard output, \"saved\" and the whole saved progress as KEY=VALUE pairs (\"-\" for a key never saved), for the kill check to learn what a killed run had committed",
            static options => options with { AnnounceSaves = true }),
        HostOption.Seconds("--screenshot-every", "S", "with --autoplay in a window: save a numbered screenshot every S seconds of play into the folder of --out",
            static (options, value) => options with { ScreenshotEvery = value }),
        HostOption.Text("--out", "DIR", "the folder for the screenshots of --screenshot-every, or for the files of --balance-report",
            static (options, value) => options with { OutputDirectory = value }),
        HostOption.Choice("--career", "PLAYER", $"with --headless --autoplay: play one career of the balance report as PLAYER ({string.Join(", ", CareerPlayers.Names.SkipLast(1))} or {CareerPlayers.Names[^1]}) from the saved level (level 1 in memory) until it has won the last level of --levels or lost {CareerPlan.DefaultMaxDefeatsInARow} bouts in a row on one level, and print it as one line of JSON",
            CareerPlayers.Names, static (options, value) => options with { Career = CareerPlayers.TryParse(value, out var player) ? player : null }),
        HostOption.Switch("--balance-report", $"play careers of every scripted player ({string.Join(", ", CareerPlayers.Names)}) headless, each in a process of its own, several at once: print a table of the bouts by level and write balance.csv and balance.png into the folder of --out; career i of each player is seeded with --seed plus i (default {BalanceReportDefaults.Seed}); no progress is kept",
            static options => options with { BalanceReport = true }),
        HostOption.Levels("--levels", "A-B", $"with --balance-report or --career: the levels to report, from 1 to {LevelRange.MaxLevel} (default {LevelRange.Default}); every career starts on level 1 and ends once it has won level B",
            static (options, value) => options with { Levels = value }),
        HostOption.Number("--careers", "N", $"with --balance-report: careers for each scripted player (default {BalanceReportDefaults.Careers})",
            1, 100000, static (options, value) => options with { Careers = value }),
        HostOption.Number("--jobs", "N", "with --balance-report: careers played at once (default: one per core)",
            1, 1024, static (options, value) => options with { Jobs = value }),
        HostOption.Switch("--diagnostics", "show the diagnostics overlay from the start: frame rate, frame times and the game's flags (F3 toggles it)",
            static options => options with { ShowDiagnostics = true }),
        HostOption.Switch("--showcase", "instead of the game, play every fighter animation in turn in the arena, then drop the player as a ragdoll",
            static options => options with { Showcase = true }),
        HostOption.Choice("--test-scene", "NAME", $"instead of the game, open a scene made to check the host's drawing or the crowd's motion: {Alternatives(TestSceneCatalog.Builders.Keys)}",
            [.. TestSceneCatalog.Builders.Keys], static (options, value) => options with { TestScene = value }),
        HostOption.Text("--write-pose-asset", "PATH", "write the stored pose a knocked-down player gets back up into to PATH (.json added when it has no extension) and exit",
            static (options, value) => options with { PoseAssetPath = value }),
        HostOption.Text("--write-sound-bank", "DIR", "write every sound the game makes, and the crowd's loop, as WAV files into DIR and exit",
            static (options, value) => options with { SoundBankFolder = value }),
    ];

    /// <summary>"a", "a or b", "a, b or c".</summary>
    private static string Alternatives(IEnumerable<string> names)
    {
        var all = names.ToArray();
        return all.Length < 2 ? string.Concat(all) : $"{string.Join(", ", all[..^1])} or {all[^1]}";
    }

    /// <summary>The command the host parses: every option above, and help.</summary>
    public static RootCommand Command { get; } = CreateCommand();

    private static RootCommand CreateCommand()
    {
        var command = new RootCommand("RingBrawl: a single-player 3D arena brawler.") { HelpName = "ringbrawl" };

        // The game's version lives in the launcher; the assembly's would only mislead. Help goes last.
        var help = command.Options.OfType<HelpOption>().Single();
        command.Options.Clear();
        foreach (var option in All)
        {
            command.Options.Add(option.Option);
        }

        help.Description = "show the options and exit";
        if (help.Action is HelpAction action)
        {
            // A fixed width, so the help reads the same in a terminal, a pipe and a test.
            action.MaxWidth = 110;
        }

        command.Options.Add(help);
        return command;
    }
}
