namespace RingBrawl.Startup;

/// <summary>When and how far the enemy recoils from hits; filled by <see cref="KickbackingSettingsLoader"/>.</summary>
public static class KickbackingSettings
{
    private static KickbackingSettingsValues Values => GameState.Current.KickbackingSettings;

    /// <inheritdoc cref="KickbackingSettingsValues.KickbackInCharging"/>
    public static bool KickbackInCharging
    {
        get => Values.KickbackInCharging;
        set => Values.KickbackInCharging = value;
    }

    /// <inheritdoc cref="KickbackingSettingsValues.KickbackInAttacking"/>
    public static bool KickbackInAttacking
    {
        get => Values.KickbackInAttacking;
        set => Values.KickbackInAttacking = value;
    }

    /// <inheritdoc cref="KickbackingSettingsValues.ReturnSpeed"/>
    public static float ReturnSpeed
    {
        get => Values.ReturnSpeed;
        set => Values.ReturnSpeed = value;
    }

    /// <inheritdoc cref="KickbackingSettingsValues.KickbackingDepth"/>
    public static float KickbackingDepth
    {
        get => Values.KickbackingDepth;
        set => Values.KickbackingDepth = value;
    }
}
