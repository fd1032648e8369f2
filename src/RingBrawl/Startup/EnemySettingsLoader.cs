namespace RingBrawl.Startup;

/// <summary>Copies the enemy's tuning into <see cref="EnemySettings"/>.</summary>
public sealed class EnemySettingsLoader : MonoCustom
{
    // A fighter with no health falls to the first blow.
    [TuningRange(1, 100_000_000)]
    private int _firstLevelHealth;
    [TuningRange(0, 100_000_000)]
    private int _defaultHealth;
    [TuningRange(0, 1_000_000)]
    private int _defaultDamage;

    // Percent on the punch's pace, as the fighters' limits below.
    [TuningRange(-50, 1000)]
    private int _defaultAttackSpeed;

    // Metres past touching distance: a reach much shorter than the bodies never lands a blow.
    [TuningRange(-0.25, 10)]
    private float _addToAttackRange;
    [TuningRange(0)]
    private float _rotationSpeed;
    [TuningRange(0, 3600)]
    private float _cooldown;
    // Seconds of trading, counted a frame at a time: far past a bout's length is as good as never.
    [ZeroByDefault]
    [TuningRange(0, 3600)]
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
