using RingBrawl.Platform.Storage;

namespace RingBrawl.Startup;

/// <summary>
/// The player's progress in the persistent key-value store: the keys, their defaults and the level load.
/// </summary>
/// <remarks>
/// The game reaches the store through <see cref="Store"/>, the store of the running engine's
/// <see cref="GameState"/>, which the host points at the persistent store once, before it loads the first
/// scene. Progress is read and written from many components that have no business knowing the engine, so a
/// static name is simpler than threading the store through the scene. Until the host sets it, progress lives
/// only in memory, which is what tests and tools want.
/// </remarks>
public static class SaveAndLoadManager
{
    // The key names are part of the saved data: changing one loses every player's progress.
    private static readonly string _levelPrefsName = "CurrentLevel";
    private static readonly string _coinsPrefsName = "PlayerCoins";
    private static readonly string _addCoinsPrefsName = "PlayerAddCoins";
    private static readonly string _healthPrefsName = "PlayerHealthRate";
    private static readonly string _strengthPrefsName = "PlayerStrengthRate";
    private static readonly string _previousLooseState = "PreviousLooseState";

    /// <summary>Every key of the saved progress: the level, the coins, the pending reward, both upgrade levels and the lost flag.</summary>
    public static IReadOnlyList<string> Keys { get; } =
        [_levelPrefsName, _coinsPrefsName, _addCoinsPrefsName, _healthPrefsName, _strengthPrefsName, _previousLooseState];

    public static IKeyValueStore Store
    {
        get => GameState.Current.Store;
        set => GameState.Current.Store = value;
    }

    /// <summary>
    /// Why the progress is not being saved (the disk is full, failing or write-protected), in a few words; null
    /// while every save step reaches the store's lasting storage. The game plays on from what it holds.
    /// </summary>
    public static string? SaveFailure => Store.SaveFailure;

    /// <summary>
    /// Sets <see cref="LevelSettings.Level"/>: a negative <paramref name="level"/> resets the progress (the
    /// pending reward survives and is still paid), 0 continues the saved level, a positive value plays that
    /// level without touching the store.
    /// </summary>
    public static void LoadLevel(int level)
    {
        if (level < 0)
        {
            LevelSettings.Level = 1;
            WriteFresh(keepPendingReward: true);
            return;
        }

        if (level == 0)
        {
            // A stored level below 1 is damage, not progress; it stays until the next victory overwrites it.
            var saved = Load(_levelPrefsName, 0);
            LevelSettings.Level = saved >= 1 ? saved : 1;
            return;
        }

        LevelSettings.Level = level;
    }

    /// <summary>
    /// Replaces the whole progress with a new player's, in one save step: the old progress is gone only once
    /// the new is written, and a crash in between leaves the old one whole. Unlike the reset of
    /// <see cref="LoadLevel"/>, the pending reward goes too: nothing of the old game is carried over.
    /// </summary>
    public static void StartOver() => WriteFresh(keepPendingReward: false);

    /// <summary>
    /// Opens a batch on the store: every save until its commit is kept together or not at all. A save step that
    /// writes several keys runs inside one, so that a crash never leaves it half done:
    /// <c>using var batch = SaveAndLoadManager.BeginBatch(); ...saves...; batch.Commit();</c>
    /// </summary>
    public static IKeyValueBatch BeginBatch() => Store.BeginBatch();

    public static void SaveCurrentLevel()
    {
        if (LevelSettings.Level >= 1)
        {
            Store.SetInt(_levelPrefsName, LevelSettings.Level);
        }
    }

    /// <summary>Stores the coins owned, without any pending reward.</summary>
    public static void SaveCoins(int coins) => Store.SetInt(_coinsPrefsName, coins);

    /// <summary>Stores the reward of the bout just ended; the next level start adds it to the coins.</summary>
    public static void SaveAddCoins(int coins) => Store.SetInt(_addCoinsPrefsName, coins);

    public static int LoadCoins() => Load(_coinsPrefsName, 0);

    public static int LoadAddCoins() => Load(_addCoinsPrefsName, 0);

    public static void SaveMaxHealthRate(int maxHealthRate) => Store.SetInt(_healthPrefsName, maxHealthRate);

    public static void SaveStrengthRate(int strengthRate) => Store.SetInt(_strengthPrefsName, strengthRate);

    /// <summary>The health upgrade level; 1 means no upgrade.</summary>
    public static int LoadMaxHealthRate() => Load(_healthPrefsName, 1);

    /// <summary>The strength upgrade level; 1 means no upgrade.</summary>
    public static int LoadStrengthRate() => Load(_strengthPrefsName, 1);

    /// <summary>Stores 1 after a lost bout, 0 after a won one.</summary>
    public static void SavePreviousLooseState(int value) => Store.SetInt(_previousLooseState, value);

    public static bool WasThePreviousFightLost() =>
        Load(_previousLooseState, 0) != 0;

    // Presence is tested first so that a store whose own default differs cannot change the game's.
    /// <summary>A new player's progress in one batch.</summary>
    private static void WriteFresh(bool keepPendingReward)
    {
        var store = Store;
        using var fresh = store.BeginBatch();
        store.SetInt(_levelPrefsName, 1);
        store.SetInt(_coinsPrefsName, 0);
        if (!keepPendingReward)
        {
            store.SetInt(_addCoinsPrefsName, 0);
        }

        store.SetInt(_healthPrefsName, 1);
        store.SetInt(_strengthPrefsName, 1);
        store.SetInt(_previousLooseState, 0);
        fresh.Commit();
    }

    private static int Load(string key, int absent)
    {
        var store = Store;
        return store.HasKey(key) ? store.GetInt(key) : absent;
    }
}
