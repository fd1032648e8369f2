namespace RingBrawl.Startup;

/// <summary>Copies the limits shared by both fighters into <see cref="FighterSettings"/>.</summary>
public sealed class FighterSettingsLoader : MonoCustom
{
    private int _maxHealth;
    private int _minDamage;
    private int _maxDamage;
    private int _minAttackSpeed;
    private int _maxAttackSpeed;
    private float _autoAttackAngle;
    /// <summary>The fields the tuning file sets, by their names there, in their order, each number with the values it may take.</summary>
    public static TuningTableOf<FighterSettingsLoader> Tuning { get; } = new()
    {
        { nameof(_maxHealth), static loader => ref loader._maxHealth, 1, 100_000_000 },

        // A blow of 0 ends nothing, and a top of a few points takes later levels' health away a point at a time for
        // longer than a bout can last; the top, scaled by the highest combo, stays a whole number.
        { nameof(_minDamage), static loader => ref loader._minDamage, 1, 1_000_000 },
        { nameof(_maxDamage), static loader => ref loader._maxDamage, 10, 1_000_000 },

        // Percent on the punch's pace: at half the pace a bout already takes twice as long, and at a tenth it no
        // longer ends; ten times faster is as quick as a punch can be seen.
        { nameof(_minAttackSpeed), static loader => ref loader._minAttackSpeed, -50, 1000 },
        { nameof(_maxAttackSpeed), static loader => ref loader._maxAttackSpeed, -50, 1000 },

        // Full width in degrees: a fighter with no cone in front of it never punches; 360 is all round.
        { nameof(_autoAttackAngle), static loader => ref loader._autoAttackAngle, 1, 360 },
    };

    public override void EarlyAwake()
    {
        FighterSettings.MaxHealth = _maxHealth;
        FighterSettings.MinDamage = _minDamage;
        FighterSettings.MaxDamage = _maxDamage;
        FighterSettings.MinAttackSpeed = _minAttackSpeed;
        FighterSettings.MaxAttackSpeed = _maxAttackSpeed;
        FighterSettings.AutoAttackAngle = _autoAttackAngle;
    }
}
