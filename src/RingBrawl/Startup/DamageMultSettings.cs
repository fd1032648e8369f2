using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Startup;

/// <summary>The combo damage multiplier's range, pace and colours; filled by <see cref="DamageMultSettingsLoader"/>.</summary>
public static class DamageMultSettings
{
    public static float MaxMultiplier;

    /// <summary>Landed punches needed for one step up.</summary>
    public static int PunchesToIncrease;

    /// <summary>Seconds without a landed punch before the multiplier starts to fall.</summary>
    public static float DelayToStartDecreasing;

    /// <summary>Seconds between two steps down.</summary>
    public static float DelayToDecrease;

    public static float MultiplierStep;

    /// <summary>Fraction of the range above which the display shakes.</summary>
    public static float ShakingThreshold;

    /// <summary>Display colour (RGBA, 0 to 1) at one third of the range.</summary>
    public static Rgba SecondColor;

    /// <summary>Display colour at two thirds of the range.</summary>
    public static Rgba ThirdColor;

    /// <summary>Display colour at the top of the range.</summary>
    public static Rgba LastColor;
}
