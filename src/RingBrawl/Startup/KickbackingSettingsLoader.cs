/*
 * Passes the recoil switches and distances on to static settings in EarlyAwake, with built-in
 * values for a file that leaves them out.
 */
namespace RingBrawl.Startup;

/// <summary>Copies the enemy's recoil tuning into <see cref="KickbackingSettings"/>.</summary>
public sealed class KickbackingSettingsLoader : MonoCustom
{
    /// <summary>
    /// The mark declares false a real default, so TuningFile.Load accepts a file without this
    /// switch.
    /// </summary>
    [ZeroByDefault]
    private bool _kickbackInCharging;
    [ZeroByDefault]
    private bool _kickbackInAttacking;
    private float _returnSpeed = 4f;
    private float _kickbackingDepth = 2f;

    public override void EarlyAwake()
    {
        KickbackingSettings.KickbackInCharging = _kickbackInCharging;
        KickbackingSettings.KickbackInAttacking = _kickbackInAttacking;
        KickbackingSettings.ReturnSpeed = _returnSpeed;
        KickbackingSettings.KickbackingDepth = _kickbackingDepth;
    }
}
