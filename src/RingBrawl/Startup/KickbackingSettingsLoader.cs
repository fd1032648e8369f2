namespace RingBrawl.Startup;

/// <summary>Copies the enemy's recoil tuning into <see cref="KickbackingSettings"/>.</summary>
public sealed class KickbackingSettingsLoader : MonoCustom
{
    private bool _kickbackInCharging;
    private bool _kickbackInAttacking;
    private float _returnSpeed = 4f;
    private float _kickbackingDepth = 2f;
    /// <summary>The fields the tuning file sets, by their names there, in their order, each number with the values it may take.</summary>
    public static TuningTableOf<KickbackingSettingsLoader> Tuning { get; } = new()
    {
        { nameof(_kickbackInCharging), static loader => ref loader._kickbackInCharging, TuningDefault.Zero },
        { nameof(_kickbackInAttacking), static loader => ref loader._kickbackInAttacking, TuningDefault.Zero },
        // Fraction of the way back per second: at 0 or below the spine stays bent for good.
        { nameof(_returnSpeed), static loader => ref loader._returnSpeed, 0.01 },

        // Degrees: past a right angle the spine folds.
        { nameof(_kickbackingDepth), static loader => ref loader._kickbackingDepth, -90, 90 },
    };

    public override void EarlyAwake()
    {
        KickbackingSettings.KickbackInCharging = _kickbackInCharging;
        KickbackingSettings.KickbackInAttacking = _kickbackInAttacking;
        KickbackingSettings.ReturnSpeed = _returnSpeed;
        KickbackingSettings.KickbackingDepth = _kickbackingDepth;
    }
}
