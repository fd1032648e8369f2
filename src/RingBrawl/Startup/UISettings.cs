namespace RingBrawl.Startup;

/// <summary>Pace of the health bars, the coin counter and the floating damage numbers; filled by <see cref="UISettingsLoader"/>.</summary>
public static class UISettings
{
    /// <summary>Seconds before a health bar's trail follows.</summary>
    public static float HealthTrailDelay;

    /// <summary>Fraction of the way per second the trail covers.</summary>
    public static float HealthTrailSpeed;

    /// <summary>Fraction of the way per second the gradual coin count covers.</summary>
    public static float CoinsCounterSpeed;

    /// <summary>Seconds a floating damage number lives.</summary>
    public static float MessageLifetime;

    /// <summary>Start speed of a floating damage number.</summary>
    public static float MessageSpeed;

    /// <summary>Fraction of the lifetime after which the number fades.</summary>
    public static float LifetimeFadingThreshold;

    /// <summary>Half-width of the random sideways start offset.</summary>
    public static float RandomOffsetStartPosition;

    /// <summary>Half-width of the random sideways offset of the aim.</summary>
    public static float RandomOffsetFinalPosition;
}
