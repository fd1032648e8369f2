/*
 * Runs the real desktop host as a child process on folders under a temporary root, then judges it
 * by exit code, standard error and the files it left. Runs that end by themselves go through
 * HostProcess; open-ended ones go through StartUntilReady, then Signal or EndIfRunning, then a
 * wait for exit. The store admits one holder at a time, so helpers that open it in the test close
 * it before they return. The fault cases first record the steps of an undisturbed career, then
 * compare what a disturbed run announced and stored against that list.
 */
using System.Diagnostics;
using RingBrawl.Desktop.Hosting;
using RingBrawl.Desktop.Tests.Window;
using RingBrawl.Platform.Storage;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Hosting;

/// <summary>The host's hold on the saved progress: one copy per folder, closed on every way out, never touched by scripted runs.</summary>
public sealed class SavedProgressHostTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees a store, log or lock left by
    /// another.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("ringbrawl-host-").FullName;

    /// <summary>
    /// Only a path: nothing is created here. A test that plants something other than a store must
    /// create the folder itself before it starts the host.
    /// </summary>
    private string DataFolder => Path.Combine(_root, "data");

    private string StorePath => Path.Combine(DataFolder, SqliteKeyValueStore.FileName);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public async Task A_second_copy_on_the_same_folder_is_refused_and_a_killed_copy_does_not_block_the_next()
    {
        // Started without a frame count, so it goes on holding the folder for as long as the
        // second copy tries to open it.
        using var first = await StartUntilReady("--headless", "--data-dir", DataFolder);
        try
        {
            // One frame is enough: a copy that was wrongly let in would end by itself with code 0
            // and fail the next assertion instead of hanging.
            var (exitCode, errors) = HostProcess.Desktop.Run("--headless", "--frames", "1", "--data-dir", DataFolder);
            Assert.Equal(1, exitCode);
            var line = Assert.Single(Lines(errors));
            Assert.Contains(DataFolder, line, StringComparison.Ordinal);
            Assert.Contains("in use", line, StringComparison.Ordinal);
        }
        finally
        {
            // Ending the first copy is part of the scenario as well as the cleanup, since the run
            // below must find the folder as an abruptly ended game leaves it.
            HostProcess.EndIfRunning(first);
        }

        // Until the process is really gone it may still hold the store, and the next run could
        // then be refused for the wrong reason.
        await HostProcess.WaitForExitAsync(first);

        var (nextExitCode, nextErrors) = HostProcess.Desktop.Run("--headless", "--frames", "1", "--data-dir", DataFolder);
        Assert.True(nextExitCode == 0, nextErrors);
        // Exit code 0 alone would also fit a run that had set the old store aside and begun a new
        // one; no such file may exist.
        Assert.Empty(Directory.GetFiles(DataFolder, "*.damaged-*"));
    }

    /// <summary>
    /// A signalled run must exit with 128 plus the signal's number: INT is 2 and gives 130, TERM is
    /// 15 and gives 143. In the first row the text is only a label, and code 0 selects the run that
    /// stops after its 30 frames.
    /// </summary>
    [Theory]
    [InlineData("the frames ran out", 0)]
    [InlineData("INT", 130)]
    [InlineData("TERM", 143)]
    public async Task Every_way_out_leaves_the_whole_progress_in_progress_db(string end, int expectedExitCode)
    {
        // The reward is planted as pending so that the run itself has something to write: starting
        // the level pays it, which turns 40 and 121 into 161 and 0.
        PlantCoins(coins: 40, pending: 121);

        int exitCode;
        if (expectedExitCode == 0)
        {
            (exitCode, var errors) = HostProcess.Desktop.Run("--headless", "--frames", "30", "--data-dir", DataFolder);
            Assert.True(exitCode == 0, errors);
        }
        else
        {
            using var game = await StartUntilReady("--headless", "--data-dir", DataFolder);
            try
            {
                await Signal(game, end);
                exitCode = await HostProcess.WaitForExitAsync(game);
            }
            finally
            {
                HostProcess.EndIfRunning(game);
            }
        }

        Assert.Equal(expectedExitCode, exitCode);
        // Checked before the test opens any store, because SQLite creates and removes this file
        // itself when a database is opened and closed.
        Assert.False(File.Exists(StorePath + "-wal"), "The write-ahead log should have been merged on the way out.");
        var copy = Path.Combine(_root, "copy");
        Directory.CreateDirectory(copy);
        // Only the main file is copied. Had the payment still been sitting in the write-ahead log,
        // the copy would show 40 and 121 rather than 161 and 0.
        File.Copy(StorePath, Path.Combine(copy, SqliteKeyValueStore.FileName));
        var reports = new List<string>();
        using var store = SqliteKeyValueStore.Open(copy, reports.Add);
        Assert.Equal((161, 0), (store.GetInt("PlayerCoins"), store.GetInt("PlayerAddCoins")));
        Assert.Empty(reports);
    }

    [Theory]
    [InlineData("--headless", "--frames", "5")]
    [InlineData("--headless", "--autoplay", "--frames", "5")]
    public void A_scripted_run_without_a_data_folder_leaves_the_players_folders_alone(params string[] arguments)
    {
        // The arguments name no data folder, so the redirected environment is what keeps a wrong
        // write inside the test's root, where the two checks below would find it.
        var (exitCode, _, errors) = HostProcess.Desktop.Run(PlayerFolders(), arguments);

        Assert.True(exitCode == 0, errors);
        // Both places are checked: the one XDG_DATA_HOME names, and the one under HOME that is the
        // standard fallback when that variable is not used.
        Assert.False(Directory.Exists(Path.Combine(_root, "xdg", "ringbrawl")));
        Assert.False(Directory.Exists(Path.Combine(_root, "home", ".local", "share", "ringbrawl")));
    }

    [DisplayFact]
    public async Task A_played_game_without_a_data_folder_keeps_its_progress_in_the_players_folder()
    {
        // A game a person plays: no scripted option, ended as a desktop session ends it.
        using var game = HostProcess.Desktop.Start(PlayerFolders());
        // Both pipes are drained, though the text is not used: a child that fills an unread pipe
        // blocks on its next write and would never reach its end.
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        var folder = Path.Combine(_root, "xdg", "ringbrawl");
        int exitCode;
        try
        {
            var started = Stopwatch.StartNew();
            // Three ways out: the log appears, the game exits early, or patience runs out. The
            // loop does not say which, so an early exit shows up in the assertions on the exit
            // code and the saved file.
            while (!File.Exists(Path.Combine(folder, "analytics.log")) && !game.HasExited && started.Elapsed < HostProcess.Patience)
            {
                await Task.Delay(20);
            }

            // The level is up; where the window's title can be read, also wait for the first frame, which sets it.
            HostProcess.WaitForTitle(game);
            await Signal(game, "TERM");
            exitCode = await HostProcess.WaitForExitAsync(game);
        }
        finally
        {
            HostProcess.EndIfRunning(game);
        }

        // The store is expected under XDG_DATA_HOME, which takes precedence over the HOME fallback
        // when both are set, as they are here.
        var saved = Path.Combine(folder, SqliteKeyValueStore.FileName);
        Assert.Equal(143, exitCode);
        Assert.True(File.Exists(saved));
        Assert.False(File.Exists(saved + "-wal"), "Ending the game should merge the write-ahead log.");
    }

    [DisplayFact]
    public void A_counted_window_run_without_a_data_folder_leaves_the_players_folders_alone()
    {
        // No --headless here, so a window does open; the frame count alone must be enough to make
        // the run a scripted one.
        var (exitCode, _, errors) = HostProcess.Desktop.Run(PlayerFolders(), "--frames", "5");

        Assert.True(exitCode == 0, errors);
        Assert.False(Directory.Exists(Path.Combine(_root, "xdg", "ringbrawl")));
        Assert.False(Directory.Exists(Path.Combine(_root, "home", ".local", "share", "ringbrawl")));
    }

    [Fact]
    public void A_log_that_is_a_symbolic_link_is_set_aside_in_one_line_and_what_it_points_at_is_left_alone()
    {
        // The links need an existing folder to sit in, and they must be there before the host
        // opens its logs.
        Directory.CreateDirectory(DataFolder);
        var target = Path.Combine(_root, "someone else's file");
        File.WriteAllText(target, "kept\n");
        File.CreateSymbolicLink(Path.Combine(DataFolder, "ringbrawl.log"), target);
        File.CreateSymbolicLink(Path.Combine(DataFolder, "analytics.log"), target);

        var (exitCode, errors) = HostProcess.Desktop.Run("--headless", "--frames", "5", "--data-dir", DataFolder);

        Assert.True(exitCode == 0, errors);
        // Both logs point at the same target, so the same words are expected twice, once for each
        // link.
        Assert.Equal(2, Lines(errors).Count(line => line.Contains($"was a symbolic link to {target}", StringComparison.Ordinal)));
        Assert.Equal("kept\n", File.ReadAllText(target));
        // A null LinkTarget means the path is no longer a link, so the start record read next
        // comes from a file of the log's own and not through to the target.
        Assert.Null(new FileInfo(Path.Combine(DataFolder, "ringbrawl.log")).LinkTarget);
        Assert.Contains("started with seed", File.ReadAllText(Path.Combine(DataFolder, "ringbrawl.log")), StringComparison.Ordinal);
        Assert.Equal(2, Directory.GetFiles(DataFolder, "*.log.damaged-*").Length);
    }

    [Fact]
    public void A_folder_in_place_of_the_store_is_one_line_and_exit_code_1()
    {
        // Creates the data folder too, as the parent, and leaves a directory exactly where the
        // database file belongs.
        Directory.CreateDirectory(StorePath);

        var (exitCode, errors) = HostProcess.Desktop.Run("--headless", "--frames", "1", "--data-dir", DataFolder);

        Assert.Equal(1, exitCode);
        Assert.Contains($"{StorePath} is a folder, not a regular file", Assert.Single(Lines(errors)), StringComparison.Ordinal);
    }

    // The career each fault row plays from a fresh data folder: two bouts, each committed step announced.
    private static readonly string[] Career = ["--headless", "--autoplay", "--bouts", "2", "--seed", "3", "--announce-saves"];

    /// <summary>What fails on progress.db-wal, as strace injects it, and the cause the line must give.</summary>
    public static TheoryData<string, string, string> DiskFaults() => new()
    {
        { "the disk is full as the fresh store is made", "pwrite64:error=ENOSPC:when=3+", "database or disk is full" },
        { "an I/O error as the fresh store is made, then the disk takes the steps again", "pwrite64:error=EIO:when=3", "disk I/O error while writing" },
        { "the disk fills up during the career", "pwrite64:error=ENOSPC:when=12+", "database or disk is full" },
        { "the log turns read-only during the career", "pwrite64:error=EROFS:when=12+", "disk I/O error while writing" },
        { "every flush fails from the second step on", "fsync:error=EIO:when=4+", "disk I/O error while flushing to the disk" },
        { "two flushes fail, then the disk takes the steps again", "fsync:error=EIO:when=3..4", "disk I/O error while flushing to the disk" },
    };

    /// <summary>
    /// The tail of each injection picks which matching system calls fail: "when=3" the third only,
    /// "when=3..4" the third and fourth, "when=12+" the twelfth and all later ones. The counts
    /// depend on how many writes and flushes the store makes, so a change to its set-up or save
    /// steps can move a fault to another moment.
    /// </summary>
    [FaultInjectionTheory]
    [MemberData(nameof(DiskFaults))]
    public void A_save_step_the_disk_fails_is_one_line_the_career_plays_on_and_the_store_keeps_a_whole_step(
        string fault, string injection, string cause)
    {
        // The same seed and bouts without a fault give the reference list, which is what makes the
        // two runs comparable step by step.
        var steps = UnfaultedSteps();

        // The fault is tied to the write-ahead log's path, so the game's own log can still take
        // the failure line that is checked afterwards.
        var (exitCode, output, errors) = HostProcess.Desktop.RunUnder(
            FaultInjection.On(StorePath + "-wal", injection), [.. Career, "--data-dir", DataFolder]);

        var stored = AssertPlayedOnWithOneLine(fault, exitCode, output, errors, cause);
        var announced = Announced(output);
        AssertWholeStep(steps, announced, stored);
        // The row's label steers the test: the two rows with "again" in their text must also
        // recover, so rewording a label can drop this check. After recovery the last announcement
        // and the store both equal the career's final step.
        if (fault.Contains("again", StringComparison.Ordinal))
        {
            Assert.Contains($"Progress is saved in {DataFolder} again", errors, StringComparison.Ordinal);
            Assert.Equal((steps[^1], steps[^1]), (announced[^1], stored));
        }
    }

    [Fact]
    public void A_store_whose_table_refuses_every_write_is_one_line_the_career_plays_on_and_the_store_is_left_as_it_was()
    {
        PlantCoins(coins: 40, pending: 121);
        // Taken before the triggers exist, so it is the exact state the refused career must leave:
        // 40 coins with 121 still pending.
        var planted = StoredLine();
        // Without pooling, disposing the connection really closes the file, so no handle from the
        // test is left when the host opens the store.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            connection.Open();
            using var refuse = connection.CreateCommand();
            // Inserts and updates each need a trigger of their own. RAISE(ABORT) fails the
            // statement with the given text, which is then the cause expected in the host's error
            // line.
            refuse.CommandText = """
                CREATE TRIGGER no_insert BEFORE INSERT ON entries BEGIN SELECT RAISE(ABORT, 'kept as it is'); END;
                CREATE TRIGGER no_update BEFORE UPDATE ON entries BEGIN SELECT RAISE(ABORT, 'kept as it is'); END;
                """;
            refuse.ExecuteNonQuery();
        }

        var (exitCode, output, errors) = HostProcess.Desktop.Run(new Dictionary<string, string?>(), [.. Career, "--data-dir", DataFolder]);

        Assert.Equal(planted, AssertPlayedOnWithOneLine("a refusing table", exitCode, output, errors, "kept as it is"));
        // A step is announced only once it is committed, and here none could be.
        Assert.Empty(Announced(output));
    }

    /// <summary>
    /// The career ended normally, said why its saves failed in one line on standard error and in the log (and at
    /// most a line more, on closing, for what could not be saved then), and left a store that opens cleanly;
    /// gives that store's progress as an announcement's line.
    /// </summary>
    private string AssertPlayedOnWithOneLine(string fault, int exitCode, string output, string errors, string cause)
    {
        Assert.True(exitCode == 0, $"{fault}: exit code {exitCode}\n{errors}");
        Assert.Contains("2 of 2 bouts ended", output, StringComparison.Ordinal);
        var lines = Lines(errors);
        Assert.All(lines, line => Assert.Contains(" ERROR ", line, StringComparison.Ordinal));
        var failure = $"Progress could not be saved in {DataFolder} ({cause}); the game plays on";
        // The offset 7 is the length of " ERROR " with both its spaces, so the comparison starts
        // at the message itself, whatever stands before the level.
        Assert.StartsWith(failure, lines[0][(lines[0].IndexOf(" ERROR ", StringComparison.Ordinal) + 7)..], StringComparison.Ordinal);
        // Many saves fail during the career, yet the failure may be told only once; a different
        // closing line may still follow it.
        Assert.Single(lines, line => line.Contains(failure, StringComparison.Ordinal));
        Assert.Contains(failure, File.ReadAllText(Path.Combine(DataFolder, "ringbrawl.log")), StringComparison.Ordinal);
        return StoredLine();
    }

    /// <summary>What the store holds is one of the career's steps, the last one announced or a later one.</summary>
    private static void AssertWholeStep(List<string> steps, List<string> announced, string stored)
    {
        // IndexOf gives -1 for an unknown line, the same number used below for "nothing
        // announced", so an announced line must first be shown to be in the list.
        if (announced.Count > 0)
        {
            Assert.Contains(announced[^1], steps);
        }

        var lastAnnounced = announced.Count == 0 ? -1 : steps.IndexOf(announced[^1]);
        var at = steps.IndexOf(stored);
        // With the last announcement at index 3, a store at index 3 or 4 passes and one at 2
        // fails. Later is allowed because a step is written before it is announced, so a commit
        // may lack its line.
        Assert.True(
            at >= lastAnnounced || (at < 0 && lastAnnounced < 0 && stored == SaveAnnouncement.Line(new InMemoryKeyValueStore())),
            $"the store holds {stored}, not a step at or after the last announced one");
    }

    /// <summary>Every step of the career as an unfaulted run announces it.</summary>
    private List<string> UnfaultedSteps()
    {
        // A folder of its own, because the disturbed career has to start from a data folder that
        // does not exist yet.
        var folder = Path.Combine(_root, "unfaulted");
        var (exitCode, output, errors) = HostProcess.Desktop.Run(new Dictionary<string, string?>(), [.. Career, "--data-dir", folder]);
        Assert.True(exitCode == 0, errors);
        return Announced(output);
    }

    /// <summary>
    /// The space after the prefix keeps out other output that merely begins with the same letters.
    /// </summary>
    private static List<string> Announced(string output) =>
        [.. Lines(output).Where(line => line.StartsWith(SaveAnnouncement.Prefix + " ", StringComparison.Ordinal))];

    /// <summary>
    /// Call it only when no game holds the folder. The line is built while the store is open, and
    /// the store is closed again on return; a report on opening fails the test.
    /// </summary>
    private string StoredLine()
    {
        var reports = new List<string>();
        using var store = SqliteKeyValueStore.Open(DataFolder, reports.Add);
        Assert.Empty(reports);
        return SaveAnnouncement.Line(store);
    }

    /// <summary>
    /// Uses the system's kill program, which can send INT and TERM where Process.Kill cannot. It
    /// waits for that program only, so callers still have to wait for the game to exit.
    /// </summary>
    private static async Task Signal(Process game, string signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        await kill.WaitForExitAsync();
    }

    /// <summary>
    /// Empty entries are dropped so that the newline ending the last line does not count as a line,
    /// which the single-line assertions rely on.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A game that runs until ended, returned once its saved progress is open and its signals are handled.</summary>
    private async Task<Process> StartUntilReady(params string[] arguments)
    {
        // The caller owns the returned process and must end and dispose it. Its output is drained
        // and discarded, so nothing can be asserted on it.
        var game = HostProcess.Desktop.Start(new Dictionary<string, string?>(), arguments);
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();

        // The start record is written after the store is open and the signal handlers are in place.
        var ready = Stopwatch.StartNew();
        // Watches DataFolder whatever the arguments say, so callers must pass it as --data-dir,
        // and it must not already hold an analytics.log, which would end the wait at once.
        while (!File.Exists(Path.Combine(DataFolder, "analytics.log")))
        {
            if (game.HasExited || ready.Elapsed > HostProcess.Patience)
            {
                // The caller has not been given the process yet, so its own finally block cannot
                // end it; it has to be done here before throwing.
                game.Kill(entireProcessTree: true);
                throw new InvalidOperationException($"The game did not get ready (exited: {game.HasExited}).");
            }

            await Task.Delay(20);
        }

        return game;
    }

    /// <summary>
    /// Opening creates the store when there is none. Both values go in with one commit, and the
    /// batch and then the store are closed on return, so the host can open the folder next.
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
    /// HOME is redirected along with XDG_DATA_HOME so that a run which fell back to it would still
    /// write under the test's root and not in the real user's folder.
    /// </summary>
    private Dictionary<string, string?> PlayerFolders() => new()
    {
        ["HOME"] = Path.Combine(_root, "home"),
        ["XDG_DATA_HOME"] = Path.Combine(_root, "xdg"),
    };
}
