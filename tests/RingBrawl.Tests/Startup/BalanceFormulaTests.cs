/*
 * Pins the results of the reward, price, health and damage formulas for fixed base values,
 * including how fractions are cut and what happens past the int range. The inputs live in static
 * settings, so the constructor loads the coefficients and sets the base values again for every
 * test case, which xUnit runs on a fresh instance. The base values must stay as they are for the
 * tables to hold.
 */
using RingBrawl.Platform;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Startup;

/// <summary>The balance tables the designers tuned against: default coefficients and the example base values.</summary>
public sealed class BalanceFormulaTests : IDisposable
{
    private readonly Engine _engine = new();

    public BalanceFormulaTests()
    {
        // LateAwake is called by hand because no scene runs here. It has to come before any
        // formula is used, and running it per case also keeps coefficients changed by one test
        // from reaching the next.
        new BalanceFormulasLoader().LateAwake();
        LevelSettings.BaseReward = 50;
        PlayerGameSettings.BaseUpgradePrice = 100;
        PlayerGameSettings.DefaultMaxHealth = 100;
        PlayerGameSettings.DefaultDamage = 10;
        EnemySettings.FirstLevelHealth = 80;
        EnemySettings.DefaultMaxHealth = 100;
        EnemySettings.DefaultDamage = 10;
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Above level 1 the rows follow 50 + level² × 7.9 with the fraction cut: level 2 gives 50 +
    /// 31.6, so 81. Level 1 pays the plain base of 50, not 57.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 81)]
    [InlineData(3, 121)] // 9 × 7.9 is 71.0999985 in single precision
    [InlineData(4, 176)]
    [InlineData(5, 247)] // 197.5 is cut, not rounded
    [InlineData(10, 840)]
    public void Victory_reward_grows_with_the_level(int level, int reward)
    {
        LevelSettings.Level = level;

        Assert.Equal(reward, LevelSettings.GetFullReward());
    }

    /// <summary>
    /// Half the full reward is paid in proportion to the health taken off. On level 2 the full
    /// reward is 81 and 90 of 120 health is gone, so 81 × 0.5 × 0.75 = 30.375. An untouched enemy
    /// pays 0.
    /// </summary>
    [Theory]
    [InlineData(2, 120, 30, 30)] // 30.375 cut
    [InlineData(2, 120, 120, 0)]
    [InlineData(3, 100, 0, 60)]
    public void Consolation_reward_pays_for_the_health_the_enemy_lost(int level, int enemyMax, int enemyLeft, int reward)
    {
        LevelSettings.Level = level;

        Assert.Equal(reward, LevelSettings.GetConsolationReward(enemyMax, enemyLeft));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1000)]
    public void Bonus_reward_is_the_same_on_every_level(int level)
    {
        LevelSettings.Level = level;

        Assert.Equal(100, LevelSettings.GetBonusReward());
    }

    /// <summary>
    /// From level 2 on the rows fit 100 + 4 × level², for example 100 + 4 × 9 = 136. Level 1 costs
    /// the base price of 100 instead of 104.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 116)]
    [InlineData(3, 136)]
    [InlineData(4, 164)]
    [InlineData(5, 200)]
    [InlineData(6, 244)]
    [InlineData(7, 296)]
    public void Upgrade_price_grows_with_the_upgrade_level(int upgradeRate, int price) =>
        Assert.Equal(price, PlayerGameSettings.GetUpgradePrice(upgradeRate));

    /// <summary>
    /// The rows fit 100 + 5 × rate², such as 100 + 5 × 16 = 180, except that rate 1 gives the
    /// default 100.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 120)]
    [InlineData(3, 145)]
    [InlineData(4, 180)]
    [InlineData(5, 225)]
    public void Player_health_at_level_start(int healthRate, int maxHealth) =>
        Assert.Equal(maxHealth, BalanceFormulas.GetPlayerStartMaxHealth(healthRate));

    [Theory]
    [InlineData(1, 105)] // only the level start treats level 1 as the plain default
    [InlineData(2, 120)]
    [InlineData(5, 225)]
    public void Player_health_after_an_upgrade_has_no_case_for_level_one(int healthRate, int maxHealth) =>
        Assert.Equal(maxHealth, BalanceFormulas.GetPlayerMaxHealth(healthRate));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 9)]
    [InlineData(5, 13)]
    public void Player_damage_grows_with_strength(int strengthRate, int damage) =>
        Assert.Equal(damage, BalanceFormulas.GetPlayerDamage(strengthRate));

    /// <summary>
    /// Level 1 takes FirstLevelHealth, 80. Later rows fit 300 + 15 × level², so level 2 jumps to
    /// 360.
    /// </summary>
    [Theory]
    [InlineData(1, 80, 2)]
    [InlineData(2, 360, 4)]
    [InlineData(3, 435, 7)]
    [InlineData(4, 540, 12)]
    [InlineData(5, 675, 19)]
    public void Enemy_grows_with_the_level(int level, int maxHealth, int damage)
    {
        Assert.Equal(maxHealth, BalanceFormulas.GetEnemyMaxHealth(level));
        Assert.Equal(damage, BalanceFormulas.GetEnemyDamage(level));
    }

    [Fact]
    public void Far_past_any_level_played_every_formula_stays_at_the_top_of_the_32_bit_range()
    {
        // 20,000² × 7.9 and the like are past int.MaxValue; a plain conversion gives int.MinValue for them.
        LevelSettings.Level = 20_000;

        Assert.Equal(int.MaxValue, LevelSettings.GetFullReward());
        // In single precision int.MaxValue rounds up to 2³¹, and half of that is 2³⁰, which is one
        // more than the integer division int.MaxValue / 2.
        Assert.Equal(int.MaxValue / 2 + 1, LevelSettings.GetConsolationReward(100, 0));
        Assert.Equal(int.MaxValue, PlayerGameSettings.GetUpgradePrice(30_000));
        Assert.Equal(int.MaxValue, BalanceFormulas.GetPlayerMaxHealth(30_000));
        Assert.Equal(int.MaxValue, BalanceFormulas.GetPlayerDamage(200_000));
        Assert.Equal(int.MaxValue, BalanceFormulas.GetEnemyMaxHealth(20_000));
        Assert.Equal(int.MaxValue, BalanceFormulas.GetEnemyDamage(200_000));
    }

    [Fact]
    public void Player_damage_multiplies_by_the_outer_factor_before_dividing()
    {
        // (15 × 25) / 3 is exactly 125, while 15 × (25 / 3) comes to 124.99999 in single precision.
        PlayerGameSettings.DefaultDamage = 25;
        // A factor of 0 takes the strength term out, so the result rests on the default damage,
        // the outer factor and the divisor alone.
        BalanceFormulas.PlayerMultDMG = 0f;
        BalanceFormulas.PlayerMultDMG2 = 15f;
        BalanceFormulas.PlayerDivDMG = 3f;

        Assert.Equal(125, BalanceFormulas.GetPlayerDamage(1));
    }
}
