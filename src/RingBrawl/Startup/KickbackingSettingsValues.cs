namespace RingBrawl.Startup;

/// <summary>The values behind <see cref="KickbackingSettings"/>: one set in each engine's <see cref="GameState"/>.</summary>
public sealed class KickbackingSettingsValues
{
    /// <summary>The enemy also recoils from a hit taken while it charges a special attack.</summary>
    public bool KickbackInCharging;

    /// <summary>The enemy also recoils from a hit taken while it is punching.</summary>
    public bool KickbackInAttacking;

    public float ReturnSpeed;

    public float KickbackingDepth;
}
