/*
 * Supplies the lift and pose-return values to static settings during EarlyAwake.
 */
namespace RingBrawl.Startup;

/// <summary>Copies the knockdown recovery's tuning into <see cref="RagdollSettings"/>.</summary>
public sealed class RagdollSettingsLoader : MonoCustom
{
    /// <summary>
    /// A non-zero initial value counts as a built-in default, so the tuning file may omit it.
    /// </summary>
    private float _liftForce = 3f;
    private float _liftHeightThreshold = 1f;
    private float _bonesPlacingSpeed = 4f;

    public override void EarlyAwake()
    {
        RagdollSettings.LiftForce = _liftForce;
        RagdollSettings.LiftHeightThreshold = _liftHeightThreshold;
        RagdollSettings.BonesPlacingSpeed = _bonesPlacingSpeed;
    }
}
