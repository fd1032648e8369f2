/*
 * Gives static access to the user interface pacing numbers of the current game state. Each
 * property passes its reads and writes straight to the UISettingsValues record held by
 * GameState.Current, and nothing is stored here. What a read returns therefore depends on which
 * state is current and on whether its record has been filled yet.
 */
namespace RingBrawl.Startup;

/// <summary>Pace of the health bars, the coin counter and the floating damage numbers; filled by <see cref="UISettingsLoader"/>.</summary>
public static class UISettings
{
    /// <summary>
    /// Looked up again on each access, so that reads and writes follow GameState.Current if it
    /// comes to return another state. A reference kept in a static field would go on using the
    /// earlier record.
    /// </summary>
    private static UISettingsValues Values => GameState.Current.UISettings;

    /// <inheritdoc cref="UISettingsValues.HealthTrailDelay"/>
    public static float HealthTrailDelay
    {
        get => Values.HealthTrailDelay;
        set => Values.HealthTrailDelay = value;
    }

    /// <inheritdoc cref="UISettingsValues.HealthTrailSpeed"/>
    public static float HealthTrailSpeed
    {
        get => Values.HealthTrailSpeed;
        set => Values.HealthTrailSpeed = value;
    }

    /// <inheritdoc cref="UISettingsValues.CoinsCounterSpeed"/>
    public static float CoinsCounterSpeed
    {
        get => Values.CoinsCounterSpeed;
        set => Values.CoinsCounterSpeed = value;
    }

    /// <inheritdoc cref="UISettingsValues.MessageLifetime"/>
    public static float MessageLifetime
    {
        get => Values.MessageLifetime;
        set => Values.MessageLifetime = value;
    }

    /// <inheritdoc cref="UISettingsValues.MessageSpeed"/>
    public static float MessageSpeed
    {
        get => Values.MessageSpeed;
        set => Values.MessageSpeed = value;
    }

    /// <inheritdoc cref="UISettingsValues.LifetimeFadingThreshold"/>
    public static float LifetimeFadingThreshold
    {
        get => Values.LifetimeFadingThreshold;
        set => Values.LifetimeFadingThreshold = value;
    }

    /// <inheritdoc cref="UISettingsValues.RandomOffsetStartPosition"/>
    public static float RandomOffsetStartPosition
    {
        get => Values.RandomOffsetStartPosition;
        set => Values.RandomOffsetStartPosition = value;
    }

    /// <inheritdoc cref="UISettingsValues.RandomOffsetFinalPosition"/>
    public static float RandomOffsetFinalPosition
    {
        get => Values.RandomOffsetFinalPosition;
        set => Values.RandomOffsetFinalPosition = value;
    }
}
