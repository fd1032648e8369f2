namespace RingBrawl.Platform.Storage;

/// <summary>Saved progress: named 32-bit integers that outlive the process.</summary>
public interface IKeyValueStore
{
    void SetInt(string key, int value);

    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key was never set.</summary>
    int GetInt(string key, int defaultValue = 0);

    bool HasKey(string key);

    /// <summary>
    /// Opens a batch: the writes made until it is committed are kept together or not at all, so a save step
    /// of several keys can never be half done, whatever stops the process. Reads inside see the batch's writes.
    /// </summary>
    IKeyValueBatch BeginBatch();

    /// <summary>
    /// Why the last save step did not reach the lasting storage, in a few words; null while every step has, and
    /// always for a store that is not meant to outlive the process. The values read back are the game's all the
    /// same: a store that falls behind keeps them, and writes them with its next step.
    /// </summary>
    string? SaveFailure { get; }
}
