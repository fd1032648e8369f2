namespace RingBrawl.Startup;

/// <summary>Limits shared by both fighters; filled by <see cref="FighterSettingsLoader"/>.</summary>
public static class FighterSettings
{
    /// <summary>Upper limit of a fighter's maximum health (the lower limit is 1).</summary>
    public static int MaxHealth;

    public static int MinDamage;

    public static int MaxDamage;

    public static int MinAttackSpeed;

    public static int MaxAttackSpeed;

    /// <summary>Full width in degrees of the cone in front of a fighter inside which it punches.</summary>
    public static float AutoAttackAngle;
}
