using RingBrawl.Desktop.Tests.Window;
using RingBrawl.Platform.Storage;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Hosting;

/// <summary>
/// A standard output that cannot be written ends the run where it failed, with one line and exit code 1: a full
/// disk behind a redirect used to end it with a trace, and a closed pipe let it play on unheard.
/// </summary>
public sealed class StandardOutputTests : IDisposable
{
    // A long career, so that a run that went on past its first line would be plain in what it saved.
    private static readonly string[] Career = ["--headless", "--autoplay", "--bouts", "40", "--seed", "3"];

    private readonly string _data = Directory.CreateTempSubdirectory("ringbrawl-output-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    public static TheoryData<string, string, string> Outputs() => new()
    {
        { "the bout lines", "a full disk", "No space left on device" },
        { "the save announcements", "a full disk", "No space left on device" },
        { "the bout lines", "a closed pipe", "Broken pipe" },
        { "the save announcements", "a closed pipe", "Broken pipe" },
    };

    [Theory]
    [MemberData(nameof(Outputs))]
    public async Task Output_that_cannot_be_written_ends_the_run_there_with_one_line_and_exit_code_1(string lines, string into, string cause)
    {
        string[] arguments = [.. Career, "--data-dir", _data, .. lines == "the save announcements" ? new[] { "--announce-saves" } : []];

        int exitCode;
        string errors;
        if (into == "a full disk")
        {
            (exitCode, errors) = HostProcess.RunProgram("sh", ["-c", "exec \"$@\" > /dev/full", "sh", "dotnet", HostProcess.Desktop.HostPath, .. arguments]);
        }
        else
        {
            using var game = HostProcess.Desktop.Start(new Dictionary<string, string?>(), arguments);
            try
            {
                game.StandardOutput.Close();
                var read = game.StandardError.ReadToEndAsync();
                exitCode = await HostProcess.WaitForExitAsync(game);
                errors = await read;
            }
            finally
            {
                HostProcess.EndIfRunning(game);
            }
        }

        Assert.Equal(1, exitCode);
        Assert.Equal(
            $"ringbrawl: could not write to standard output ({cause}); the run was stopped there.",
            Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));

        // Stopped at the first line: the first bout's end at the latest, nowhere near the fortieth.
        var reports = new List<string>();
        using var store = SqliteKeyValueStore.Open(_data, reports.Add);
        Assert.InRange(store.GetInt("CurrentLevel", 1), 1, 2);
        Assert.Empty(reports);
    }

    [Fact]
    public void Lines_written_into_a_file_stay_between_what_came_before_and_after_them()
    {
        var file = Path.Combine(_data, "out.txt");

        // One redirect for the whole group: the game's lines must move the file's offset as the shell's own do.
        var (exitCode, errors) = HostProcess.RunProgram(
            "sh", ["-c", "{ echo before; dotnet \"$1\" --version; echo after; } > \"$2\"", "sh", HostProcess.Desktop.HostPath, file]);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var lines = File.ReadAllLines(file);
        Assert.Equal(3, lines.Length);
        Assert.Equal(["before", "after"], new[] { lines[0], lines[2] });
        Assert.StartsWith("RingBrawl ", lines[1], StringComparison.Ordinal);
    }
}
