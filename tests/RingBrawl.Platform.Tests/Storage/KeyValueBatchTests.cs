/*
 * Holds the store in memory and the SQLite store to the same batch rules by running most scenarios
 * against both, chosen by a kind string. Open creates the store and remembers it in a field;
 * Reopen then gives the state a later run would find, so a test writes, reopens and compares.
 * Rules that concern the file itself, such as when a commit reaches it and what closing does to an
 * open batch, are tested on disk only.
 */
using RingBrawl.Platform.Storage;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Storage;

/// <summary>The batch rules, which the store on disk and the one in memory must keep alike.</summary>
public sealed class KeyValueBatchTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Gathers what the disk store reports.
    /// </summary>
    private readonly List<string> _reports = [];
    private InMemoryKeyValueStore? _memory;
    private SqliteKeyValueStore? _disk;

    /// <summary>
    /// Closes the store before its folder is deleted, so that the database file is no longer open
    /// by then.
    /// </summary>
    public void Dispose()
    {
        _disk?.Dispose();
        _folder.Dispose();
    }

    public static TheoryData<string> Kinds() => ["memory", "disk"];

    /// <summary>
    /// Each row gives the kind, whether the outer and the inner batch commit, and the a and b
    /// expected afterwards.
    /// </summary>
    public static TheoryData<string, bool, bool, int, int> Nestings()
    {
        var cases = new TheoryData<string, bool, bool, int, int>();
        foreach (var kind in new[] { "memory", "disk" })
        {
            // Outer writes a := 2, inner writes b := 3; both start from a = 1, b = 1.
            cases.Add(kind, true, true, 2, 3);
            // The inner commit only hands b = 3 to the outer batch, so discarding the outer loses
            // both writes.
            cases.Add(kind, false, true, 1, 1);
            // Discarding the inner batch undoes b alone; a = 2 belongs to the outer one and stays.
            cases.Add(kind, true, false, 2, 1);
            cases.Add(kind, false, false, 1, 1);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_committed_batch_keeps_every_write_and_reads_inside_it_see_them(string kind)
    {
        var store = Open(kind);
        store.SetInt("a", 1);

        using (var batch = store.BeginBatch())
        {
            store.SetInt("a", 2);
            store.SetInt("b", 3);
            // Nothing is committed yet, but the store must already answer with the batch's own
            // writes.
            Assert.Equal((2, true), (store.GetInt("a"), store.HasKey("b")));
            batch.Commit();
        }

        var reopened = Reopen(kind);
        Assert.Equal((2, 3), (reopened.GetInt("a"), reopened.GetInt("b")));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_batch_disposed_without_commit_keeps_nothing_of_it(string kind)
    {
        var store = Open(kind);
        store.SetInt("a", 1);

        using (store.BeginBatch())
        {
            store.SetInt("a", 2);
            store.SetInt("b", 3);
        }

        // The rollback must show in the running store as well as after reopening, so both are
        // checked.
        Assert.Equal((1, false), (store.GetInt("a"), store.HasKey("b")));
        var reopened = Reopen(kind);
        Assert.Equal((1, false), (reopened.GetInt("a"), reopened.HasKey("b")));
    }

    [Theory]
    [MemberData(nameof(Nestings))]
    public void A_batch_begun_inside_another_joins_it_and_is_thrown_away_on_its_own(
        string kind, bool outerCommits, bool innerCommits, int a, int b)
    {
        var store = Open(kind);
        store.SetInt("a", 1);
        store.SetInt("b", 1);

        using (var outer = store.BeginBatch())
        {
            store.SetInt("a", 2);
            using (var inner = store.BeginBatch())
            {
                store.SetInt("b", 3);
                if (innerCommits)
                {
                    inner.Commit();
                }
            }

            if (outerCommits)
            {
                outer.Commit();
            }
        }

        var reopened = Reopen(kind);
        Assert.Equal((a, b), (reopened.GetInt("a"), reopened.GetInt("b")));
    }

    [Fact]
    public void Only_the_outermost_commit_reaches_the_file()
    {
        var store = Open("disk");
        store.SetInt("a", 1);

        using var outer = store.BeginBatch();
        using (var inner = store.BeginBatch())
        {
            store.SetInt("a", 2);
            inner.Commit();
        }

        // A separate connection still reads 1, because the inner commit has only joined the outer
        // batch.
        Assert.Equal(1, RawDatabase.ReadValue(StorePath, "a"));
        outer.Commit();
        Assert.Equal(2, RawDatabase.ReadValue(StorePath, "a"));
    }

    [Fact]
    public void Closing_the_store_throws_an_open_batch_away()
    {
        var store = Open("disk");
        store.SetInt("a", 1);
        var batch = store.BeginBatch();
        store.SetInt("a", 2);

        // Closes the store while the batch is open. Disposing the batch afterwards must neither
        // throw nor bring its write back.
        _disk!.Dispose();
        batch.Dispose();

        Assert.Equal(1, Reopen("disk").GetInt("a"));
        Assert.Empty(_reports);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_batch_is_committed_at_most_once_and_only_when_nothing_inside_it_is_open(string kind)
    {
        var store = Open(kind);
        var outer = store.BeginBatch();
        var inner = store.BeginBatch();

        // A refused commit must leave both batches usable, as the commits below go through in the
        // right order, inner first.
        Assert.Throws<InvalidOperationException>(outer.Commit);
        // The inner batch is never disposed here, so its commit alone has to count as closing it
        // for the outer one.
        inner.Commit();
        Assert.Throws<InvalidOperationException>(inner.Commit);
        outer.Commit();
        // Disposing after a commit must undo nothing, and doing it twice must do no harm.
        outer.Dispose();
        outer.Dispose();

        // The store is back to writing on its own.
        store.SetInt("a", 7);
        Assert.Equal(7, Reopen(kind).GetInt("a"));
    }

    private string StorePath => _folder.PathOf(SqliteKeyValueStore.FileName);

    private IKeyValueStore Open(string kind) => kind switch
    {
        "memory" => _memory = new InMemoryKeyValueStore(),
        "disk" => _disk = SqliteKeyValueStore.Open(_folder.Root, _reports.Add),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>The store as the next run finds it: the same object in memory, the file opened afresh on disk.</summary>
    private IKeyValueStore Reopen(string kind)
    {
        // Open would create a new, empty store, so the remembered object has to be returned.
        if (kind == "memory")
        {
            return _memory!;
        }

        // Closing first means the values are read from what the file holds after a normal close.
        // Open then puts the new store in the field, where Dispose finds it.
        _disk?.Dispose();
        return Open(kind);
    }
}
