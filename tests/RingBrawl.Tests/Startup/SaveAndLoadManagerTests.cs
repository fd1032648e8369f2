/*
 * Checks which keys the save manager reads and writes, which defaults it gives for missing values,
 * and how a victory reward passes from pending to owned coins. The manager is static and works on
 * whatever Store holds, so the constructor puts a fresh MemoryStore there for each test. Tests
 * seed that store through With, which does not count as a write, and then compare Writes or the
 * stored values. The argument of LoadLevel selects the mode: 0 continues, -1 resets, and a
 * positive number such as 5 is taken as the level itself.
 */
using RingBrawl.Platform;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Startup;

public sealed class SaveAndLoadManagerTests : IDisposable
{
    private readonly Engine _engine = new();

    private readonly MemoryStore _store = new();

    public SaveAndLoadManagerTests()
    {
        SaveAndLoadManager.Store = _store;
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Coins default to 0 but both upgrade rates default to 1. The empty write list shows that
    /// defaults are returned without being stored.
    /// </summary>
    [Fact]
    public void An_empty_store_starts_a_new_player_on_level_one()
    {
        SaveAndLoadManager.LoadLevel(0);

        Assert.Equal(1, LevelSettings.Level);
        Assert.Equal(0, SaveAndLoadManager.LoadCoins());
        Assert.Equal(0, SaveAndLoadManager.LoadAddCoins());
        Assert.Equal(1, SaveAndLoadManager.LoadMaxHealthRate());
        Assert.Equal(1, SaveAndLoadManager.LoadStrengthRate());
        Assert.False(SaveAndLoadManager.WasThePreviousFightLost());
        Assert.Empty(_store.Writes);
    }

    /// <summary>
    /// Levels below 1 are raised to 1 in LevelSettings alone; a stored -3 stays -3 until something
    /// saves a level.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void Continuing_reads_the_saved_level_and_leaves_a_damaged_one_in_the_store(int stored, int level)
    {
        _store.With("CurrentLevel", stored);

        SaveAndLoadManager.LoadLevel(0);

        Assert.Equal(level, LevelSettings.Level);
        Assert.Equal(stored, _store["CurrentLevel"]);
        Assert.Empty(_store.Writes);
    }

    [Fact]
    public void A_reset_clears_the_progress_but_still_pays_the_pending_reward()
    {
        _store.With("CurrentLevel", 9).With("PlayerCoins", 500).With("PlayerAddCoins", 121)
            .With("PlayerHealthRate", 4).With("PlayerStrengthRate", 3).With("PreviousLooseState", 1);

        SaveAndLoadManager.LoadLevel(-1);

        Assert.Equal(1, LevelSettings.Level);
        // PlayerAddCoins is missing from the writes on purpose: the 121 still pending must outlive
        // the reset. The list also fixes the order of the writes.
        Assert.Equal(
            ["CurrentLevel=1", "PlayerCoins=0", "PlayerHealthRate=1", "PlayerStrengthRate=1", "PreviousLooseState=0"],
            _store.Writes);
        Assert.Equal(121, SaveAndLoadManager.LoadAddCoins());
    }

    [Fact]
    public void A_fixed_level_neither_reads_nor_writes_the_store_but_a_victory_still_saves_the_next_level()
    {
        _store.With("CurrentLevel", 2);

        SaveAndLoadManager.LoadLevel(5);

        Assert.Equal(5, LevelSettings.Level);
        Assert.Equal(0, _store.Reads);
        Assert.Empty(_store.Writes);

        // Play goes on from the fixed level, so the victory saves 6 over the stored 2, and
        // continuing then reads 6.
        LevelSettings.Level++;
        SaveAndLoadManager.SaveCurrentLevel();
        SaveAndLoadManager.LoadLevel(0);

        Assert.Equal(6, LevelSettings.Level);
    }

    /// <summary>
    /// The guard sits in the save itself: an invalid current level leaves the store untouched
    /// instead of being corrected to 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_level_below_one_is_never_saved(int level)
    {
        LevelSettings.Level = level;

        SaveAndLoadManager.SaveCurrentLevel();

        Assert.Empty(_store.Writes);
    }

    /// <summary>
    /// A default stands in for a missing key, not for a bad value, so these loads do no clamping,
    /// unlike LoadLevel.
    /// </summary>
    [Fact]
    public void A_stored_zero_counts_as_saved_and_is_returned_as_it_is()
    {
        _store.With("PlayerHealthRate", 0).With("PlayerStrengthRate", 0).With("PlayerCoins", -5);

        Assert.Equal(0, SaveAndLoadManager.LoadMaxHealthRate());
        Assert.Equal(0, SaveAndLoadManager.LoadStrengthRate());
        Assert.Equal(-5, SaveAndLoadManager.LoadCoins());
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-1, true)]
    [InlineData(2, true)]
    public void The_previous_fight_was_lost_when_its_flag_is_saved_and_not_zero(int? stored, bool lost)
    {
        // A null row leaves the key out of the store, which is a different case from a saved 0
        // although both mean the fight was not lost.
        if (stored is { } value)
        {
            _store.With("PreviousLooseState", value);
        }

        Assert.Equal(lost, SaveAndLoadManager.WasThePreviousFightLost());
    }

