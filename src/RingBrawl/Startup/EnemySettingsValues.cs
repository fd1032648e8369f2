namespace RingBrawl.Startup;

/// <summary>The values behind <see cref="EnemySettings"/>: one set in each engine's <see cref="GameState"/>.</summary>
public sealed class EnemySettingsValues
{
    /// <summary>The enemy's maximum health on level 1, where the health formula does not apply.</summary>
    public int FirstLevelHealth;

    /// <summary>Base term of the enemy's health formula.</summary>
    public int DefaultMaxHealth;

    /// <summary>Base term of the enemy's damage formula.</summary>
    public int DefaultDamage;

    /// <summary>Attack speed bonus in percent.</summary>
    public int DefaultAttackSpeed;

    /// <summary>Reach added to the distance at which the fighters' bodies touch.</summary>
    public float AddToAttackRange;

    /// <summary>Fraction of the remaining turn towards the player covered per second.</summary>
    public float RotationSpeed;

    /// <summary>Seconds between special attacks.</summary>
    public float SpecialAttacksCooldown;

    /// <summary>
    /// Seconds of trading punches after which the enemy may break off the exchange for a special attack; 0 (the
    /// default) never lets it, so it only chooses one while the player is out of the exchange.
    /// </summary>
    public float SpecialAttackAfterTrading;
}
