/*
 * Gives the camera rig's tuning a static front over per-engine storage: each property forwards to
 * the CameraSettingsValues of GameState.Current, and nothing is kept here. CameraSettingsLoader
 * fills the five values in EarlyAwake, so code that needs the tuned rates must read them after
 * that.
 */
namespace RingBrawl.Startup;

/// <summary>Rates and delay of the camera rig's moves; filled by <see cref="CameraSettingsLoader"/>.</summary>
public static class CameraSettings
{
    /// <summary>
    /// Looked up again on each access, so a change of GameState.Current switches the whole set at
    /// once.
    /// </summary>
    private static CameraSettingsValues Values => GameState.Current.CameraSettings;

    /// <inheritdoc cref="CameraSettingsValues.CameraRaiseSpeed"/>
    public static float CameraRaiseSpeed
    {
        get => Values.CameraRaiseSpeed;
        set => Values.CameraRaiseSpeed = value;
    }

    /// <inheritdoc cref="CameraSettingsValues.AxisRaiseSpeed"/>
    public static float AxisRaiseSpeed
    {
        get => Values.AxisRaiseSpeed;
        set => Values.AxisRaiseSpeed = value;
    }

    /// <inheritdoc cref="CameraSettingsValues.CameraLowerSpeed"/>
    public static float CameraLowerSpeed
    {
        get => Values.CameraLowerSpeed;
        set => Values.CameraLowerSpeed = value;
    }

    /// <inheritdoc cref="CameraSettingsValues.AxisLowerSpeed"/>
    public static float AxisLowerSpeed
    {
        get => Values.AxisLowerSpeed;
        set => Values.AxisLowerSpeed = value;
    }

    /// <inheritdoc cref="CameraSettingsValues.LowerDelay"/>
    public static float LowerDelay
    {
        get => Values.LowerDelay;
        set => Values.LowerDelay = value;
    }
}
