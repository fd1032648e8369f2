using RingBrawl.Desktop.Options;

namespace RingBrawl.Desktop.Tests.Options;

public sealed class OptionsParserTests
{
    // Keyed by the command line; the options type is internal to the host, so the theory passes only the key.
    private static readonly Dictionary<string, DesktopOptions> Accepted = new()
    {
        [""] = new DesktopOptions(),
        ["--data-dir /tmp/rb --tuning t.json"] = new DesktopOptions { DataDirectory = "/tmp/rb", TuningFile = "t.json" },
        ["--seed -7"] = new DesktopOptions { Seed = -7 },
        ["--seed=42 --width=720 --height 1280"] = new DesktopOptions { Seed = 42, Width = 720, Height = 1280 },
        ["--headless --frames 300"] = new DesktopOptions { Headless = true, Frames = 300 },
        ["--screenshot out/a.png"] = new DesktopOptions { ScreenshotPath = "out/a.png", Frames = DesktopOptions.DefaultScreenshotFrames },
        ["--screenshot a.png --frames 10 --fullscreen"] = new DesktopOptions { ScreenshotPath = "a.png", Frames = 10, Fullscreen = true },
        ["--test-scene handedness"] = new DesktopOptions { TestScene = "handedness" },
        ["--seed 1 --seed 2"] = new DesktopOptions { Seed = 2 },
        ["--showcase --screenshot s.png --frames 900"] = new DesktopOptions { Showcase = true, ScreenshotPath = "s.png", Frames = 900 },
        ["--write-pose-asset Content/PlayerSavedBonesData"] = new DesktopOptions { PoseAssetPath = "Content/PlayerSavedBonesData" },
    };

    public static TheoryData<string> AcceptedLines => [.. Accepted.Keys];

    [Theory]
    [MemberData(nameof(AcceptedLines))]
    public void Accepted_command_lines_give_these_options(string line)
    {
        var expected = Accepted[line];

        var result = OptionsParser.Parse(Split(line));

        Assert.Null(result.Error);
        Assert.False(result.ShowHelp);
        Assert.Equal(expected, result.Options);
    }

    [Theory]
    [InlineData("--foo", "ringbrawl: unknown option '--foo'; see --help")]
    [InlineData("--headless --foo=3", "ringbrawl: unknown option '--foo'; see --help")]
    [InlineData("arena", "ringbrawl: unexpected argument 'arena'; see --help")]
    [InlineData("--seed", "ringbrawl: option '--seed' needs a value; see --help")]
    [InlineData("--data-dir --headless", "ringbrawl: option '--data-dir' needs a value; see --help")]
    [InlineData("--seed twelve", "ringbrawl: option '--seed' expects a whole number, not 'twelve'; see --help")]
    [InlineData("--frames 2.5", "ringbrawl: option '--frames' expects a whole number, not '2.5'; see --help")]
    [InlineData("--frames 0", "ringbrawl: option '--frames' must be at least 1, not 0; see --help")]
    [InlineData("--width=-540", "ringbrawl: option '--width' must be at least 64, not -540; see --help")]
    [InlineData("--height 99999999999", "ringbrawl: option '--height' expects a whole number, not '99999999999'; see --help")]
    [InlineData("--headless=yes", "ringbrawl: option '--headless' takes no value; see --help")]
    [InlineData("--screenshot a.png --headless", "ringbrawl: --screenshot needs a window and cannot be combined with --headless; see --help")]
    [InlineData("--test-scene nowhere", "ringbrawl: unknown test scene 'nowhere'; see --help")]
    [InlineData("--showcase=1", "ringbrawl: option '--showcase' takes no value; see --help")]
    [InlineData("--showcase --test-scene handedness", "ringbrawl: --showcase and --test-scene each choose the scene; give only one; see --help")]
    [InlineData("--write-pose-asset", "ringbrawl: option '--write-pose-asset' needs a value; see --help")]
    public void A_bad_command_line_is_one_clear_line(string line, string expected)
    {
        var result = OptionsParser.Parse(Split(line));

        Assert.Null(result.Options);
        Assert.Equal(expected, result.Error);
        Assert.DoesNotContain('\n', expected);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--seed 3 --help --foo")]
    public void Help_wins_over_what_follows_it(string line)
    {
        var result = OptionsParser.Parse(Split(line));

        Assert.True(result.ShowHelp);
        Assert.Null(result.Error);
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
