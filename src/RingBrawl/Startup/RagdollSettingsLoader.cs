namespace RingBrawl.Startup;

/// <summary>Copies the knockdown recovery's tuning into <see cref="RagdollSettings"/>.</summary>
public sealed class RagdollSettingsLoader : MonoCustom
{
    private float _liftForce = 3f;
    private float _liftHeightThreshold = 1f;
    private float _bonesPlacingSpeed = 4f;
    /// <summary>The fields the tuning file sets, by their names there, in their order, each number with the values it may take.</summary>
    public static TuningTableOf<RagdollSettingsLoader> Tuning { get; } = new()
    {
        // Metres per second added to the trunk each physics step: too little and it is never lifted, and past a
        // thousand the bodies leave the solver's range (about 1e12 turns the physics into NaN).
        { nameof(_liftForce), static loader => ref loader._liftForce, 0.5, 1000 },

        // Fraction of the standing height; twice it is already above the fighter's head.
        { nameof(_liftHeightThreshold), static loader => ref loader._liftHeightThreshold, 0, 2 },

        // Rate of the return to the pose: below a quarter the get-up takes longer than the next knockdown needs.
        { nameof(_bonesPlacingSpeed), static loader => ref loader._bonesPlacingSpeed, 0.25 },
    };

    public override void EarlyAwake()
    {
        RagdollSettings.LiftForce = _liftForce;
        RagdollSettings.LiftHeightThreshold = _liftHeightThreshold;
        RagdollSettings.BonesPlacingSpeed = _bonesPlacingSpeed;
    }
}
