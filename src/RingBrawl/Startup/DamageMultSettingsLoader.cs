/*
 * Publishes the combo multiplier's tuning to static settings once, in the early awake, as plain
 * copies without any range check.
 */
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
    /// <summary>
    /// At two punches a step, a rise of 1 takes ten steps, or 20 landed punches; losing it again
    /// takes ten steps 0.7 seconds apart, once the 4-second delay has passed.
    /// </summary>
    private float _multiplierStep = 0.1f;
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
