/*
 * Hands the player's numbers, upgrade price included, to static settings; the copy is made in
 * EarlyAwake, so a field changed after that phase does not reach them.
 */
namespace RingBrawl.Startup;

/// <summary>Copies the player's tuning into <see cref="PlayerGameSettings"/>.</summary>
public sealed class PlayerSettingsLoader : MonoCustom
{
    private int _defaultHealth;
    private int _defaultDamage;
    private int _defaultAttackSpeed;
    private float _addToAttackRange;
    private int _baseUpgradePrice;
    /// <summary>
    /// False equals the type's zero value, so without this mark TuningFile.Load would demand the
    /// switch in the file.
    /// </summary>
    [ZeroByDefault]
    private bool _infiniteCoins;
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
