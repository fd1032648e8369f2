/*
 * Holds the table of the game's command-line options and builds from it the command that gets
 * parsed. Each row pairs a System.CommandLine option with a function that returns a copy of the
 * options record with one setting changed. OptionsParser parses the arguments first, then walks
 * the same table from top to bottom, passing a DesktopOptions from row to row, so a row left out
 * on the command line keeps the record's default. A row judges its own value only; rules between
 * options, such as --bouts needing --autoplay, are checked in OptionsParser once all the rows are
 * applied.
 */
using System.CommandLine;
using System.CommandLine.Help;
using RingBrawl.Desktop.Hosting;
using RingBrawl.Front;
using Row = RingBrawl.Desktop.Options.HostOption<RingBrawl.Desktop.Options.DesktopOptions>;

namespace RingBrawl.Desktop.Options;

/// <summary>
/// Every option of the game, in the order --help and the README list them. A new option is one row here and
/// one property of <see cref="DesktopOptions"/>; the parser, --help, the shell's completion and the README's
/// table all follow from the row. A program built on the host lists its own options after these.
/// </summary>
internal static class HostOptions
{
    /// <summary>The largest window side accepted: beyond it the window system refuses the window.</summary>
    public const int MaxWindowSide = 4096;

    /// <summary>
    /// The smallest side accepted, itself included: --width 64 passes, while --width 63 gives
    /// "option '--width' must be at least 64, not 63". The help text and the check both read this
    /// constant, so they agree when it changes.
    /// </summary>
    public const int MinWindowSide = 64;

    /// <summary>
    /// Built once, when the class is first used. Width and height each set SizeGiven, so either one
    /// is enough: --width 800 alone gives 800 by 960 with SizeGiven true. --seed takes the whole
    /// int range, so only text that is no int is refused, a number too large for one included. The
    /// --open row reads the last of FrontMenu.ScreenNames for its description, so that list must
    /// not be empty, or this initializer throws and no option can be read.
    /// </summary>
    public static IReadOnlyList<HostOption<DesktopOptions>> All { get; } =
    [
        Row.Text("--data-dir", "DIR", "keep the saved progress and logs in DIR instead of the default folder; runs that play by themselves (--headless, --autoplay, --frames, --screenshot) keep their progress in memory only unless DIR is given",
            static (options, value) => options with { DataDirectory = value }),
        Row.Text("--tuning", "FILE", "read the tuning values from FILE instead of the shipped Content/tuning.json",
            static (options, value) => options with { TuningFile = value }),
        Row.Number("--seed", "N", "seed the random source, so a run can be repeated exactly (default: new every run, written to ringbrawl.log and the headless summary)",
            int.MinValue, int.MaxValue, static (options, value) => options with { Seed = value }),
        Row.Number("--width", "W", $"window width in pixels, {MinWindowSide} to {MaxWindowSide} (default {DesktopOptions.DefaultWidth}, or the size last chosen in the settings, shrunk at its shape to fit the screen's work area)",
            MinWindowSide, MaxWindowSide, static (options, value) => options with { Width = value, SizeGiven = true }),
        Row.Number("--height", "H", $"window height in pixels, {MinWindowSide} to {MaxWindowSide} (default {DesktopOptions.DefaultHeight}, fitted as the width is)",
            MinWindowSide, MaxWindowSide, static (options, value) => options with { Height = value, SizeGiven = true }),
        Row.Switch("--fullscreen", "start in borderless full screen at the monitor's resolution (F11 or Alt+Enter goes back to the window)",
            static options => options with { Fullscreen = true }),
        Row.Switch("--mute", "start with the sound off (M turns it on again; the choice made with M is kept)",
            static options => options with { Mute = true }),
        Row.Switch("--no-pause-on-focus-loss", "keep a bout running, at full rate, while the window is in the background or minimised",
            static options => options with { PauseOnFocusLoss = false }),
        Row.Number("--frames", "N", "run N frames (at a fixed 1/60 s each), then exit with code 0",
            1, int.MaxValue, static (options, value) => options with { Frames = value }),
        Row.Text("--screenshot", "PATH", $"after the frames (default {DesktopOptions.DefaultScreenshotFrames}), save the window as a PNG at PATH and exit",
            static (options, value) => options with { ScreenshotPath = value }),
        Row.Switch("--headless", "no window: step the same engine at a fixed 60 Hz as fast as it goes",
            static options => options with { Headless = true }),
        Row.Switch("--autoplay", "the game plays itself the way a person would, through the pointer: on the opening screen it presses an upgrade card while it can afford one, taps the start area, steers into the fight, steps out of the enemy's special attacks (missing about one in five), in some bouts pauses for a moment, and presses the outcome menu's button to go on",
            static options => options with { Autoplay = true }),
        Row.Number("--bouts", "N", "with --autoplay --headless: play a career of N bouts (each next level loaded from the outcome's menu), print one line per bout (outcome, level, seconds of play, reward, coins, upgrade levels, the crown's bonus, best combo, special attacks, knockdowns, crowns earned) and a summary with the frames per second",
            1, int.MaxValue, static (options, value) => options with { Bouts = value }),
        Row.Switch("--announce-saves", "after each save step has been written to the store, print one line on standard output, \"saved\" and the whole saved progress as KEY=VALUE pairs (\"-\" for a key never saved), for the kill check to learn what a killed run had committed",
            static options => options with { AnnounceSaves = true }),
        Row.Seconds("--screenshot-every", "S", "with --autoplay in a window: save a numbered screenshot every S seconds of play into the folder of --out",
            static (options, value) => options with { ScreenshotEvery = value }),
        Row.Text("--out", "DIR", "the folder for the screenshots of --screenshot-every",
            static (options, value) => options with { OutputDirectory = value }),
        Row.Choice("--open", "SCREEN", $"open the first level on a screen of the menu: {string.Join(", ", FrontMenu.ScreenNames.SkipLast(1))} or {FrontMenu.ScreenNames[^1]} (Esc or its back button leaves it)",
            FrontMenu.ScreenNames, static (options, value) => options with { OpenScreen = value }),
        Row.Switch("--diagnostics", "show the diagnostics overlay from the start: frame rate, frame times and the game's flags (F3 toggles it)",
            static options => options with { ShowDiagnostics = true }),
        Row.Text("--write-pose-asset", "PATH", "write the stored pose a knocked-down player gets back up into to PATH (.json added when it has no extension) and exit",
            static (options, value) => options with { PoseAssetPath = value }),
        Row.Text("--write-sound-bank", "DIR", "write every sound the game makes, and the crowd's loop, as WAV files into DIR and exit",
            static (options, value) => options with { SoundBankFolder = value }),
        Row.Text("--write-icons", "DIR", "write the icon files a release carries (PNGs of several sizes, a Windows .ico, a macOS .icns), drawn from the game's icon, into DIR and exit",
            static (options, value) => options with { IconFolder = value }),
        Row.Switch("--version", "print the game's version and exit",
            static options => options with { ShowVersion = true }),
    ];

