/*
 * Runs the game as child processes on temporary folders and checks what becomes of the SQLite
 * progress store when they start, end or are killed. Tests that need a game still running start
 * one without a frame count, wait for its analytics.log and then end it from outside; the others
 * let a run end by itself. Runs given --data-dir use DataFolder, while those without it get
 * PlayerFolders, which stands in for the player's real folders. xUnit builds a new instance for
 * each case, so each has its own _root, which Dispose deletes.
 */
using System.Diagnostics;
using RingBrawl.Desktop.Tests.Window;
using RingBrawl.Platform.Storage;

namespace RingBrawl.Desktop.Tests.Hosting;

/// <summary>The host's hold on the saved progress: one copy per folder, closed on every way out, never touched by scripted runs.</summary>
public sealed class SavedProgressHostTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ringbrawl-host-").FullName;

    /// <summary>
    /// Only a path: the folder does not exist until a game, PlantCoins or a test creates it.
    /// </summary>
    private string DataFolder => Path.Combine(_root, "data");

    private string StorePath => Path.Combine(DataFolder, SqliteKeyValueStore.FileName);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public async Task A_second_copy_on_the_same_folder_is_refused_and_a_killed_copy_does_not_block_the_next()
    {
        // Without --frames this copy keeps running, and so still holds the folder when the second
        // one starts.
        using var first = await StartUntilReady("--headless", "--data-dir", DataFolder);

        var (exitCode, errors) = DesktopProcess.Run("--headless", "--frames", "1", "--data-dir", DataFolder);
        Assert.Equal(1, exitCode);
        var line = Assert.Single(Lines(errors));
        Assert.Contains(DataFolder, line, StringComparison.Ordinal);
        Assert.Contains("in use", line, StringComparison.Ordinal);

        // A forced kill gives the game no chance to close its store. The wait after it matters
        // because Kill returns before the process is gone, and the next run must not meet a copy
        // that is still alive.
        first.Kill(entireProcessTree: true);
        await first.WaitForExitAsync().WaitAsync(DesktopProcess.Patience);

        var (nextExitCode, nextErrors) = DesktopProcess.Run("--headless", "--frames", "1", "--data-dir", DataFolder);
        Assert.True(nextExitCode == 0, nextErrors);
        // Starting is not enough: the store the killed copy left must also be taken as sound, with
        // no file marked as damaged beside it.
        Assert.Empty(Directory.GetFiles(DataFolder, "*.damaged-*"));
    }

    /// <summary>
    /// By shell convention a process ended by a signal reports 128 plus the signal's number: 130
    /// for INT (2) and 143 for TERM (15). The text of the first case is only a label, since code 0
    /// selects the counted run.
    /// </summary>
    [Theory]
    [InlineData("the frames ran out", 0)]
    [InlineData("INT", 130)]
    [InlineData("TERM", 143)]
    public async Task Every_way_out_leaves_the_whole_progress_in_progress_db(string end, int expectedExitCode)
    {
        // The run pays the pending 121 onto the 40 coins and clears it, so the store must end at
        // 161 and 0. Finding 40 and 121 would mean the run's own writes were lost.
        PlantCoins(coins: 40, pending: 121);

        int exitCode;
        if (expectedExitCode == 0)
        {
            (exitCode, var errors) = DesktopProcess.Run("--headless", "--frames", "30", "--data-dir", DataFolder);
            Assert.True(exitCode == 0, errors);
        }
        else
        {
            using var game = await StartUntilReady("--headless", "--data-dir", DataFolder);
            // Process.Kill would end the game outright, so the kill command sends the named
            // signal, which the game can handle.
            using (var kill = Process.Start("kill", [$"-{end}", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync();
            }

            // The time limit turns a game that ignores the signal into a failure instead of a
            // hang. ExitCode can be read only after the exit.
            await game.WaitForExitAsync().WaitAsync(DesktopProcess.Patience);
            exitCode = game.ExitCode;
        }

        Assert.Equal(expectedExitCode, exitCode);
        Assert.False(File.Exists(StorePath + "-wal"), "The write-ahead log should have been merged on the way out.");
        // Only the main file is copied, so values left in a write-ahead log beside it would be
        // missing here and fail the comparison.
        var copy = Path.Combine(_root, "copy");
        Directory.CreateDirectory(copy);
        File.Copy(StorePath, Path.Combine(copy, SqliteKeyValueStore.FileName));
        var reports = new List<string>();
        using var store = SqliteKeyValueStore.Open(copy, reports.Add);
        Assert.Equal((161, 0), (store.GetInt("PlayerCoins"), store.GetInt("PlayerAddCoins")));
        Assert.Empty(reports);
    }

    [Theory]
    [InlineData("--headless", "--frames", "5")]
    [InlineData("--headless", "--autoplay", "--frames", "5")]
    [InlineData("--headless", "--showcase", "--frames", "5")]
    public void A_scripted_run_without_a_data_folder_leaves_the_players_folders_alone(params string[] arguments)
    {
        var (exitCode, _, errors) = DesktopProcess.Run(PlayerFolders(), arguments);

        Assert.True(exitCode == 0, errors);
        // Both places are checked, so a host that overlooked XDG_DATA_HOME and fell back to HOME
        // would be caught too.
        Assert.False(Directory.Exists(Path.Combine(_root, "xdg", "ringbrawl")));
        Assert.False(Directory.Exists(Path.Combine(_root, "home", ".local", "share", "ringbrawl")));
    }

    [DisplayFact]
    public async Task A_played_game_without_a_data_folder_keeps_its_progress_in_the_players_folder()
    {
        // A game a person plays: no scripted option, ended as a desktop session ends it.
        using var game = DesktopProcess.Start(PlayerFolders());
        // Both pipes are drained in the background, because a child process blocks once a
        // redirected pipe is full.
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        var folder = Path.Combine(_root, "xdg", "ringbrawl");
        var started = Stopwatch.StartNew();
        // The loop also ends, without an error, when the game exits early or patience runs out;
        // the checks after the signal then decide the result.
        while (!File.Exists(Path.Combine(folder, "analytics.log")) && !game.HasExited && started.Elapsed < DesktopProcess.Patience)
        {
            await Task.Delay(20);
        }

        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            await kill.WaitForExitAsync();
        }

        await game.WaitForExitAsync().WaitAsync(DesktopProcess.Patience);
        var saved = Path.Combine(folder, SqliteKeyValueStore.FileName);
        Assert.Equal(143, game.ExitCode);
        Assert.True(File.Exists(saved));
        Assert.False(File.Exists(saved + "-wal"), "Ending the game should merge the write-ahead log.");
    }

    /// <summary>
    /// The frame count alone makes this a scripted run, even though it opens a window like the
    /// played game above.
    /// </summary>
    [DisplayFact]
    public void A_counted_window_run_without_a_data_folder_leaves_the_players_folders_alone()
    {
        var (exitCode, _, errors) = DesktopProcess.Run(PlayerFolders(), "--frames", "5");

        Assert.True(exitCode == 0, errors);
        Assert.False(Directory.Exists(Path.Combine(_root, "xdg", "ringbrawl")));
        Assert.False(Directory.Exists(Path.Combine(_root, "home", ".local", "share", "ringbrawl")));
    }

    [Fact]
    public void A_folder_in_place_of_the_store_is_one_line_and_exit_code_1()
    {
        // Creates DataFolder on the way and puts a folder exactly where the database file belongs.
        Directory.CreateDirectory(StorePath);

        var (exitCode, errors) = DesktopProcess.Run("--headless", "--frames", "1", "--data-dir", DataFolder);

        Assert.Equal(1, exitCode);
        Assert.Contains($"{StorePath} is a folder, not a regular file", Assert.Single(Lines(errors)), StringComparison.Ordinal);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A game that runs until ended, returned once its saved progress is open and its signals are handled.</summary>
    private async Task<Process> StartUntilReady(params string[] arguments)
    {
        var game = DesktopProcess.Start(new Dictionary<string, string?>(), arguments);
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();

        // The start record is written after the store is open and the signal handlers are in place.
        var ready = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(DataFolder, "analytics.log")))
        {
            // A game that dies early fails the test at once instead of after the full patience.
            if (game.HasExited || ready.Elapsed > DesktopProcess.Patience)
            {
                // A game that is stuck must not live on, as it would keep using the folder that
                // Dispose deletes.
                game.Kill(entireProcessTree: true);
                throw new InvalidOperationException($"The game did not get ready (exited: {game.HasExited}).");
            }

            await Task.Delay(20);
        }

        return game;
    }

    /// <summary>
    /// The store is closed again on return, which the game started next relies on, since a folder
    /// in use is refused. Disposal runs in reverse order, so the batch ends before its store
    /// closes.
    /// </summary>
    private void PlantCoins(int coins, int pending)
    {
        using var store = SqliteKeyValueStore.Open(DataFolder, _ => { });
        using var batch = store.BeginBatch();
        store.SetInt("PlayerCoins", coins);
        store.SetInt("PlayerAddCoins", pending);
        batch.Commit();
    }

    /// <summary>
    /// By the XDG convention, data goes to XDG_DATA_HOME, or to .local/share under HOME when that
    /// is unset; both are moved below _root.
    /// </summary>
    private Dictionary<string, string?> PlayerFolders() => new()
    {
        ["HOME"] = Path.Combine(_root, "home"),
        ["XDG_DATA_HOME"] = Path.Combine(_root, "xdg"),
    };
}
