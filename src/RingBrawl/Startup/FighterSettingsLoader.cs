namespace RingBrawl.Startup;

/// <summary>Copies the limits shared by both fighters into <see cref="FighterSettings"/>.</summary>
public sealed class FighterSettingsLoader : MonoCustom
{
    [TuningRange(1, 100_000_000)]
    private int _maxHealth;

    // A blow of 0 ends nothing, and a top of a few points takes later levels' health away a point at a time for
    // longer than a bout can last; the top, scaled by the highest combo, stays a whole number.
    [TuningRange(1, 1_000_000)]
    private int _minDamage;
    [TuningRange(10, 1_000_000)]
    private int _maxDamage;

    // Percent on the punch's pace: at half the pace a bout already takes twice as long, and at a tenth it no
    // longer ends; ten times faster is as quick as a punch can be seen.
    [TuningRange(-50, 1000)]
    private int _minAttackSpeed;
    [TuningRange(-50, 1000)]
    private int _maxAttackSpeed;

    // Full width in degrees: a fighter with no cone in front of it never punches; 360 is all round.
    [TuningRange(1, 360)]
    private float _autoAttackAngle;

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
