using RingBrawl.Platform.Storage;

namespace RingBrawl.KillCheck;

/// <summary>
/// The game's data folder taken the way the game takes it: its lock first, then the store, with whatever the
/// store reported on opening (damage set aside, foreign values).
/// </summary>
internal sealed class OpenedStore : IDisposable
{
    private readonly DataFolderLock _lock;
    private readonly SqliteKeyValueStore _store;

    private OpenedStore(DataFolderLock folderLock, SqliteKeyValueStore store, List<string> reports)
    {
        _lock = folderLock;
        _store = store;
        Reports = reports;
    }

    public IKeyValueStore Store => _store;

    /// <summary>Lines the store would have written to the game's error log.</summary>
    public List<string> Reports { get; }

    public SavedProgress Progress => SavedProgress.Read(_store);

    /// <exception cref="DataFolderException">A running copy holds the folder, or the store cannot be opened.</exception>
    public static OpenedStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        return Open(folder, DataFolderLock.Acquire(folder));
    }

    /// <summary>Opens the store of a folder whose lock is already held; the lock goes with the store.</summary>
    /// <exception cref="DataFolderException">The store cannot be opened.</exception>
    public static OpenedStore Open(string folder, DataFolderLock heldLock)
    {
        ArgumentNullException.ThrowIfNull(heldLock);
        try
        {
            var reports = new List<string>();
            return new OpenedStore(heldLock, SqliteKeyValueStore.Open(folder, reports.Add), reports);
        }
        catch
        {
            heldLock.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _store.Dispose();
        _lock.Dispose();
    }
}
