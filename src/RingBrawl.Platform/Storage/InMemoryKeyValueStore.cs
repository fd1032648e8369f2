namespace RingBrawl.Platform.Storage;

/// <summary>
/// Progress that lives only as long as the object, for game logic that must not touch the disk. Batches keep
/// the same rules as on disk, so that tests of a save step see what a crash in the middle would leave.
/// </summary>
public sealed class InMemoryKeyValueStore : IKeyValueStore, IBatchJournal
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    // What each open batch found when it began, to put back if it is thrown away.
    private readonly Stack<Dictionary<string, int>> _snapshots = new();
    private readonly BatchStack _batches;

    public InMemoryKeyValueStore() => _batches = new BatchStack(this);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public IKeyValueBatch BeginBatch() => _batches.Begin();

    public string? SaveFailure => null;

    void IBatchJournal.BeginBatch(int depth) => _snapshots.Push(new Dictionary<string, int>(_values, StringComparer.Ordinal));

    void IBatchJournal.CommitBatch(int depth) => _snapshots.Pop();

    void IBatchJournal.RollBackBatch(int depth)
    {
        var snapshot = _snapshots.Pop();
        _values.Clear();
        foreach (var (key, value) in snapshot)
        {
            _values[key] = value;
        }
    }
}
