namespace RingBrawl.Startup;

/// <summary>Copies the player's tuning into <see cref="PlayerGameSettings"/>.</summary>
public sealed class PlayerSettingsLoader : MonoCustom
{
    private int _defaultHealth;
    private int _defaultDamage;
    private int _defaultAttackSpeed;
    private float _addToAttackRange;
    private int _baseUpgradePrice;
    private bool _infiniteCoins;
    private float _movementSpeed;
    /// <summary>The fields the tuning file sets, by their names there, in their order, each number with the values it may take.</summary>
    public static TuningTableOf<PlayerSettingsLoader> Tuning { get; } = new()
    {
        { nameof(_defaultHealth), static loader => ref loader._defaultHealth, 1, 100_000_000 },
        { nameof(_defaultDamage), static loader => ref loader._defaultDamage, 0, 1_000_000 },
        { nameof(_defaultAttackSpeed), static loader => ref loader._defaultAttackSpeed, -50, 1000 },
        { nameof(_addToAttackRange), static loader => ref loader._addToAttackRange, -0.25, 10 },

        // A price below zero would pay the player for each purchase, and the scripted player would buy for ever.
        { nameof(_baseUpgradePrice), static loader => ref loader._baseUpgradePrice, 0, 1_000_000_000 },
        { nameof(_infiniteCoins), static loader => ref loader._infiniteCoins, TuningDefault.Zero },
        // Metres per second in a ring about five across: too slow to reach the enemy, or so fast that the steps
        // carry the player past it, and the bout never ends.
        { nameof(_movementSpeed), static loader => ref loader._movementSpeed, 0.25, 25 },
    };

    public override void EarlyAwake()
    {
        PlayerGameSettings.DefaultMaxHealth = _defaultHealth;
        PlayerGameSettings.DefaultDamage = _defaultDamage;
        PlayerGameSettings.DefaultAttackSpeed = _defaultAttackSpeed;
        PlayerGameSettings.AddToAttackRange = _addToAttackRange;
        PlayerGameSettings.BaseUpgradePrice = _baseUpgradePrice;
        PlayerGameSettings.InfiniteCoins = _infiniteCoins;
        PlayerGameSettings.MovementSpeed = _movementSpeed;
    }
}
