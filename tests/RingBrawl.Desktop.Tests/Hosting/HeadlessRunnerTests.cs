using System.Text.RegularExpressions;
using RingBrawl.Desktop.Tests.Window;
using RingBrawl.Startup;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Hosting;

/// <summary>A scripted headless career that cannot go on says why on standard error, besides its lines.</summary>
public sealed class HeadlessRunnerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-headless-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_bout_that_reaches_the_frame_cap_is_one_line_on_standard_error_and_exit_code_1()
    {
        // In range, yet far more health on both sides than a bout's ten minutes of punches take away.
        var tuning = Path.Combine(_folder, "tuning.json");
        var shipped = File.ReadAllText(TuningFile.ShippedPath);
        var endless = Regex.Replace(shipped, "\"(_firstLevelHealth|_defaultHealth|_maxHealth)\": [0-9]+", "\"$1\": 100000000");
        File.WriteAllText(tuning, endless);

        var (exitCode, output, errors) = HostProcess.Desktop.Run(
            new Dictionary<string, string?>(), "--headless", "--autoplay", "--bouts", "3", "--seed", "3", "--tuning", tuning);

        Assert.Equal(1, exitCode);
        Assert.Contains("bout 1: unfinished after", output, StringComparison.Ordinal);
        Assert.DoesNotContain("bout 2:", output, StringComparison.Ordinal);
        Assert.Matches(
            "^ringbrawl: bout 1 did not end within 600 s of play \\([0-9]+ frames\\); the run stops there\\.$",
            Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
