namespace RingBrawl.Startup;

/// <summary>Copies the enemy's recoil tuning into <see cref="KickbackingSettings"/>.</summary>
public sealed class KickbackingSettingsLoader : MonoCustom
{
    [ZeroByDefault]
    private bool _kickbackInCharging;
    [ZeroByDefault]
    private bool _kickbackInAttacking;
    // Fraction of the way back per second: at 0 or below the spine stays bent for good.
    [TuningRange(0.01)]
    private float _returnSpeed = 4f;

    // Degrees: past a right angle the spine folds.
    [TuningRange(-90, 90)]
    private float _kickbackingDepth = 2f;

    public override void EarlyAwake()
    {
        KickbackingSettings.KickbackInCharging = _kickbackInCharging;
        KickbackingSettings.KickbackInAttacking = _kickbackInAttacking;
        KickbackingSettings.ReturnSpeed = _returnSpeed;
        KickbackingSettings.KickbackingDepth = _kickbackingDepth;
    }
}
