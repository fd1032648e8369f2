namespace RingBrawl.Startup;

/// <summary>Rates and delay of the camera rig's moves; filled by <see cref="CameraSettingsLoader"/>.</summary>
public static class CameraSettings
{
    /// <summary>Fraction of the way per second the camera covers when the bout starts.</summary>
    public static float CameraRaiseSpeed;

    /// <summary>Fraction of the way per second the camera pivot turns when the bout starts.</summary>
    public static float AxisRaiseSpeed;

    /// <summary>Camera rate after a victory.</summary>
    public static float CameraLowerSpeed;

    /// <summary>Camera pivot rate after a victory.</summary>
    public static float AxisLowerSpeed;

    /// <summary>Seconds between the victory and the camera's move.</summary>
    public static float LowerDelay;
}