    /// <summary>
    /// The level is taken from LevelSettings, while the other saves get their value as an argument.
    /// Distinct numbers reveal two saves sharing or swapping a key.
    /// </summary>
    [Fact]
    public void Each_save_writes_its_own_key()
    {
        LevelSettings.Level = 3;

        SaveAndLoadManager.SaveCurrentLevel();
        SaveAndLoadManager.SaveCoins(11);
        SaveAndLoadManager.SaveAddCoins(12);
        SaveAndLoadManager.SaveMaxHealthRate(13);
        SaveAndLoadManager.SaveStrengthRate(14);
        SaveAndLoadManager.SavePreviousLooseState(1);

        Assert.Equal(
            ["CurrentLevel=3", "PlayerCoins=11", "PlayerAddCoins=12", "PlayerHealthRate=13", "PlayerStrengthRate=14", "PreviousLooseState=1"],
            _store.Writes);
    }

    [Fact]
    public void A_victory_reward_is_pending_until_the_next_level_start_adds_it_once()
    {
        // Victory on level 3 with 40 coins and a reward of 121, as the match outcome saves it.
        LevelSettings.Level = 3;
        SaveAndLoadManager.SaveCoins(40);
        SaveAndLoadManager.SaveAddCoins(121);
        // The level has to be raised before it is saved, as SaveCurrentLevel stores the current
        // one; the key then holds 4.
        LevelSettings.Level++;
        SaveAndLoadManager.SaveCurrentLevel();
        SaveAndLoadManager.SavePreviousLooseState(0);

        Assert.Equal((40, 121, 4, 0), (_store["PlayerCoins"], _store["PlayerAddCoins"], _store["CurrentLevel"], _store["PreviousLooseState"]));

        // The next run's level start, as the player's fighter commits the reward.
        SaveAndLoadManager.LoadLevel(0);
        var coins = SaveAndLoadManager.LoadCoins() + SaveAndLoadManager.LoadAddCoins();
        // The sum 40 + 121 = 161 is taken before the pending amount is cleared. Clearing it is
        // what stops a second payment: adding both values again still gives 161.
        SaveAndLoadManager.SaveAddCoins(0);
        SaveAndLoadManager.SaveCoins(coins);

        Assert.Equal(4, LevelSettings.Level);
        Assert.Equal((161, 0), (_store["PlayerCoins"], _store["PlayerAddCoins"]));
        Assert.Equal(161, SaveAndLoadManager.LoadCoins() + SaveAndLoadManager.LoadAddCoins());
    }
}
