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
    private float _specialAttackAfterTrading;
    /// <summary>The fields the tuning file sets, by their names there, in their order, each number with the values it may take.</summary>
    public static TuningTableOf<EnemySettingsLoader> Tuning { get; } = new()
    {
        // A fighter with no health falls to the first blow.
        { nameof(_firstLevelHealth), static loader => ref loader._firstLevelHealth, 1, 100_000_000 },
        { nameof(_defaultHealth), static loader => ref loader._defaultHealth, 0, 100_000_000 },
        { nameof(_defaultDamage), static loader => ref loader._defaultDamage, 0, 1_000_000 },

        // Percent on the punch's pace, as the fighters' limits below.
        { nameof(_defaultAttackSpeed), static loader => ref loader._defaultAttackSpeed, -50, 1000 },

        // Metres past touching distance: a reach much shorter than the bodies never lands a blow.
        { nameof(_addToAttackRange), static loader => ref loader._addToAttackRange, -0.25, 10 },
        { nameof(_rotationSpeed), static loader => ref loader._rotationSpeed, 0 },
        { nameof(_cooldown), static loader => ref loader._cooldown, 0, 3600 },
        // Seconds of trading, counted a frame at a time: far past a bout's length is as good as never.
        { nameof(_specialAttackAfterTrading), static loader => ref loader._specialAttackAfterTrading, 0, 3600, TuningDefault.Zero },
    };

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
