/*
 * Forwards the combo multiplier's tuning to the DamageMultSettingsValues of GameState.Current, so
 * each engine keeps its own set behind one static name. DamageMultSettingsLoader writes the values
 * in EarlyAwake, and readers see them from then on. The setters store what they are given; the
 * permitted ranges are declared in the loader's tuning table, not here.
 */
using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Startup;

/// <summary>The combo damage multiplier's range, pace and colours; filled by <see cref="DamageMultSettingsLoader"/>.</summary>
public static class DamageMultSettings
{
    /// <summary>
    /// Fetched per access rather than held in a static field, which would tie every engine to the
    /// first one's values.
    /// </summary>
    private static DamageMultSettingsValues Values => GameState.Current.DamageMultSettings;

    /// <inheritdoc cref="DamageMultSettingsValues.MaxMultiplier"/>
    public static float MaxMultiplier
    {
        get => Values.MaxMultiplier;
        set => Values.MaxMultiplier = value;
    }

    /// <inheritdoc cref="DamageMultSettingsValues.PunchesToIncrease"/>
    public static int PunchesToIncrease
    {
        // With the loader's initial values, climbing from x1 to x3 in steps of 0.1 takes 20 steps,
        // so 40 landed punches at two per step.
        get => Values.PunchesToIncrease;
        set => Values.PunchesToIncrease = value;
    }

    /// <inheritdoc cref="DamageMultSettingsValues.DelayToStartDecreasing"/>
    public static float DelayToStartDecreasing
    {
        get => Values.DelayToStartDecreasing;
        set => Values.DelayToStartDecreasing = value;
    }

    /// <inheritdoc cref="DamageMultSettingsValues.DelayToDecrease"/>
    public static float DelayToDecrease
    {
        get => Values.DelayToDecrease;
        set => Values.DelayToDecrease = value;
    }

    /// <inheritdoc cref="DamageMultSettingsValues.MultiplierStep"/>
    public static float MultiplierStep
    {
        get => Values.MultiplierStep;
        set => Values.MultiplierStep = value;
    }

    /// <inheritdoc cref="DamageMultSettingsValues.ShakingThreshold"/>
    public static float ShakingThreshold
    {
        // A fraction from 0 to 1, not a multiplier: compare it with the position within the range.
        get => Values.ShakingThreshold;
        set => Values.ShakingThreshold = value;
    }

    /// <inheritdoc cref="DamageMultSettingsValues.SecondColor"/>
    public static Rgba SecondColor
    {
        get => Values.SecondColor;
        set => Values.SecondColor = value;
    }

    /// <inheritdoc cref="DamageMultSettingsValues.ThirdColor"/>
    public static Rgba ThirdColor
    {
        get => Values.ThirdColor;
        set => Values.ThirdColor = value;
    }

    /// <inheritdoc cref="DamageMultSettingsValues.LastColor"/>
    public static Rgba LastColor
    {
        get => Values.LastColor;
        set => Values.LastColor = value;
    }
}
