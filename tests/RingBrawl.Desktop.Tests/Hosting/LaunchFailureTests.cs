using RingBrawl.Desktop.Tests.Window;

namespace RingBrawl.Desktop.Tests.Hosting;

/// <summary>Start-up failures end the process with one clear line before any window opens.</summary>
public class LaunchFailureTests
{
    [Fact]
    public void A_malformed_tuning_file_is_one_line_naming_the_file_and_exit_code_1()
    {
        var folder = Directory.CreateTempSubdirectory("ringbrawl-tuning-").FullName;
        var tuning = Path.Combine(folder, "broken.json");
        File.WriteAllText(tuning, "{ \"FighterSettingsLoader\": { \"_autoAttackAngle\": \"wide\" } }");

        var (exitCode, errors) = DesktopProcess.Run("--headless", "--frames", "1", "--tuning", tuning);

        Assert.Equal(1, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("broken.json:1:", line, StringComparison.Ordinal);
        Assert.Contains("_autoAttackAngle", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_one_line_and_exit_code_1()
    {
        var blocker = Path.GetTempFileName(); // a file where the folder should be

        var (exitCode, errors) = DesktopProcess.Run("--headless", "--frames", "1", "--data-dir", blocker);

        Assert.Equal(1, exitCode);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(blocker, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_with_a_fresh_data_folder_creates_the_saved_progress()
    {
        var folder = Path.Combine(Directory.CreateTempSubdirectory("ringbrawl-data-").FullName, "nested");

        var (exitCode, errors) = DesktopProcess.Run("--headless", "--frames", "30", "--data-dir", folder, "--seed", "4");

        Assert.True(exitCode == 0, errors);
        Assert.True(File.Exists(Path.Combine(folder, "progress.db")));
    }
}
