namespace RingBrawl.Startup;

/// <summary>Copies the knockdown recovery's tuning into <see cref="RagdollSettings"/>.</summary>
public sealed class RagdollSettingsLoader : MonoCustom
{
    // Metres per second added to the trunk each physics step: too little and it is never lifted, and past a
    // thousand the bodies leave the solver's range (about 1e12 turns the physics into NaN).
    [TuningRange(0.5, 1000)]
    private float _liftForce = 3f;

    // Fraction of the standing height; twice it is already above the fighter's head.
    [TuningRange(0, 2)]
    private float _liftHeightThreshold = 1f;

    // Rate of the return to the pose: below a quarter the get-up takes longer than the next knockdown needs.
    [TuningRange(0.25)]
    private float _bonesPlacingSpeed = 4f;

    public override void EarlyAwake()
    {
        RagdollSettings.LiftForce = _liftForce;
        RagdollSettings.LiftHeightThreshold = _liftHeightThreshold;
        RagdollSettings.BonesPlacingSpeed = _bonesPlacingSpeed;
    }
}
