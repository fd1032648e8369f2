using RingBrawl.Platform.Storage;

namespace RingBrawl.Tests.Support;

/// <summary>An in-memory progress store that also records what the game did with it.</summary>
internal sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    /// <summary>Every write in order, as "key=value".</summary>
    public List<string> Writes { get; } = [];

    public int Reads { get; private set; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public int this[string key] => _values[key];

    public void SetInt(string key, int value)
    {
        Writes.Add($"{key}={value}");
        _values[key] = value;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        Reads++;
        return _values.GetValueOrDefault(key, defaultValue);
    }

    public bool HasKey(string key)
    {
        Reads++;
        return _values.ContainsKey(key);
    }

    /// <summary>Puts a value in place as if an earlier run had saved it, without recording a write.</summary>
    public MemoryStore With(string key, int value)
    {
        _values[key] = value;
        return this;
    }
}
