/*
 * Starts the real desktop program as a separate process and checks what a user or script sees of a
 * start: the exit code, the lines on standard error and the files left behind. Failing starts must
 * give exit code 1 and exactly one non-empty error line, which Assert.Single enforces, so a stack
 * trace would fail the test. Two headless runs that succeed check the saved progress and the
 * reported seed. Window runs are given display variables that cannot work, so the outcome does not
 * depend on the desktop the tests run on.
 */
using RingBrawl.Desktop.Hosting;
using RingBrawl.Desktop.Tests.Window;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Hosting;

/// <summary>Start-up failures end the process with one clear line before any window opens.</summary>
public class LaunchFailureTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void A_malformed_tuning_file_is_one_line_naming_the_file_and_exit_code_1()
    {
        var folder = Directory.CreateTempSubdirectory("ringbrawl-tuning-").FullName;
        var tuning = Path.Combine(folder, "broken.json");
        File.WriteAllText(tuning, "{ \"FighterSettingsLoader\": { \"_autoAttackAngle\": \"wide\" } }");

        var (exitCode, errors) = HostProcess.Desktop.Run("--headless", "--frames", "1", "--tuning", tuning);

        Assert.Equal(1, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("broken.json:1:", line, StringComparison.Ordinal);
        Assert.Contains("_autoAttackAngle", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_one_line_and_exit_code_1()
    {
        // GetTempFileName creates the file as well as naming it, so no folder can be made at that
        // path.
        var blocker = Path.GetTempFileName(); // a file where the folder should be

        var (exitCode, errors) = HostProcess.Desktop.Run("--headless", "--frames", "1", "--data-dir", blocker);

        Assert.Equal(1, exitCode);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(blocker, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_with_a_fresh_data_folder_creates_the_saved_progress()
    {
        // The last part of the path does not exist yet, so the program has to create the folder
        // itself.
        var folder = Path.Combine(Directory.CreateTempSubdirectory("ringbrawl-data-").FullName, "nested");

        var (exitCode, errors) = HostProcess.Desktop.Run("--headless", "--frames", "30", "--data-dir", folder, "--seed", "4");

        Assert.True(exitCode == 0, errors);
        Assert.True(File.Exists(Path.Combine(folder, "progress.db")));
    }

    [Fact]
    public void Without_a_display_a_window_run_is_one_line_pointing_at_headless_and_exit_code_1()
    {
        // Only the parent is created here; the last assertion relies on that to tell whether the
        // refused run made the folder.
        var data = Path.Combine(Directory.CreateTempSubdirectory("ringbrawl-data-").FullName, "unused");

        var (exitCode, _, errors) = HostProcess.Desktop.Run(NoDisplay, "--frames", "1", "--data-dir", data);

        Assert.Equal(1, exitCode);
        Assert.Equal(WindowPreflight.NoDisplay, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.False(Directory.Exists(data), "The data folder was made before the run was refused.");
    }

    [Fact]
    public void A_display_that_cannot_be_opened_is_one_line_and_exit_code_1_not_a_crash()
    {
        var data = Directory.CreateTempSubdirectory("ringbrawl-test-").FullName;

        // A display number no X server answers on, and no Wayland beside it.
        var (exitCode, _, errors) = HostProcess.Desktop.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = ":4093", ["WAYLAND_DISPLAY"] = null }, "--frames", "1", "--data-dir", data);

        Assert.Equal(1, exitCode);
        // Only the start of the message is fixed, so the words after the display's name are free
        // to change.
        Assert.StartsWith("ringbrawl: cannot open the display ':4093'", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each options string must end with the option that takes the path, because the path is
    /// appended as the last argument. The empty name stands for a path that is itself an existing
    /// folder and so cannot be written as a file.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--screenshot", "")]
    [InlineData("--autoplay --screenshot-every 1 --out", "shots")]
    [InlineData("--write-pose-asset", "pose")]
    public void An_output_path_that_cannot_be_written_is_one_line_and_exit_code_1_before_the_run(string options, string name)
    {
        // A file stands where a folder of the path should be: not writable even for root.
        var blocker = Path.GetTempFileName();
        var path = name.Length == 0 ? Path.GetTempPath() : Path.Combine(blocker, name);

        // Without a display, a run that went on to open its window would fail with a message about
        // that; demanding the path in the only line shows that the path is checked first. The path
        // is added after the split, so spaces in it do no harm.
        var (exitCode, _, errors) = HostProcess.Desktop.Run(NoDisplay, [.. options.Split(' '), path]);

        Assert.Equal(1, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(path, line, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unseeded_run_shows_its_seed_in_the_summary_and_the_log()
    {
        var data = Directory.CreateTempSubdirectory("ringbrawl-data-").FullName;

        var (exitCode, output, errors) = HostProcess.Desktop.Run(new Dictionary<string, string?>(), "--headless", "--autoplay", "--frames", "20", "--data-dir", data);

        Assert.True(exitCode == 0, errors);
        // The summary is the last non-empty line of the output, and the seed is whatever follows
        // its last "seed ": a line ending in "seed 123" gives "123".
        var summary = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        var seed = summary[(summary.LastIndexOf("seed ", StringComparison.Ordinal) + "seed ".Length)..].Trim();
        Assert.True(int.TryParse(seed, out _), $"no seed at the end of the summary: {summary}");
        // The log must name the same number, so that an unseeded run can be repeated from either
        // place.
        Assert.Contains($"seed {seed}", File.ReadAllText(Path.Combine(data, "ringbrawl.log")), StringComparison.Ordinal);
    }
}
