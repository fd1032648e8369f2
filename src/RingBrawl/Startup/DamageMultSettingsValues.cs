using RingBrawl.Platform.Maths;

namespace RingBrawl.Startup;

/// <summary>The values behind <see cref="DamageMultSettings"/>: one set in each engine's <see cref="GameState"/>.</summary>
public sealed class DamageMultSettingsValues
{
    public float MaxMultiplier;

    /// <summary>Landed punches needed for one step up.</summary>
    public int PunchesToIncrease;

    /// <summary>Seconds without a landed punch before the multiplier starts to fall.</summary>
    public float DelayToStartDecreasing;

    /// <summary>Seconds between two steps down.</summary>
    public float DelayToDecrease;

    public float MultiplierStep;

    /// <summary>Fraction of the range above which the display shakes.</summary>
    public float ShakingThreshold;

    /// <summary>Display colour (RGBA, 0 to 1) at one third of the range.</summary>
    public Rgba SecondColor;

    /// <summary>Display colour at two thirds of the range.</summary>
    public Rgba ThirdColor;

    /// <summary>Display colour at the top of the range.</summary>
    public Rgba LastColor;
}
