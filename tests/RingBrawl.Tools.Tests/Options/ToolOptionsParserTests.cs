/*
 * Checks how command lines become options when the tools' extension is added to the game's parser.
 * A parse ends in one of three ways, and the tests cover each: a pair of option records, a
 * one-line error, or a reply text such as shell completions. Accepted lines are looked up in a
 * dictionary that holds the expected records, while rejected lines carry their exact message. The
 * help test compares the usage text with and without the extension against the option rows of both
 * sides.
 */
using RingBrawl.Autoplay;
using RingBrawl.Desktop.Options;
using RingBrawl.Tools.Options;

namespace RingBrawl.Tools.Tests.Options;

public sealed class ToolOptionsParserTests
{
    // Keyed by the command line, so that the theory passes only the key.
    private static readonly Dictionary<string, (DesktopOptions Game, ToolOptions Tools)> Accepted = new()
    {
        [""] = (new DesktopOptions(), new ToolOptions()),
        ["--headless --autoplay --bouts 3 --seed 4"] = (new DesktopOptions { Headless = true, Autoplay = true, Bouts = 3, Seed = 4 }, new ToolOptions()),
        ["--test-scene handedness"] = (new DesktopOptions(), new ToolOptions { TestScene = "handedness" }),
        ["--test-scene=interface --frames 20"] = (new DesktopOptions { Frames = 20 }, new ToolOptions { TestScene = "interface" }),
        ["--test-scene crowd --diagnostics"] = (new DesktopOptions { ShowDiagnostics = true }, new ToolOptions { TestScene = "crowd" }),
        ["--showcase --screenshot idle.png"] = (new DesktopOptions { ScreenshotPath = "idle.png", Frames = DesktopOptions.DefaultScreenshotFrames }, new ToolOptions { Showcase = true }),
        ["--balance-report --out report"] = (new DesktopOptions { OutputDirectory = "report" }, new ToolOptions { BalanceReport = true }),
        ["--balance-report --levels 2-6 --careers 8 --jobs 3 --seed 40 --tuning t.json --out r"] = (
            new DesktopOptions { Seed = 40, TuningFile = "t.json", OutputDirectory = "r" },
            new ToolOptions { BalanceReport = true, Levels = new LevelRange(2, 6), Careers = 8, Jobs = 3 }),
        ["--headless --autoplay --career non-upgrader --levels 4 --seed 9"] = (
            new DesktopOptions { Headless = true, Autoplay = true, Seed = 9 },
            new ToolOptions { Career = CareerPlayer.NonUpgrader, Levels = new LevelRange(4, 4) }),
        ["--headless --autoplay --career expert"] = (new DesktopOptions { Headless = true, Autoplay = true }, new ToolOptions { Career = CareerPlayer.Expert }),
    };

    /// <summary>
    /// Each key becomes a test case of its own, so a failure names the command line that caused it.
    /// </summary>
    public static TheoryData<string> AcceptedLines => [.. Accepted.Keys];

    [Theory]
    [MemberData(nameof(AcceptedLines))]
    public void Accepted_command_lines_give_these_options(string line)
    {
        // The empty key splits into no arguments at all and expects both records with their
        // defaults.
        var (game, tools) = Accepted[line];

        var result = OptionsParser.Parse(Split(line), ToolsExtension.Instance);

        // Error and Reply must both be null, since either one would mean that the line did not end
        // in options to run with.
        Assert.Null(result.Error);
        Assert.Null(result.Reply);
        // Whole records are compared, so an option the line does not mention must keep its
        // default. An implied value counts too: the line with --screenshot idle.png gives no
        // --frames, yet expects DefaultScreenshotFrames.
        Assert.Equal(game, result.Options);
        // A single level stands for a range of one: --levels 4 gives LevelRange(4, 4), while
        // --levels 2-6 gives LevelRange(2, 6).
        Assert.Equal(tools, result.Own);
    }

