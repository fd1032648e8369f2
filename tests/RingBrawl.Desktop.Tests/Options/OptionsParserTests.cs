/*
 * Feeds command lines to OptionsParser.Parse and checks which outcome comes back: Options for a
 * run, Error for a line that cannot be used, or Reply for text given instead of a run. The
 * theories hold each command line as one string, which Split turns into the argument array; the
 * completion test passes its array directly. The last test leaves the parser aside and holds the
 * text of Usage against the options in HostOptions.All.
 */
using RingBrawl.Desktop.Options;

namespace RingBrawl.Desktop.Tests.Options;

public sealed class OptionsParserTests
{
    // Keyed by the command line, so that the theory passes only the key.
    private static readonly Dictionary<string, DesktopOptions> Accepted = new()
    {
        [""] = new DesktopOptions(),
        ["--data-dir /tmp/rb --tuning t.json"] = new DesktopOptions { DataDirectory = "/tmp/rb", TuningFile = "t.json" },
        ["--data-dir @home"] = new DesktopOptions { DataDirectory = "@home" },
        ["--seed -7"] = new DesktopOptions { Seed = -7 },
        ["--seed=42 --width=720 --height 1280"] = new DesktopOptions { Seed = 42, Width = 720, Height = 1280, SizeGiven = true },
        ["--width 64 --height 4096"] = new DesktopOptions { Width = 64, Height = 4096, SizeGiven = true },
        ["--open settings"] = new DesktopOptions { OpenScreen = "settings" },
        ["--headless --frames 300"] = new DesktopOptions { Headless = true, Frames = 300 },
        ["--screenshot out/a.png"] = new DesktopOptions { ScreenshotPath = "out/a.png", Frames = DesktopOptions.DefaultScreenshotFrames },
        ["--screenshot a.png --frames 10 --fullscreen"] = new DesktopOptions { ScreenshotPath = "a.png", Frames = 10, Fullscreen = true },
        ["--headless --autoplay --bouts 20"] = new DesktopOptions { Headless = true, Autoplay = true, Bouts = 20 },
        ["--headless --autoplay --bouts 6 --announce-saves"] = new DesktopOptions { Headless = true, Autoplay = true, Bouts = 6, AnnounceSaves = true },
        ["--autoplay --screenshot-every 2.5 --out shots"] = new DesktopOptions { Autoplay = true, ScreenshotEvery = 2.5f, OutputDirectory = "shots" },
        ["--write-pose-asset pose"] = new DesktopOptions { PoseAssetPath = "pose" },
        ["--diagnostics --frames 20"] = new DesktopOptions { ShowDiagnostics = true, Frames = 20 },
        ["--mute --no-pause-on-focus-loss"] = new DesktopOptions { Mute = true, PauseOnFocusLoss = false },
        ["--write-sound-bank sounds"] = new DesktopOptions { SoundBankFolder = "sounds" },
    };

    /// <summary>
    /// A new entry in Accepted becomes a test case by itself. Keys must differ: the index
    /// initializer lets a repeated command line replace the earlier entry without an error, and
    /// that case would be gone.
    /// </summary>
    public static TheoryData<string> AcceptedLines => [.. Accepted.Keys];

