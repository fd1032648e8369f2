/*
 * Checks the values fighters have once a bout has started: health and damage worked out from
 * upgrade rates or the level, and the player's coins with their limits. The tuning and the saved
 * values go in through the settings callback of Bout.Start, because the fighters read them while
 * they start. The numbers are chosen so that a first-level special case and the formula give
 * different results.
 */
using RingBrawl.Events;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Combat;

public sealed class FighterStartUpTests
{
    /// <summary>
    /// The expected health fits 100 + rate² × 10: 140 at rate 2 and 190 at rate 3. At rate 1 that
    /// would be 110, so the expected 100 shows that the default is used instead. The expected
    /// damage fits (11 + rate × 5) × 2 / 5, which is 6.4 and 8.4, kept as 6 and 8.
    /// </summary>
    private static void PlayerFormulas()
    {
        PlayerGameSettings.DefaultMaxHealth = 100;
        BalanceFormulas.PlayerPowHP = 2f;
        BalanceFormulas.PlayerMultHP = 10f;
        PlayerGameSettings.DefaultDamage = 11;
        BalanceFormulas.PlayerPowDMG = 1f;
        BalanceFormulas.PlayerMultDMG = 5f;
        BalanceFormulas.PlayerMultDMG2 = 2f;
        BalanceFormulas.PlayerDivDMG = 5f;
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 140)]
    [InlineData(3, 190)]
    public void The_player_starts_with_the_default_health_on_level_one_and_the_formula_above(int healthRate, int health)
    {
        var bout = Bout.Start(settings: () =>
        {
            PlayerFormulas();
            SaveAndLoadManager.Store = new MemoryStore().With("PlayerHealthRate", healthRate);
        });

        Assert.Equal(health, bout.Player.MaxHealth);
        Assert.Equal(health, bout.Player.Health);
    }

    [Fact]
    public void A_health_upgrade_from_level_one_uses_the_formula_and_heals_fully()
    {
        var bout = Bout.Start(settings: PlayerFormulas);
        // Lowered first, so that full health after the upgrade can only come from healing.
        bout.Player.Health = 30;

        bout.Player.UpgradeHealth();

        Assert.Equal(2, bout.Player.HealthUpgradeRate);
        Assert.Equal(140, bout.Player.MaxHealth);
        Assert.Equal(140, bout.Player.Health);
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 8)]
    public void The_player_damage_comes_from_the_formula_on_every_strength_level(int strengthRate, int damage)
    {
        var bout = Bout.Start(settings: () =>
        {
            PlayerFormulas();
            SaveAndLoadManager.Store = new MemoryStore().With("PlayerStrengthRate", strengthRate);
        });

        // A base damage below 10 has no spread, so a read shows it exactly.
        Assert.Equal(damage, bout.Player.Damage);
    }

    [Theory]
    [InlineData(1, 80, 7)]
    [InlineData(2, 210, 9)]
    public void The_enemy_health_comes_from_the_first_level_value_or_the_formula_and_its_damage_always_from_the_formula(
        int level, int health, int damage)
    {
        // The expected health at level 2 fits (100 + 2² × 10) × 1.5 = 210; level 1 would give 165
        // that way, not 80. The damage fits (12 + level × 3) / 2, where the 7.5 of level 1 is cut
        // to 7 rather than rounded up.
        var bout = Bout.Start(settings: () =>
        {
            LevelSettings.Level = level;
            EnemySettings.FirstLevelHealth = 80;
            EnemySettings.DefaultMaxHealth = 100;
            BalanceFormulas.EnemyPowHP = 2f;
            BalanceFormulas.EnemyMultHP = 10f;
            BalanceFormulas.EnemyMultHP2 = 1.5f;
            EnemySettings.DefaultDamage = 12;
            BalanceFormulas.EnemyPowDMG = 1f;
            BalanceFormulas.EnemyMultDMG = 3f;
            BalanceFormulas.EnemyDivDMG = 2f;
        });

        Assert.Equal(health, bout.Enemy.MaxHealth);
        Assert.Equal(health, bout.Enemy.Health);
        Assert.Equal(damage, bout.Enemy.Damage);
    }

    [Fact]
    public void The_start_adds_the_previous_bouts_coins_and_commits_them()
    {
        var store = new MemoryStore().With("PlayerCoins", 500).With("PlayerAddCoins", 120);

        var bout = Bout.Start(settings: () => SaveAndLoadManager.Store = store);

        Assert.Equal(620, bout.Player.Coins);
        // The list is compared in order and in full: the pending coins are set to 0, so they are
        // not added again, then the new total of 500 + 120 is written, and nothing else.
        Assert.Equal(["PlayerAddCoins=0", "PlayerCoins=620"], store.Writes);
    }

    [Theory]
    [InlineData(false, true, 300, 300, "count 500 to 300")]
    [InlineData(true, true, 300, 500, "")]
    [InlineData(true, true, 800, 800, "count 500 to 800")]
    [InlineData(true, false, 300, 500, "")]
    [InlineData(true, false, 800, 800, "show 800")]
    [InlineData(false, true, 1_200_000, 999_999, "count 500 to 999999")]
    [InlineData(false, false, 1_000_000, 999_999, "show 999999")]
    [InlineData(false, false, -20, 0, "show 0")]
    public void Coins_stay_within_0_and_999999_and_infinite_coins_never_go_down(
        bool infinite, bool gradually, int value, int coins, string shown)
    {
        var bout = Bout.Start(settings: () => SaveAndLoadManager.Store = new MemoryStore().With("PlayerCoins", 500));
        // The flag and the handlers are set after the start, so the log holds only what the call
        // below shows. An empty log means that a refused decrease must not touch the display.
        PlayerGameSettings.InfiniteCoins = infinite;
        var log = new List<string>();
        UIEventsManager.Instance.OnCoinsInstantValidating += (amount, _) => log.Add($"show {amount}");
        // The event passes the final amount first and the start second. The final amount is the
        // clamped one, so 1,200,000 is shown as 999999.
        UIEventsManager.Instance.OnCoinsContinuousValidating += (final, start, _) => log.Add($"count {start} to {final}");

        if (gradually)
        {
            bout.Player.SetCoinsValueGradually(value);
        }
        else
        {
            bout.Player.SetCoinsValueInstantly(value);
        }

        Assert.Equal(coins, bout.Player.Coins);
        Assert.Equal(shown, string.Join(", ", log));
    }
}
