using RingBrawl.Platform.Storage;

namespace RingBrawl.KillCheck;

/// <summary>The game's store opened the way the game opens it, with what it reported on opening.</summary>
internal sealed class SavedCoins : IDisposable
{
    public const string CoinsKey = "PlayerCoins";
    public const string PendingKey = "PlayerAddCoins";

    private readonly SqliteKeyValueStore _store;

    private SavedCoins(SqliteKeyValueStore store, List<string> reports)
    {
        _store = store;
        Reports = reports;
    }

    public IKeyValueStore Store => _store;

    /// <summary>Lines the store would have written to the error log: damage found, foreign values.</summary>
    public List<string> Reports { get; }

    public int Coins => _store.GetInt(CoinsKey);

    public int Pending => _store.GetInt(PendingKey);

    public static SavedCoins Open(string folder)
    {
        var reports = new List<string>();
        return new SavedCoins(SqliteKeyValueStore.Open(folder, reports.Add), reports);
    }

    public string Describe() =>
        $"{CoinsKey}={Coins} {PendingKey}={Pending}" + (Reports.Count == 0 ? "" : $" reports: {string.Join(" | ", Reports)}");

    public void Dispose() => _store.Dispose();
}
