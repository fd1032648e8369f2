using RingBrawl.Platform.Maths;

namespace RingBrawl.Startup;

/// <summary>
/// The level being played and the rewards that follow from it; filled by <see cref="LevelSettingsLoader"/>
/// (the level through <see cref="SaveAndLoadManager.LoadLevel"/>).
/// </summary>
/// <remarks>
/// The rewards are computed in single precision, one rounded operation at a time in the order written,
/// and truncated at the end: the amounts must match the balance tables to the coin.
/// </remarks>
public static class LevelSettings
{
    private static LevelSettingsValues Values => GameState.Current.LevelSettings;

    /// <inheritdoc cref="LevelSettingsValues.Level"/>
    public static int Level
    {
        get => Values.Level;
        set => Values.Level = value;
    }

    /// <inheritdoc cref="LevelSettingsValues.BaseReward"/>
    public static int BaseReward
    {
        get => Values.BaseReward;
        set => Values.BaseReward = value;
    }

    private const int BonusReward = 100;

    /// <summary>The victory reward of the current level.</summary>
    public static int GetFullReward()
    {
        if (Level == 1)
        {
            return BaseReward;
        }

        // The integer base goes on after the truncation, unlike the upgrade price; from level 14,655 on, with the
        // shipped values, the growth alone is past the 32-bit range, and the reward stays at its top.
        var growth = MathF.Pow(Level, BalanceFormulas.PowREW) * BalanceFormulas.MultREW;
        return Saturating.Add(BaseReward, Saturating.Trunc(growth));
    }

    /// <summary>The defeat reward: a share of the full reward for the health the enemy lost.</summary>
    public static int GetConsolationReward(int enemyMaxHealth, int enemyCurrentHealth)
    {
        var ratio = (float)enemyCurrentHealth / enemyMaxHealth;
        var full = GetFullReward();
        var earned = (1f - ratio) * full;
        return Saturating.Trunc(earned / BalanceFormulas.DefeatDivREW);
    }

    /// <summary>The crown bonus, the same on every level.</summary>
    public static int GetBonusReward() => BonusReward;
}
