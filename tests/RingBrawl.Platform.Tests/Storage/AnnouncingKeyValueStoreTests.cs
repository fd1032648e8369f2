/*
 * Checks when AnnouncingKeyValueStore calls the callback it was built with and what can be read at
 * that moment. A table pairs the steps of each scenario with the values the watcher should have
 * noted, in order, and one theory runs them over a store in memory. Two further tests put a SQLite
 * store underneath and let the callback read the database file through a connection of its own, so
 * an announcement made too early would note an old value. xunit builds a new instance per test
 * case, so the noted values and the folder start empty.
 */
using RingBrawl.Platform.Storage;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Storage;

/// <summary>A watcher hears of each committed step once, after it is written, and of nothing that was thrown away.</summary>
public sealed class AnnouncingKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _folder.Dispose();

    // Each scenario writes through the store; the watcher notes a's value whenever it is called.
    private static readonly Dictionary<string, (Action<IKeyValueStore> Steps, string[] Heard)> Cases = new()
    {
        ["a write outside a batch"] = (static store =>
        {
            store.SetInt("a", 1);
            store.SetInt("a", 2);
        }, ["1", "2"]),
        ["a committed batch"] = (static store =>
        {
            using var batch = store.BeginBatch();
            store.SetInt("a", 1);
            store.SetInt("a", 2);
            batch.Commit();
        }, ["2"]),
        ["nested batches, both committed"] = (static store =>
        {
            using var outer = store.BeginBatch();
            store.SetInt("a", 1);
            using (var inner = store.BeginBatch())
            {
                store.SetInt("a", 2);
                inner.Commit();
            }

            outer.Commit();
        }, ["2"]),
        ["nested batches, the inner thrown away"] = (static store =>
        {
            using var outer = store.BeginBatch();
            store.SetInt("a", 1);
            // Disposed without a commit, so a goes back from 2 to 1 before the outer commit is
            // announced; hence "1" is heard.
            using (store.BeginBatch())
            {
                store.SetInt("a", 2);
            }

            outer.Commit();
        }, ["1"]),
        ["nested batches, the outer thrown away"] = (static store =>
        {
            using var outer = store.BeginBatch();
            store.SetInt("a", 1);
            // Disposed before outer, since using declarations unwind in reverse. Its commit only
            // joins outer, which is never committed, so nothing is heard.
            using var inner = store.BeginBatch();
            store.SetInt("a", 2);
            inner.Commit();
        }, []),
        ["a batch thrown away"] = (static store =>
        {
            using (store.BeginBatch())
            {
                store.SetInt("a", 1);
            }

            // This write is the one announcement expected. It finds a unset and notes "-", which
            // shows both that the discarded batch was silent and that its write is gone.
            store.SetInt("b", 1);
        }, ["-"]),
        ["a batch committed twice"] = (static store =>
        {
            using var batch = store.BeginBatch();
            store.SetInt("a", 1);
            batch.Commit();
            Assert.Throws<InvalidOperationException>(batch.Commit);
        }, ["1"]),
    };

    /// <summary>
    /// Hands out names only; the test looks the steps up in Cases, so a new scenario needs just a
    /// new entry there.
    /// </summary>
    public static TheoryData<string> Scenarios() => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Each_outermost_commit_and_each_write_outside_a_batch_is_announced_once(string scenario)
    {
        var (steps, heard) = Cases[scenario];
        var store = new AnnouncingKeyValueStore(new InMemoryKeyValueStore(), Note);

        steps(store);

        Assert.Equal(heard, _heard);
    }

    [Fact]
    public void What_is_announced_is_already_in_the_file_and_the_store_goes_on_after_it()
    {
        var path = _folder.PathOf(SqliteKeyValueStore.FileName);
        using var disk = SqliteKeyValueStore.Open(_folder.Root, _ => { });
        var inFile = new List<long?>();
        // Reads through a separate connection, which sees committed data only, instead of asking
        // the store that is announcing.
        var store = new AnnouncingKeyValueStore(disk, _ => inFile.Add(RawDatabase.ReadValue(path, "a")));

        using (var batch = store.BeginBatch())
        {
            store.SetInt("a", 5);
            Assert.Empty(inFile);
            batch.Commit();
        }

        store.SetInt("a", 6);
        using (var next = store.BeginBatch())
        {
            store.SetInt("a", 7);
            next.Commit();
        }

        Assert.Equal([5, 6, 7], inFile);
    }

    [Fact]
    public void A_step_the_file_refuses_is_not_announced_and_the_next_one_it_takes_is_announced_with_it()
    {
        var path = _folder.PathOf(SqliteKeyValueStore.FileName);
        using var disk = SqliteKeyValueStore.Open(_folder.Root, _ => { });
        var inFile = new List<(long? A, long? B)>();
        var store = new AnnouncingKeyValueStore(disk, _ => inFile.Add((RawDatabase.ReadValue(path, "a"), RawDatabase.ReadValue(path, "b"))));
        store.SetInt("a", 1);
        // Refuses updates but not inserts: a, already stored, cannot change, while a new key could
        // still go in.
        RawDatabase.Execute(path, "CREATE TRIGGER refuse BEFORE UPDATE ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END");

        store.SetInt("a", 2);
        Assert.Equal("refused", store.SaveFailure);
        RawDatabase.Execute(path, "DROP TRIGGER refuse");
        // The refused a = 2 goes in together with b = 3, so one announcement covers both and the
        // list gains (2, 3) with no entry for the refusal.
        store.SetInt("b", 3);

        Assert.Equal([(1L, null), (2L, 3L)], inFile);
    }

    private void Note(IKeyValueStore store) => _heard.Add(store.HasKey("a") ? store.GetInt("a").ToString(System.Globalization.CultureInfo.InvariantCulture) : "-");
}
