namespace RingBrawl.Startup;

/// <summary>When and how far the enemy recoils from hits; filled by <see cref="KickbackingSettingsLoader"/>.</summary>
public static class KickbackingSettings
{
    /// <summary>The enemy also recoils from a hit taken while it charges a special attack.</summary>
    public static bool KickbackInCharging;

    /// <summary>The enemy also recoils from a hit taken while it is punching.</summary>
    public static bool KickbackInAttacking;

    public static float ReturnSpeed;

    public static float KickbackingDepth;
}
