/*
 * Keeps the limits common to both fighters, forwarding each property to the FighterSettingsValues
 * of GameState.Current. The properties only store the numbers; holding a fighter's statistics
 * within them is left to the code that reads them.
 */
namespace RingBrawl.Startup;

/// <summary>Limits shared by both fighters; filled by <see cref="FighterSettingsLoader"/>.</summary>
public static class FighterSettings
{
    /// <summary>
    /// Resolved on each call, so both fighters of one engine share a set while another engine's
    /// stays separate.
    /// </summary>
    private static FighterSettingsValues Values => GameState.Current.FighterSettings;

    /// <inheritdoc cref="FighterSettingsValues.MaxHealth"/>
    public static int MaxHealth
    {
        get => Values.MaxHealth;
        set => Values.MaxHealth = value;
    }

    /// <inheritdoc cref="FighterSettingsValues.MinDamage"/>
    public static int MinDamage
    {
        get => Values.MinDamage;
        set => Values.MinDamage = value;
    }

    /// <inheritdoc cref="FighterSettingsValues.MaxDamage"/>
    public static int MaxDamage
    {
        get => Values.MaxDamage;
        set => Values.MaxDamage = value;
    }

    /// <inheritdoc cref="FighterSettingsValues.MinAttackSpeed"/>
    public static int MinAttackSpeed
    {
        // A percentage on the punch's pace, the same scale as EnemySettings.DefaultAttackSpeed.
        get => Values.MinAttackSpeed;
        set => Values.MinAttackSpeed = value;
    }

    /// <inheritdoc cref="FighterSettingsValues.MaxAttackSpeed"/>
    public static int MaxAttackSpeed
    {
        get => Values.MaxAttackSpeed;
        set => Values.MaxAttackSpeed = value;
    }

    /// <inheritdoc cref="FighterSettingsValues.AutoAttackAngle"/>
    public static float AutoAttackAngle
    {
        get => Values.AutoAttackAngle;
        set => Values.AutoAttackAngle = value;
    }
}
