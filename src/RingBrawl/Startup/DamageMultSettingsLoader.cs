using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Startup;

/// <summary>Copies the damage multiplier's tuning into <see cref="DamageMultSettings"/>.</summary>
public sealed class DamageMultSettingsLoader : MonoCustom
{
    // x1 is no combo at all; past x100 the combo's texts are not made ahead (each tenth is one) and a punch
    // scaled by it leaves the range of whole numbers.
    [TuningRange(1, 100)]
    private float _maxMultiplier = 3f;
    [TuningRange(1, 1000)]
    private int _punchesToIncrease = 2;
    // Seconds; an hour is far past any bout, and a wait of game time stops counting long before a float does.
    [TuningRange(0, 3600)]
    private float _delayToStartDecreasing = 4f;
    [TuningRange(0, 3600)]
    private float _delayToDecrease = 0.7f;
    [TuningRange(0, 100)]
    private float _multiplierStep = 0.1f;
    [TuningRange(0, 1)]
    private float _shakingThreshold = 0.65f;
    private Rgba _secondColor;
    private Rgba _thirdColor;
    private Rgba _lastColor;

    public override void EarlyAwake()
    {
        DamageMultSettings.MaxMultiplier = _maxMultiplier;
        DamageMultSettings.PunchesToIncrease = _punchesToIncrease;
        DamageMultSettings.DelayToStartDecreasing = _delayToStartDecreasing;
        DamageMultSettings.DelayToDecrease = _delayToDecrease;
        DamageMultSettings.MultiplierStep = _multiplierStep;
        DamageMultSettings.ShakingThreshold = _shakingThreshold;
        DamageMultSettings.SecondColor = _secondColor;
        DamageMultSettings.ThirdColor = _thirdColor;
        DamageMultSettings.LastColor = _lastColor;
    }
}
