namespace RingBrawl.Startup;

/// <summary>The enemy's base statistics and pace; filled by <see cref="EnemySettingsLoader"/>.</summary>
public static class EnemySettings
{
    /// <summary>The enemy's maximum health on level 1, where the health formula does not apply.</summary>
    public static int FirstLevelHealth;

    /// <summary>Base term of the enemy's health formula.</summary>
    public static int DefaultMaxHealth;

    /// <summary>Base term of the enemy's damage formula.</summary>
    public static int DefaultDamage;

    /// <summary>Attack speed bonus in percent.</summary>
    public static int DefaultAttackSpeed;

    /// <summary>Reach added to the distance at which the fighters' bodies touch.</summary>
    public static float AddToAttackRange;

    /// <summary>Fraction of the remaining turn towards the player covered per second.</summary>
    public static float RotationSpeed;

    /// <summary>Seconds between special attacks.</summary>
    public static float SpecialAttacksCooldown;

    /// <summary>
    /// Seconds of trading punches after which the enemy may break off the exchange for a special attack; 0 (the
    /// default) never lets it, so it only chooses one while the player is out of the exchange.
    /// </summary>
    public static float SpecialAttackAfterTrading;
}
