namespace RingBrawl.Platform.Storage;

public interface IKeyValueStore
{
    void SetInt(string key, int value);

    int GetInt(string key, int defaultValue = 0);

    bool HasKey(string key);
}
