using RingBrawl.Platform.Maths;

namespace RingBrawl.Startup;

/// <summary>The player's base statistics, upgrade price and walking speed; filled by <see cref="PlayerSettingsLoader"/>.</summary>
public static class PlayerGameSettings
{
    /// <summary>Base term of the player's health formula.</summary>
    public static int DefaultMaxHealth;

    /// <summary>Base term of the player's damage formula.</summary>
    public static int DefaultDamage;

    /// <summary>Attack speed bonus in percent.</summary>
    public static int DefaultAttackSpeed;

    /// <summary>Reach added to the distance at which the fighters' bodies touch.</summary>
    public static float AddToAttackRange;

    /// <summary>Price of the first upgrade.</summary>
    public static int BaseUpgradePrice;

    /// <summary>Coins never go down, so upgrades cost nothing (a designer's testing switch).</summary>
    public static bool InfiniteCoins;

    /// <summary>The player's walking speed.</summary>
    public static float MovementSpeed;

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
