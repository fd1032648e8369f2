namespace RingBrawl.Startup;

/// <summary>The values behind <see cref="UISettings"/>: one set in each engine's <see cref="GameState"/>.</summary>
public sealed class UISettingsValues
{
    /// <summary>Seconds before a health bar's trail follows.</summary>
    public float HealthTrailDelay;

    /// <summary>Fraction of the way per second the trail covers.</summary>
    public float HealthTrailSpeed;

    /// <summary>Fraction of the way per second the gradual coin count covers.</summary>
    public float CoinsCounterSpeed;

    /// <summary>Seconds a floating damage number lives.</summary>
    public float MessageLifetime;

    /// <summary>Start speed of a floating damage number.</summary>
    public float MessageSpeed;

    /// <summary>Fraction of the lifetime after which the number fades.</summary>
    public float LifetimeFadingThreshold;

    /// <summary>Half-width of the random sideways start offset.</summary>
    public float RandomOffsetStartPosition;

    /// <summary>Half-width of the random sideways offset of the aim.</summary>
    public float RandomOffsetFinalPosition;
}
