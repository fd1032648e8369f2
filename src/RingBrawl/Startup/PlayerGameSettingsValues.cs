namespace RingBrawl.Startup;

/// <summary>The values behind <see cref="PlayerGameSettings"/>: one set in each engine's <see cref="GameState"/>.</summary>
public sealed class PlayerGameSettingsValues
{
    /// <summary>Base term of the player's health formula.</summary>
    public int DefaultMaxHealth;

    /// <summary>Base term of the player's damage formula.</summary>
    public int DefaultDamage;

    /// <summary>Attack speed bonus in percent.</summary>
    public int DefaultAttackSpeed;

    /// <summary>Reach added to the distance at which the fighters' bodies touch.</summary>
    public float AddToAttackRange;

    /// <summary>Price of the first upgrade.</summary>
    public int BaseUpgradePrice;

    /// <summary>Coins never go down, so upgrades cost nothing (a designer's testing switch).</summary>
    public bool InfiniteCoins;

    /// <summary>The player's walking speed.</summary>
    public float MovementSpeed;
}
