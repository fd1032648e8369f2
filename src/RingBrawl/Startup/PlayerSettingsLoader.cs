namespace RingBrawl.Startup;

/// <summary>Copies the player's tuning into <see cref="PlayerGameSettings"/>.</summary>
public sealed class PlayerSettingsLoader : MonoCustom
{
    [TuningRange(1, 100_000_000)]
    private int _defaultHealth;
    [TuningRange(0, 1_000_000)]
    private int _defaultDamage;
    [TuningRange(-50, 1000)]
    private int _defaultAttackSpeed;
    [TuningRange(-0.25, 10)]
    private float _addToAttackRange;

    // A price below zero would pay the player for each purchase, and the scripted player would buy for ever.
    [TuningRange(0, 1_000_000_000)]
    private int _baseUpgradePrice;
    [ZeroByDefault]
    private bool _infiniteCoins;
    // Metres per second in a ring about five across: too slow to reach the enemy, or so fast that the steps
    // carry the player past it, and the bout never ends.
    [TuningRange(0.25, 25)]
    private float _movementSpeed;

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
