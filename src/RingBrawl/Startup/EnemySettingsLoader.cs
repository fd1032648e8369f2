namespace RingBrawl.Startup;

/// <summary>Copies the enemy's tuning into <see cref="EnemySettings"/>.</summary>
public sealed class EnemySettingsLoader : MonoCustom
{
    private int _firstLevelHealth;
    private int _defaultHealth;
    private int _defaultDamage;
    private int _defaultAttackSpeed;
    private float _addToAttackRange;
    private float _rotationSpeed;
    private float _cooldown;
    [ZeroByDefault]
    private float _specialAttackAfterTrading;

    public override void EarlyAwake()
    {
        EnemySettings.FirstLevelHealth = _firstLevelHealth;
        EnemySettings.DefaultMaxHealth = _defaultHealth;
        EnemySettings.DefaultDamage = _defaultDamage;
        EnemySettings.DefaultAttackSpeed = _defaultAttackSpeed;
        EnemySettings.AddToAttackRange = _addToAttackRange;
        EnemySettings.RotationSpeed = _rotationSpeed;
        EnemySettings.SpecialAttacksCooldown = _cooldown;
        EnemySettings.SpecialAttackAfterTrading = _specialAttackAfterTrading;
    }
}
