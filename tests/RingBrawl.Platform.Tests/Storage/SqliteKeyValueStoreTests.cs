/*
 * Checks SqliteKeyValueStore against a real database file in a temporary folder: ordinary reads
 * and writes, values and files it cannot accept, save steps the file refuses, and what closing
 * does. Tests usually open the store, plant trouble through RawDatabase on a connection of its
 * own, then compare what the store answers with what the file holds. All stores in a test report
 * into one list, so counts of reports run across reopenings. The fixed clock makes the names of
 * files set aside predictable.
 */
using RingBrawl.Platform.Storage;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _reports = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_are_read_back_and_overwritten()
    {
        using var store = Open();

        store.SetInt("wins", 5);
        Assert.True(store.HasKey("wins"));
        Assert.Equal(5, store.GetInt("wins"));

        store.SetInt("wins", 7);
        // The default differs from the stored value, so returning it for a key that exists would
        // be noticed.
        Assert.Equal(7, store.GetInt("wins", defaultValue: -1));
        Assert.Empty(_reports);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_missing_key_reads_as_the_default(int defaultValue)
    {
        using var store = Open();
        // Puts a row in the table, so the miss is for this key and not merely because nothing is
        // stored.
        store.SetInt("other", 3);

        Assert.False(store.HasKey("missing"));
        Assert.Equal(defaultValue, store.GetInt("missing", defaultValue));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    [InlineData(0)]
    public void Values_survive_reopening(int value)
    {
        using (var first = Open())
        {
            first.SetInt("best", value);
        }

        using var second = Open();
        // The default matches none of the values tried, so a lost value cannot pass for a stored
        // one, not even 0.
        Assert.Equal(value, second.GetInt("best", defaultValue: 12345));
        Assert.Empty(_reports);
    }

    [Fact]
    public void Keys_are_stored_literally_even_when_they_look_like_sql()
    {
        // Quotes and the DROP TABLE text would break a statement built by joining strings, and
        // $key looks like a parameter name.
        string[] keys = ["it's", "\"quoted\"", "x'); DROP TABLE entries; --", "$key", "", "stage ✓ 3"];
        using (var store = Open())
        {
            for (var i = 0; i < keys.Length; i++)
            {
                // Gives every key its own value, 100 for the first and 102 for the third, so that
                // two keys taken for one another would show.
                store.SetInt(keys[i], i + 100);
            }
        }

        // ReadKeys sorts in SQLite, whose default order compares bytes; for these keys that agrees
        // with ordinal order in .NET.
        Assert.Equal(keys.Order(StringComparer.Ordinal), RawDatabase.ReadKeys(StorePath));
        using var reopened = Open();
        for (var i = 0; i < keys.Length; i++)
        {
            Assert.Equal(i + 100, reopened.GetInt(keys[i]));
        }
    }

    /// <summary>
    /// The two large numbers lie one beyond int.MaxValue and one below int.MinValue, and SQLite
    /// stores them without complaint. The blob is to be described by its size, 2 bytes, not by its
    /// contents.
    /// </summary>
    [Theory]
    [InlineData("'seven'", "the text \"seven\"")]
    [InlineData("2.5", "2.5")]
    [InlineData("2147483648", "2147483648")]
    [InlineData("-2147483649", "-2147483649")]
    [InlineData("x'00ff'", "2 bytes")]
    public void A_value_that_is_not_a_32_bit_int_reads_as_unset_and_is_reported_once_by_key(string plantedSql, string shown)
    {
        // Opening and closing once creates the entries table that the planted row goes into.
        using (Open())
        {
        }

        RawDatabase.Execute(StorePath, $"INSERT INTO entries(key, value) VALUES ('PlayerCoins', {plantedSql})");

        using var store = Open();
        Assert.False(store.HasKey("PlayerCoins"));
        Assert.Equal(-9, store.GetInt("PlayerCoins", -9));
        // Both HasKey and GetInt have met the bad value by now, yet only one line may have been
        // reported.
        var report = Assert.Single(_reports);
        Assert.Contains("'PlayerCoins'", report, StringComparison.Ordinal);
        Assert.Contains(shown, report, StringComparison.Ordinal);

        // An ordinary write replaces the bad value, and no further report comes of it.
        store.SetInt("PlayerCoins", 12);
        Assert.Equal(12, store.GetInt("PlayerCoins"));
        Assert.Single(_reports);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("a few bytes")]
    [InlineData("sqlite header over random pages")]
    [InlineData("entries with other columns")]
    [InlineData("entries without a primary key")]
    public void An_untrusted_file_is_kept_aside_and_progress_starts_empty(string kind)
    {
        PlantUntrusted(kind);
        // Taken before the store touches the file, to show later that the copy set aside is the
        // same byte for byte.
        var original = File.ReadAllBytes(StorePath);

        using (var store = Open())
        {
            Assert.False(store.HasKey("k"));
            store.SetInt("k", 1);
        }

        var keptAs = StorePath + ".damaged-20261223T184700Z";
        var report = Assert.Single(_reports);
        // The kept name begins with the store's own path, so the trailing space is what proves
        // that the original path is mentioned by itself.
        Assert.Contains(StorePath + " ", report, StringComparison.Ordinal);
        Assert.Contains(keptAs + " ", report, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(keptAs));

        // The replacement is a sound database, so opening it again keeps the value and adds no
        // report.
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("k"));
        Assert.Single(_reports);
    }

    [Theory]
    [InlineData("an empty file")]
    [InlineData("a database with no tables")]
    [InlineData("a database with other tables but no entries")]
    public void A_file_without_entries_is_a_new_store_not_damage(string kind)
    {
        switch (kind)
        {
            case "an empty file":
                File.WriteAllBytes(StorePath, []);
                break;
            case "a database with no tables":
                RawDatabase.Execute(StorePath, "PRAGMA user_version = 1");
                break;
            default:
                RawDatabase.Execute(StorePath, "CREATE TABLE songs(title TEXT PRIMARY KEY); INSERT INTO songs VALUES ('kept')");
                break;
        }

        using (var store = Open())
        {
            store.SetInt("k", 4);
        }

        using var reopened = Open();
        Assert.Equal(4, reopened.GetInt("k"));
        Assert.Empty(_reports);
        Assert.Empty(Directory.GetFiles(_folder.Root, "*.damaged-*"));
    }

    // Ways the file itself refuses a save step, as a full or failing disk would; the step writes a := 2 over the
    // stored a = 1 and a new b := 200. Each is planted with SQL and lifted by dropping what refuses, or, for the
    // CHECK, by the game's next value of b.
    private static readonly Dictionary<string, (string Plant, string? Lift)> Refusals = new()
    {
        ["a trigger that aborts every insert"] = (
            "CREATE TRIGGER refuse BEFORE INSERT ON entries BEGIN SELECT RAISE(ABORT, 'no new keys'); END", "DROP TRIGGER refuse"),
        ["a trigger that aborts every update"] = (
            "CREATE TRIGGER refuse BEFORE UPDATE ON entries BEGIN SELECT RAISE(FAIL, 'read only'); END", "DROP TRIGGER refuse"),
        ["a CHECK on the value"] = (
            "DROP TABLE entries; CREATE TABLE entries(key TEXT PRIMARY KEY, value INTEGER NOT NULL CHECK (value < 100)); INSERT INTO entries VALUES ('a', 1)", null),
        ["a trigger that quietly drops the row"] = (
            "CREATE TRIGGER refuse BEFORE INSERT ON entries BEGIN SELECT RAISE(IGNORE); END", "DROP TRIGGER refuse"),
    };

    /// <summary>
    /// Only names are handed out; the tests look up the SQL in Refusals.
    /// </summary>
    public static TheoryData<string> RefusalKinds() => [.. Refusals.Keys];

    /// <summary>
    /// Follows one refused step to its rescue: the store answers from what it was given while the
    /// file stays at a = 1, a later write is held back along with the rest, and the first write the
    /// file accepts carries everything pending. RAISE(IGNORE) skips the row without an error, so
    /// that case passes only if the store notices by itself that the row is missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusalKinds))]
    public void A_step_the_file_refuses_is_one_line_the_game_keeps_it_and_the_next_step_the_file_takes_saves_it(string kind)
    {
        var (plant, lift) = Refusals[kind];
        using (var first = Open())
        {
            first.SetInt("a", 1);
        }

        // Planted while no store is open. The store opened next must accept the changed schema,
        // since the single report expected below is the refusal.
        RawDatabase.Execute(StorePath, plant);
        using var store = Open();
        using (var step = store.BeginBatch())
        {
            store.SetInt("a", 2);
            store.SetInt("b", 200);
            step.Commit();
        }

        // The game reads back what it saved; the file still holds the whole step before.
        Assert.Equal((2, 200), (store.GetInt("a"), store.GetInt("b")));
        Assert.NotNull(store.SaveFailure);
        var line = Assert.Single(_reports);
        Assert.Contains($"in {_folder.Root} ({store.SaveFailure})", line, StringComparison.Ordinal);
        // The old a together with a missing b shows that no part of the step went in, even where
        // only one of the two writes was refused.
        Assert.Equal((1L, (long?)null), (RawDatabase.ReadValue(StorePath, "a"), RawDatabase.ReadValue(StorePath, "b")));

        // Refused again: nothing new is said, and nothing of the step goes in alone.
        store.SetInt("c", 3);
        Assert.Single(_reports);
        // The file might take c by itself, for instance under the CHECK, where 3 is below 100; it
        // stays out because the pending step goes with it.
        Assert.Null(RawDatabase.ReadValue(StorePath, "c"));

        // The CHECK has nothing to drop: b = 50 below satisfies it, whereas 200 did not.
        if (lift is not null)
        {
            RawDatabase.Execute(StorePath, lift);
        }

        store.SetInt("b", 50);
        Assert.Null(store.SaveFailure);
        // One line for the refusal and one for the recovery; the second refusal added none.
        Assert.Equal(2, _reports.Count);
        Assert.Contains($"saved in {_folder.Root} again", _reports[1], StringComparison.Ordinal);
        // The value 200 never reaches the file, as 50 replaced it while pending, and c arrives
        // although its own write was refused.
        Assert.Equal([2L, 50L, 3L], new[] { "a", "b", "c" }.Select(key => RawDatabase.ReadValue(StorePath, key)));
    }

    [Fact]
    public void Closing_tries_once_more_and_says_in_one_line_what_is_lost_when_the_file_still_refuses()
    {
        var store = Open();
        store.SetInt("a", 1);
        // Planted through a second connection while the store is open, so the next update of a is
        // the first to meet it.
        RawDatabase.Execute(StorePath, Refusals["a trigger that aborts every update"].Plant);
        store.SetInt("a", 2);

        store.Dispose();

        // The first line came from the refused write, the second from the failed attempt on
        // closing.
        Assert.Equal(2, _reports.Count);
        Assert.Contains("before closing", _reports[1], StringComparison.Ordinal);
        Assert.Contains("lost", _reports[1], StringComparison.Ordinal);
        Assert.Equal(1L, RawDatabase.ReadValue(StorePath, "a"));
        Assert.False(File.Exists(StorePath + "-wal"), "The log should still be merged on closing.");
    }

    [Fact]
    public void Closing_saves_what_a_refused_step_left_once_the_file_takes_it()
    {
        var store = Open();
        store.SetInt("a", 1);
        RawDatabase.Execute(StorePath, Refusals["a trigger that aborts every update"].Plant);
        store.SetInt("a", 2);
        // The trigger is gone but no write follows, so closing is the only chance left to save a =
        // 2.
        RawDatabase.Execute(StorePath, Refusals["a trigger that aborts every update"].Lift!);

        store.Dispose();

        // Only the refusal is on record: a rescue made on closing adds no line of its own.
        Assert.Single(_reports);
        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("a"));
    }

    [Fact]
    public void Closing_merges_the_log_so_that_the_database_file_alone_holds_every_value()
    {
        var store = Open();
        store.SetInt("coins", 161);
        store.SetInt("level", 4);
        // In this mode SQLite puts commits in a -wal file beside the database, so before a merge
        // the main file may lack the newest values.
        Assert.True(File.Exists(StorePath + "-wal"), "The store should keep a write-ahead log while open.");

        store.Dispose();

        Assert.False(File.Exists(StorePath + "-wal"));
        using var copyFolder = new TempFolder();
        // Copies the main file and no side file, so any value still left in the log would be
        // missing from the copy.
        File.Copy(StorePath, copyFolder.PathOf(SqliteKeyValueStore.FileName));
        using var copy = SqliteKeyValueStore.Open(copyFolder.Root, _reports.Add);
        Assert.Equal((161, 4), (copy.GetInt("coins"), copy.GetInt("level")));
        Assert.Empty(_reports);
    }

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public async Task A_store_file_that_is_not_a_regular_file_is_refused_at_once(string name, string kind)
    {
        var path = _folder.PathOf(name);
        SpecialFile.Create(path, kind);

        // Guards against the fault itself: opening a named pipe used to wait for ever.
        var open = Task.Run(Open);
        // If opening hangs, WaitAsync throws TimeoutException, which is not the type asked for, so
        // the test fails instead of blocking the run.
        var error = await Assert.ThrowsAsync<DataFolderException>(() => open.WaitAsync(TimeSpan.FromSeconds(60)));

        // The path is the planted one, so for the -wal case the message has to name the side file
        // and not the database.
        Assert.Contains(path + " is ", error.Message, StringComparison.Ordinal);
        Assert.Contains("not a regular file", error.Message, StringComparison.Ordinal);
        // Refusing means leaving the entry where it is, unlike a damaged regular file, which is
        // moved aside.
        Assert.Empty(Directory.GetFiles(_folder.Root, "*.damaged-*"));
    }

    public static TheoryData<string, string> SpecialFiles()
    {
        var files = new TheoryData<string, string> { { SqliteKeyValueStore.FileName, SpecialFile.Folder } };
        // A folder can be planted on any system; named pipes and devices are tried on Linux only.
        if (OperatingSystem.IsLinux())
        {
            files.Add(SqliteKeyValueStore.FileName, SpecialFile.NamedPipe);
            files.Add(SqliteKeyValueStore.FileName + "-wal", SpecialFile.NamedPipe);
            files.Add(SqliteKeyValueStore.FileName, SpecialFile.Device);
        }

        return files;
    }

    [Fact]
    public void Setting_aside_takes_side_files_along_and_never_replaces_an_earlier_copy()
    {
        // Occupies the very name the fixed clock leads to, so the store has to find another.
        var earlierCopy = StorePath + ".damaged-20261223T184700Z";
        File.WriteAllText(earlierCopy, "from an earlier start");
        File.WriteAllBytes(StorePath, RandomBytes(4096, seed: 3));
        var journal = RandomBytes(512, seed: 4);
        File.WriteAllBytes(StorePath + "-journal", journal);

        using (Open())
        {
        }

        // The taken name gets -1 added, and the journal follows under that same new name, so a
        // database and its side file stay paired.
        var keptAs = earlierCopy + "-1";
        Assert.Contains(keptAs + " ", Assert.Single(_reports), StringComparison.Ordinal);
        Assert.Equal("from an earlier start", File.ReadAllText(earlierCopy));
        Assert.Equal(journal, File.ReadAllBytes(keptAs + "-journal"));
        Assert.False(File.Exists(StorePath + "-journal"));
    }

    private string StorePath => _folder.PathOf(SqliteKeyValueStore.FileName);

    /// <summary>
    /// Hands over the shared report list and the fixed clock. Every call opens the file anew, and
    /// the caller has to dispose the store.
    /// </summary>
    private SqliteKeyValueStore Open() => SqliteKeyValueStore.Open(_folder.Root, _reports.Add, FixedClock.Winter);

    private void PlantUntrusted(string kind)
    {
        switch (kind)
        {
            case "random bytes":
                File.WriteAllBytes(StorePath, RandomBytes(8192, seed: 1));
                break;
            case "a few bytes":
                File.WriteAllBytes(StorePath, [1, 2, 3]);
                break;
            case "sqlite header over random pages":
                // The 16 bytes of the real SQLite signature come first, so the file passes a look
                // at its start and fails only when more of it is read.
                File.WriteAllBytes(StorePath, [.. "SQLite format 3\0"u8, .. RandomBytes(8192, seed: 2)]);
                break;
            case "entries with other columns":
                RawDatabase.Execute(StorePath, "CREATE TABLE entries(name TEXT, score REAL); INSERT INTO entries VALUES ('k', 1.5)");
                break;
            case "entries without a primary key":
                // The columns have the right names, but without a primary key the table could hold
                // several rows for one key.
                RawDatabase.Execute(StorePath, "CREATE TABLE entries(key TEXT, value INTEGER NOT NULL)");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>
    /// A fixed seed yields the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
