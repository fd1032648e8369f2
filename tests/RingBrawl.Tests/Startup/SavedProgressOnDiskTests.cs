/*
 * Runs SaveAndLoadManager against a SqliteKeyValueStore in a temporary folder made for the test.
 * One test writes through a first store, closes it and reads back through a second on the same
 * folder, as two runs of the game would. The other puts plain text where the database belongs and
 * follows what Open does with it. Messages from the store collect in _reports, which must be empty
 * after the first and hold one entry after the second.
 */
using RingBrawl.Platform;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Startup;

/// <summary>The saved progress through the real SQLite store, the way the game keeps it between runs.</summary>
public sealed class SavedProgressOnDiskTests : IDisposable
{
    private readonly Engine _engine = new();

    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-progress-").FullName;
    private readonly List<string> _reports = [];

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Progress_written_in_one_run_is_what_the_next_run_loads()
    {
        // The block closes the store before the second Open, so the values read later have to come
        // from the file.
        using (var store = Open())
        {
            SaveAndLoadManager.Store = store;
            SaveAndLoadManager.LoadLevel(0);
            // The values differ from one another, so two keys exchanged on the way would show.
            LevelSettings.Level = 6;
            SaveAndLoadManager.SaveCurrentLevel();
            SaveAndLoadManager.SaveCoins(1234);
            SaveAndLoadManager.SaveAddCoins(56);
            SaveAndLoadManager.SaveMaxHealthRate(3);
            SaveAndLoadManager.SaveStrengthRate(2);
            SaveAndLoadManager.SavePreviousLooseState(1);
        }

        using (var store = Open())
        {
            SaveAndLoadManager.Store = store;
            SaveAndLoadManager.LoadLevel(0);

            Assert.Equal(6, LevelSettings.Level);
            Assert.Equal(1234, SaveAndLoadManager.LoadCoins());
            Assert.Equal(56, SaveAndLoadManager.LoadAddCoins());
            Assert.Equal(3, SaveAndLoadManager.LoadMaxHealthRate());
            Assert.Equal(2, SaveAndLoadManager.LoadStrengthRate());
            Assert.True(SaveAndLoadManager.WasThePreviousFightLost());
        }

        Assert.Empty(_reports);
    }

    [Fact]
    public void A_damaged_save_is_set_aside_and_the_player_starts_fresh_on_level_one()
    {
        var path = Path.Combine(_folder, SqliteKeyValueStore.FileName);
        // Plain text is no SQLite database, so its level 12 and 9000 coins must not turn up as
        // progress.
        File.WriteAllText(path, "level=12 coins=9000");

        using var store = Open();
        SaveAndLoadManager.Store = store;
        SaveAndLoadManager.LoadLevel(0);

        Assert.Equal(1, LevelSettings.Level);
        Assert.Equal(0, SaveAndLoadManager.LoadCoins());
        var report = Assert.Single(_reports);
        Assert.Contains("damaged", report, StringComparison.Ordinal);
        // The file is kept under a new name with its content unchanged, so the player's data is
        // not destroyed.
        var keptAside = Assert.Single(Directory.GetFiles(_folder, "progress.db.damaged-*"));
        Assert.Equal("level=12 coins=9000", File.ReadAllText(keptAside));
    }

    private SqliteKeyValueStore Open() => SqliteKeyValueStore.Open(_folder, _reports.Add);
}
