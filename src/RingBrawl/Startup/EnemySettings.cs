/*
 * Offers the enemy's base statistics and pace as static properties over the EnemySettingsValues of
 * GameState.Current. EnemySettingsLoader fills them in EarlyAwake, ahead of the coefficients that
 * BalanceFormulas receives in LateAwake; the health and damage formulas need both.
 */
namespace RingBrawl.Startup;

/// <summary>The enemy's base statistics and pace; filled by <see cref="EnemySettingsLoader"/>.</summary>
public static class EnemySettings
{
    private static EnemySettingsValues Values => GameState.Current.EnemySettings;

    /// <inheritdoc cref="EnemySettingsValues.FirstLevelHealth"/>
    public static int FirstLevelHealth
    {
        // Returned as it stands by GetEnemyMaxHealth for level 1, without any coefficient applied.
        get => Values.FirstLevelHealth;
        set => Values.FirstLevelHealth = value;
    }

    /// <inheritdoc cref="EnemySettingsValues.DefaultMaxHealth"/>
    public static int DefaultMaxHealth
    {
        // Added before EnemyMultHP2 scales the sum: with the loaders' initial coefficients and a
        // base of 100, level 2 gives 3 * (100 + 20) = 360.
        get => Values.DefaultMaxHealth;
        set => Values.DefaultMaxHealth = value;
    }

    /// <inheritdoc cref="EnemySettingsValues.DefaultDamage"/>
    public static int DefaultDamage
    {
        get => Values.DefaultDamage;
        set => Values.DefaultDamage = value;
    }

    /// <inheritdoc cref="EnemySettingsValues.DefaultAttackSpeed"/>
    public static int DefaultAttackSpeed
    {
        // May be negative: tuning accepts -50 to 1000.
        get => Values.DefaultAttackSpeed;
        set => Values.DefaultAttackSpeed = value;
    }

    /// <inheritdoc cref="EnemySettingsValues.AddToAttackRange"/>
    public static float AddToAttackRange
    {
        // Tuning allows down to -0.25, which shortens the reach below touching distance.
        get => Values.AddToAttackRange;
        set => Values.AddToAttackRange = value;
    }

    /// <inheritdoc cref="EnemySettingsValues.RotationSpeed"/>
    public static float RotationSpeed
    {
        get => Values.RotationSpeed;
        set => Values.RotationSpeed = value;
    }

    /// <inheritdoc cref="EnemySettingsValues.SpecialAttacksCooldown"/>
    public static float SpecialAttacksCooldown
    {
        get => Values.SpecialAttacksCooldown;
        set => Values.SpecialAttacksCooldown = value;
    }

    /// <inheritdoc cref="EnemySettingsValues.SpecialAttackAfterTrading"/>
    public static float SpecialAttackAfterTrading
    {
        get => Values.SpecialAttackAfterTrading;
        set => Values.SpecialAttackAfterTrading = value;
    }
}
