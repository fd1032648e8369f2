using RingBrawl.Platform.Maths;

namespace RingBrawl.Startup;

/// <summary>The player's base statistics, upgrade price and walking speed; filled by <see cref="PlayerSettingsLoader"/>.</summary>
public static class PlayerGameSettings
{
    private static PlayerGameSettingsValues Values => GameState.Current.PlayerGameSettings;

    /// <inheritdoc cref="PlayerGameSettingsValues.DefaultMaxHealth"/>
    public static int DefaultMaxHealth
    {
        get => Values.DefaultMaxHealth;
        set => Values.DefaultMaxHealth = value;
    }

    /// <inheritdoc cref="PlayerGameSettingsValues.DefaultDamage"/>
    public static int DefaultDamage
    {
        get => Values.DefaultDamage;
        set => Values.DefaultDamage = value;
    }

    /// <inheritdoc cref="PlayerGameSettingsValues.DefaultAttackSpeed"/>
    public static int DefaultAttackSpeed
    {
        get => Values.DefaultAttackSpeed;
        set => Values.DefaultAttackSpeed = value;
    }

    /// <inheritdoc cref="PlayerGameSettingsValues.AddToAttackRange"/>
    public static float AddToAttackRange
    {
        get => Values.AddToAttackRange;
        set => Values.AddToAttackRange = value;
    }

    /// <inheritdoc cref="PlayerGameSettingsValues.BaseUpgradePrice"/>
    public static int BaseUpgradePrice
    {
        get => Values.BaseUpgradePrice;
        set => Values.BaseUpgradePrice = value;
    }

    /// <inheritdoc cref="PlayerGameSettingsValues.InfiniteCoins"/>
    public static bool InfiniteCoins
    {
        get => Values.InfiniteCoins;
        set => Values.InfiniteCoins = value;
    }

    /// <inheritdoc cref="PlayerGameSettingsValues.MovementSpeed"/>
    public static float MovementSpeed
    {
        get => Values.MovementSpeed;
        set => Values.MovementSpeed = value;
    }

    /// <summary>
    /// The price of the next upgrade at upgrade level <paramref name="upgradeRate"/>, for health and
    /// strength alike. Single precision, truncated at the end (see <see cref="LevelSettings"/>).
    /// </summary>
    public static int GetUpgradePrice(int upgradeRate)
    {
        if (upgradeRate == 1)
        {
            return BaseUpgradePrice;
        }

        // Here the base is added in floating point before the truncation.
        var growth = MathF.Pow(upgradeRate, BalanceFormulas.PowUPG) * BalanceFormulas.MultUPG;
        return Saturating.Trunc(BaseUpgradePrice + growth);
    }
}