    [Theory]
    [MemberData(nameof(AcceptedLines))]
    public void Accepted_command_lines_give_these_options(string line)
    {
        var expected = Accepted[line];

        // The empty key splits into no words at all, so that case parses an empty array and
        // expects the defaults.
        var result = OptionsParser.Parse(Split(line));

        Assert.Null(result.Error);
        Assert.Null(result.Reply);
        // The whole options are compared, so an expected value must also name what an option sets
        // on the side. A width or height brings SizeGiven, and --screenshot alone brings
        // DefaultScreenshotFrames, while --screenshot with --frames 10 keeps the 10.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// Each row fixes the full message, and near cases differ on purpose: "--data-dir=" has no
    /// argument, while "--data-dir ''" has one that is empty. With both sizes at 100000 only the
    /// width is reported, since a bad line gives a single message. 99999999999 is refused as no
    /// whole number, before the limit of 4096 comes into it.
    /// </summary>
    [Theory]
    [InlineData("--foo", "ringbrawl: unrecognized command or argument '--foo'; see --help")]
    [InlineData("arena", "ringbrawl: unrecognized command or argument 'arena'; see --help")]
    [InlineData("--seed", "ringbrawl: required argument missing for option: '--seed'; see --help")]
    [InlineData("--tuning=", "ringbrawl: required argument missing for option: '--tuning'; see --help")]
    [InlineData("--data-dir=", "ringbrawl: required argument missing for option: '--data-dir'; see --help")]
    [InlineData("--data-dir ''", "ringbrawl: option '--data-dir' needs a value, not an empty one; see --help")]
    [InlineData("--screenshot ' '", "ringbrawl: option '--screenshot' needs a value, not an empty one; see --help")]
    [InlineData("--seed twelve", "ringbrawl: option '--seed' expects a whole number, not 'twelve'; see --help")]
    [InlineData("--seed 1 --seed 2", "ringbrawl: option '--seed' expects a single argument but 2 were provided; see --help")]
    [InlineData("--frames 2.5", "ringbrawl: option '--frames' expects a whole number, not '2.5'; see --help")]
    [InlineData("--frames 0", "ringbrawl: option '--frames' must be at least 1, not 0; see --help")]
    [InlineData("--open options", "ringbrawl: option '--open' expects one of menu, settings, guide, start-over, not 'options'; see --help")]
    [InlineData("--width=-540", "ringbrawl: option '--width' must be at least 64, not -540; see --help")]
    [InlineData("--width 100000 --height 100000", "ringbrawl: option '--width' must be at most 4096, not 100000; see --help")]
    [InlineData("--height 99999999999", "ringbrawl: option '--height' expects a whole number, not '99999999999'; see --help")]
    [InlineData("--headless=yes", "ringbrawl: unrecognized command or argument 'yes'; see --help")]
    [InlineData("--screenshot a.png --headless", "ringbrawl: --screenshot needs a window and cannot be combined with --headless; see --help")]
    [InlineData("--headless --diagnostics", "ringbrawl: --diagnostics shows on the window and cannot be combined with --headless; see --help")]
    [InlineData("--headless --bouts 3", "ringbrawl: --bouts needs --autoplay; see --help")]
    [InlineData("--autoplay --screenshot-every 2", "ringbrawl: --screenshot-every needs --out DIR; see --help")]
    [InlineData("--autoplay --headless --screenshot-every 2 --out o", "ringbrawl: --screenshot-every needs --autoplay in a window; see --help")]
    [InlineData("--autoplay --screenshot-every 0 --out o", "ringbrawl: option '--screenshot-every' expects a positive number of seconds, not '0'; see --help")]

    // The developer tools' options are no options of the shipped game.
    [InlineData("--balance-report --out r", "ringbrawl: unrecognized command or argument '--balance-report'; see --help")]
    [InlineData("--showcase", "ringbrawl: unrecognized command or argument '--showcase'; see --help")]
    [InlineData("--test-scene interface", "ringbrawl: unrecognized command or argument '--test-scene'; see --help")]
    [InlineData("--headless --autoplay --career expert", "ringbrawl: unrecognized command or argument '--career'; see --help")]
    public void A_bad_command_line_is_one_clear_line(string line, string expected)
    {
        var result = OptionsParser.Parse(Split(line));

        Assert.Null(result.Options);
        Assert.Equal(expected, result.Error);
        // The line above has shown that the error equals the expected text, so checking the
        // expected text for a line break covers the error too.
        Assert.DoesNotContain('\n', expected);
    }

    /// <summary>
    /// The last row also carries --foo, which is an error when it stands alone; with --help before
    /// it, the usage text is still the reply.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--seed 3 --help --foo")]
    public void Help_wins_over_what_follows_it(string line)
    {
        var result = OptionsParser.Parse(Split(line));

        Assert.Equal(OptionsParser.Usage(), result.Reply);
        Assert.Null(result.Options);
    }

    [Fact]
    public void The_shell_completion_is_answered_with_the_matching_options_instead_of_a_run()
    {
        // The "[suggest]" directive asks for completions of the word after it. "--scr" begins two
        // option names, so this also shows that one name being the start of the other does not
        // hide the longer one.
        var result = OptionsParser.Parse(["[suggest]", "--scr"]);

        Assert.Null(result.Options);
        // Trimming and dropping empty entries makes the check independent of the line ending and
        // of a final line break; the order of the names still counts.
        Assert.Equal(["--screenshot", "--screenshot-every"], result.Reply!.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void Help_lists_every_option_with_its_description()
    {
        // Line breaks become spaces, so that a name or description wrapped onto the next line can
        // still be found.
        var help = OptionsParser.Usage().ReplaceLineEndings(" ");

        Assert.All(HostOptions.All, option =>
        {
            // An option with no help name gives "--name <>", and the Replace cuts that down to
            // "--name"; one with a help name keeps it in the angle brackets.
            Assert.Contains($"{option.Option.Name} <{option.Option.HelpName}>".Replace(" <>", string.Empty, StringComparison.Ordinal), help, StringComparison.Ordinal);
            // Four words are enough to recognise a description, and a shorter one is taken whole.
            // Every option needs a description, since a null one throws here and fails the test.
            var firstWords = string.Join(' ', option.Option.Description!.Split(' ').Take(4));
            Assert.Contains(firstWords, help, StringComparison.Ordinal);
        });
    }

    // Words split at spaces; '' stands for an empty word and ' ' (quoted) for a blank one.
    private static string[] Split(string line) =>
        [.. line.Replace("' '", "\u0001", StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(static word => word switch { "''" => string.Empty, "\u0001" => " ", _ => word })];
}
