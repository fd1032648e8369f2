/*
 * Runs the balance report in a child process and judges it by its exit code, its two output
 * streams and the files it leaves. Each test works in its own temporary folder, which Dispose
 * deletes. Run points the child's data home into that folder, so the first test can check that no
 * progress was kept there. The second test gives a bad tuning file and expects the report to stop
 * before it writes anything.
 */
using RingBrawl.Autoplay.Balance;
using RingBrawl.TestSupport;
using RingBrawl.Tools.Balance;

namespace RingBrawl.Tools.Tests.Balance;

/// <summary>The balance report as a person runs it: the host, its child careers, the table and the two files.</summary>
public sealed class BalanceReportTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ringbrawl-balance-").FullName;

    private string ReportFolder => Path.Combine(_root, "report");

    // Where progress would go if anything kept it: the report and its careers must leave it empty.
    private string DataHome => Path.Combine(_root, "data-home");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_report_plays_every_players_careers_and_writes_its_table_csv_and_plot_without_keeping_progress()
    {
        // Two careers for each of the four players named below make the 8 careers that the
        // progress text must announce.
        var (exitCode, output, errors) = Run("--balance-report", "--levels", "1", "--careers", "2", "--jobs", "3", "--seed", "4", "--out", ReportFolder);

        Assert.True(exitCode == 0, errors);
        // Progress goes to the error stream and the table to standard output, so the table can be
        // piped away by itself.
        Assert.Contains("playing 8 careers on levels 1, 3 at a time", errors, StringComparison.Ordinal);
        Assert.Contains("8/8 careers", errors, StringComparison.Ordinal);
        Assert.StartsWith("player        level  bouts", output, StringComparison.Ordinal);
        Assert.Contains("upgrader: 2 careers; 2 won level 1", output, StringComparison.Ordinal);
        Assert.Contains("walker: 2 careers; 2 won level 1", output, StringComparison.Ordinal);
        Assert.Contains("expert: 2 careers; 2 won level 1", output, StringComparison.Ordinal);

        var csv = File.ReadAllLines(Path.Combine(ReportFolder, BalanceReport.CsvName));
        Assert.Equal(BalanceCsv.Header, csv[0]);
        // Only the first five columns are compared, after skipping the header. The row order is
        // part of the check.
        Assert.Equal(
            ["upgrader,1,2,2,1.000", "non-upgrader,1,2,2,1.000", "walker,1,2,2,1.000", "expert,1,2,2,1.000"],
            csv[1..].Select(static row => string.Join(',', row.Split(',')[..5])));

        var plot = PngImage.Load(Path.Combine(ReportFolder, BalanceReport.PlotName));
        Assert.Equal((BalancePlot.Width, BalancePlot.Height), (plot.Width, plot.Height));
        Assert.True(plot.DistinctColours() > 8, "The plot is nearly blank.");

        // A data home that was never created passes as well as an empty one.
        Assert.False(Directory.Exists(DataHome) && Directory.EnumerateFileSystemEntries(DataHome).Any(), "The report kept progress.");
    }

    [Fact]
    public void A_tuning_file_that_cannot_be_read_stops_the_report_before_any_career_with_one_line()
    {
        var tuning = Path.Combine(_root, "tuning.json");
        // The JSON is well formed, so the report has to stop over what the file names, not over
        // its syntax.
        File.WriteAllText(tuning, "{ \"PlayerSettingsLoader\": { \"_defaultHealht\": 700 } }");

        var (exitCode, output, errors) = Run("--balance-report", "--tuning", tuning, "--out", ReportFolder);

        Assert.Equal(1, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("ringbrawl: tuning.json:1:", line, StringComparison.Ordinal);
        Assert.Empty(output);
        Assert.False(File.Exists(Path.Combine(ReportFolder, BalanceReport.CsvName)));
    }

    /// <summary>
    /// The variable is set for the child process only, so tests do not affect each other through
    /// it.
    /// </summary>
    private (int ExitCode, string Output, string Errors) Run(params string[] arguments) =>
        HostProcess.Tools.Run(new Dictionary<string, string?> { ["XDG_DATA_HOME"] = DataHome }, arguments);
}
