/*
 * Moves the limits common to both fighters from private fields, which the tuning file sets by
 * name, into static settings before any later start-up phase runs.
 */
namespace RingBrawl.Startup;

/// <summary>Copies the limits shared by both fighters into <see cref="FighterSettings"/>.</summary>
public sealed class FighterSettingsLoader : MonoCustom
{
    /// <summary>
    /// Starts at zero without a ZeroByDefault mark, so TuningFile.Load rejects a file that omits
    /// it.
    /// </summary>
    private int _maxHealth;
    private int _minDamage;
    private int _maxDamage;
    private int _minAttackSpeed;
    private int _maxAttackSpeed;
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