    /// <summary>
    /// The rows cover values outside a fixed list or range, options that exclude each other, and
    /// options that need another one. Messages are compared in full, so rewording one in the parser
    /// means changing its row here.
    /// </summary>
    [Theory]
    [InlineData("--test-scene nowhere", "ringbrawl: option '--test-scene' expects one of handedness, interface, crowd, crowd-victory, crowd-defeat, area-preview, not 'nowhere'; see --help")]
    [InlineData("--showcase --test-scene interface", "ringbrawl: --showcase and --test-scene each choose the scene; give only one; see --help")]
    [InlineData("--showcase --headless --screenshot a.png", "ringbrawl: --screenshot needs a window and cannot be combined with --headless; see --help")]
    [InlineData("--balance-report", "ringbrawl: --balance-report needs --out DIR; see --help")]
    [InlineData("--balance-report --out r --headless", "ringbrawl: --balance-report plays its careers by itself and cannot be combined with --headless; see --help")]
    [InlineData("--balance-report --out r --data-dir d", "ringbrawl: --balance-report plays its careers by itself and cannot be combined with --data-dir; see --help")]
    [InlineData("--balance-report --out r --screenshot a.png", "ringbrawl: --balance-report plays its careers by itself and cannot be combined with --screenshot; see --help")]
    [InlineData("--balance-report --out r --showcase", "ringbrawl: --balance-report plays its careers by itself and cannot be combined with --showcase; see --help")]
    [InlineData("--balance-report --out r --levels 3-1", "ringbrawl: option '--levels' expects the first level before the last, not '3-1'; see --help")]
    [InlineData("--balance-report --out r --jobs 0", "ringbrawl: option '--jobs' must be at least 1, not 0; see --help")]
    [InlineData("--career upgrader --headless", "ringbrawl: --career needs --headless --autoplay; see --help")]
    [InlineData("--headless --autoplay --career upgrader --bouts 3", "ringbrawl: --career plays until the career ends and cannot be combined with --bouts; see --help")]
    [InlineData("--headless --autoplay --career champion", "ringbrawl: option '--career' expects one of upgrader, non-upgrader, walker, expert, not 'champion'; see --help")]
    [InlineData("--headless --autoplay --levels 1-3", "ringbrawl: --levels needs --balance-report or --career; see --help")]
    [InlineData("--careers 3", "ringbrawl: --careers needs --balance-report; see --help")]
    [InlineData("--jobs 3", "ringbrawl: --jobs needs --balance-report; see --help")]
    [InlineData("--headless --bouts 3", "ringbrawl: --bouts needs --autoplay; see --help")]
    public void A_bad_command_line_is_one_clear_line(string line, string expected)
    {
        // For --balance-report --out r --levels 3-1 the words are all known and the needed --out
        // is there, so only the reversed range is left to report.
        var result = OptionsParser.Parse(Split(line), ToolsExtension.Instance);

        // A rejected line gives no options, so a caller cannot go on with half of them.
        Assert.Null(result.Options);
        Assert.Equal(expected, result.Error);
    }

    [Fact]
    public void The_tools_help_lists_the_games_options_and_the_tools_while_the_games_lists_none_of_the_tools()
    {
        // Line breaks become spaces, so that a usage text is also found where it meets the end of
        // a line.
        var tools = OptionsParser.Usage(ToolsExtension.Instance).ReplaceLineEndings(" ");
        var game = OptionsParser.Usage().ReplaceLineEndings(" ");

        // The tools' help must hold the rows of both sides, each in the form that Helped gives it.
        Assert.All(HostOptions.All.Select(static row => row.Usage).Concat(ToolOptionRows.All.Select(static row => row.Usage)), usage =>
            Assert.Contains(Helped(usage), tools, StringComparison.Ordinal));
        Assert.All(HostOptions.All, row => Assert.Contains(Helped(row.Usage), game, StringComparison.Ordinal));
        // The bare option name is searched for here, which is stricter than the usage: any mention
        // in the game's help fails, even without its argument.
        Assert.All(ToolOptionRows.All, row => Assert.DoesNotContain(row.Option.Name, game, StringComparison.Ordinal));
    }

    [Fact]
    public void The_shell_completion_offers_the_tools_options_too()
    {
        // The [suggest] directive asks for completions of the word that follows instead of parsing
        // it as an option.
        var result = OptionsParser.Parse(["[suggest]", "--te"], ToolsExtension.Instance);

        // Exactly one suggestion is expected, so another option starting with --te would need this
        // list extended.
        Assert.Equal(["--test-scene"], result.Reply!.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    // "--out DIR" reads "--out <DIR>" in the help.
    private static string Helped(string usage) => usage.Contains(' ', StringComparison.Ordinal) ? usage.Replace(" ", " <", StringComparison.Ordinal) + ">" : usage;

    // Words split at spaces.
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
