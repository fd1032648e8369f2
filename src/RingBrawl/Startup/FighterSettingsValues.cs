namespace RingBrawl.Startup;

/// <summary>The values behind <see cref="FighterSettings"/>: one set in each engine's <see cref="GameState"/>.</summary>
public sealed class FighterSettingsValues
{
    /// <summary>Upper limit of a fighter's maximum health (the lower limit is 1).</summary>
    public int MaxHealth;

    public int MinDamage;

    public int MaxDamage;

    public int MinAttackSpeed;

    public int MaxAttackSpeed;

    /// <summary>Full width in degrees of the cone in front of a fighter inside which it punches.</summary>
    public float AutoAttackAngle;
}
