using RingBrawl.Platform.Storage;

namespace RingBrawl.Startup;

/// <summary>The progress store used until the host supplies the persistent one; forgets everything on exit.</summary>
internal sealed class TransientKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public void SetInt(string key, int value) => _values[key] = value;

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key, defaultValue);

    public bool HasKey(string key) => _values.ContainsKey(key);
}
