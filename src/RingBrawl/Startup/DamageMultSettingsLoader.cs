using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Startup;

/// <summary>Copies the damage multiplier's tuning into <see cref="DamageMultSettings"/>.</summary>
public sealed class DamageMultSettingsLoader : MonoCustom
{
    private float _maxMultiplier = 3f;
    private int _punchesToIncrease = 2;
    private float _delayToStartDecreasing = 4f;
    private float _delayToDecrease = 0.7f;
    private float _multiplierStep = 0.1f;
    private float _shakingThreshold = 0.65f;
    private Rgba _secondColor;
    private Rgba _thirdColor;
    private Rgba _lastColor;
    /// <summary>The fields the tuning file sets, by their names there, in their order, each number with the values it may take.</summary>
    public static TuningTableOf<DamageMultSettingsLoader> Tuning { get; } = new()
    {
        // x1 is no combo at all; past x100 the combo's texts are not made ahead (each tenth is one) and a punch
        // scaled by it leaves the range of whole numbers.
        { nameof(_maxMultiplier), static loader => ref loader._maxMultiplier, 1, 100 },
        { nameof(_punchesToIncrease), static loader => ref loader._punchesToIncrease, 1, 1000 },
        // Seconds; an hour is far past any bout, and a wait of game time stops counting long before a float does.
        { nameof(_delayToStartDecreasing), static loader => ref loader._delayToStartDecreasing, 0, 3600 },
        { nameof(_delayToDecrease), static loader => ref loader._delayToDecrease, 0, 3600 },
        { nameof(_multiplierStep), static loader => ref loader._multiplierStep, 0, 100 },
        { nameof(_shakingThreshold), static loader => ref loader._shakingThreshold, 0, 1 },
        { nameof(_secondColor), static loader => ref loader._secondColor },
        { nameof(_thirdColor), static loader => ref loader._thirdColor },
        { nameof(_lastColor), static loader => ref loader._lastColor },
    };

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
