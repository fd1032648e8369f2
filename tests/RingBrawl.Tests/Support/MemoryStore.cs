using RingBrawl.Platform.Storage;

namespace RingBrawl.Tests.Support;

/// <summary>
/// An in-memory progress store that also records what the game did with it. Values and batches are the
/// platform's in-memory store, so a thrown-away batch behaves as it would on disk.
/// </summary>
internal sealed class MemoryStore : IKeyValueStore
{
    private readonly InMemoryKeyValueStore _values = new();

    /// <summary>Every write in order, as "key=value", including those of batches later thrown away.</summary>
    public List<string> Writes { get; } = [];

    public int Reads { get; private set; }

    /// <summary>Fails the write with this number within a batch (1 for its first write); 0 never fails.</summary>
    public int FailingBatchWrite { get; set; }

    /// <summary>What the store reports as the reason its last step was not saved; null for none.</summary>
    public string? SaveFailure { get; set; }

    public int this[string key] =>
        _values.HasKey(key) ? _values.GetInt(key) : throw new KeyNotFoundException($"Nothing is stored under {key}.");

    private int WritesInBatch { get; set; }

    private int OpenBatches { get; set; }

    public void SetInt(string key, int value)
    {
        if (OpenBatches > 0 && ++WritesInBatch == FailingBatchWrite)
        {
            throw new IOException($"Injected failure at write {WritesInBatch} of a batch ({key}={value}).");
        }

        Writes.Add($"{key}={value}");
        _values.SetInt(key, value);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        Reads++;
        return _values.GetInt(key, defaultValue);
    }

    public bool HasKey(string key)
    {
        Reads++;
        return _values.HasKey(key);
    }

    public IKeyValueBatch BeginBatch()
    {
        if (OpenBatches++ == 0)
        {
            WritesInBatch = 0;
        }

        return new CountedBatch(this, _values.BeginBatch());
    }

    /// <summary>Called by the batch when it ends, committed or not.</summary>
    internal void EndBatch() => OpenBatches--;

    /// <summary>Puts a value in place as if an earlier run had saved it, without recording a write.</summary>
    public MemoryStore With(string key, int value)
    {
        _values.SetInt(key, value);
        return this;
    }
}
