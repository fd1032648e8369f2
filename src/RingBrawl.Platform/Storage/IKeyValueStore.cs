namespace RingBrawl.Platform.Storage;

/// <summary>Saved progress: named 32-bit integers that outlive the process.</summary>
public interface IKeyValueStore
{
    void SetInt(string key, int value);

    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key was never set.</summary>
    int GetInt(string key, int defaultValue = 0);

    bool HasKey(string key);
}