    /// <summary>The command a program parses: every option above, then the program's own, and help.</summary>
    public static RootCommand CreateCommand<TOptions>(HostExtension<TOptions> extension)
        where TOptions : class, new()
    {
        ArgumentNullException.ThrowIfNull(extension);
        // The constructor also adds the library's own help and version options and its [suggest]
        // directive. HelpName is the program name that the help's usage line shows.
        var command = new RootCommand(extension.Description) { HelpName = extension.Name };

        // --version is one of the rows above, so that it reads as every other option does. Help goes last.
        var help = command.Options.OfType<HelpOption>().Single();
        // Removes the library's version option, whose name would clash with the row's --version.
        // Help has to be picked out before this, as it goes too. Directives are kept in a separate
        // list, so [suggest] still answers the shell's completion.
        command.Options.Clear();
        // The two tables have different row types when TOptions is not DesktopOptions, so both are
        // reduced to their plain Option before they are joined.
        foreach (var option in All.Select(static row => row.Option).Concat(extension.Options.Select(static row => row.Option)))
        {
            // The row's own Option object goes in, not a copy, because ApplyTo later looks up the
            // parse result by that same object. With another instance the given value would not be
            // found and the default would stay.
            command.Options.Add(option);
        }

        help.Description = "show the options and exit";
        // The width can be set only on the library's HelpAction. OptionsParser tests for the same
        // type to let --help win over errors elsewhere on the line, so replacing this action with
        // another kind would change that too.
        if (help.Action is HelpAction action)
        {
            // A fixed width, so the help reads the same in a terminal, a pipe and a test.
            action.MaxWidth = 110;
        }

        // The object set aside earlier goes back with its aliases and action. Without it --help
        // would be an unrecognized argument, and OptionsParser.Usage, which parses "--help", would
        // have no help text to return.
        command.Options.Add(help);
        return command;
    }
}
