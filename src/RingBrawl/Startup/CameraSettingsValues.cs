namespace RingBrawl.Startup;

/// <summary>The values behind <see cref="CameraSettings"/>: one set in each engine's <see cref="GameState"/>.</summary>
public sealed class CameraSettingsValues
{
    /// <summary>Fraction of the way per second the camera covers when the bout starts.</summary>
    public float CameraRaiseSpeed;

    /// <summary>Fraction of the way per second the camera pivot turns when the bout starts.</summary>
    public float AxisRaiseSpeed;

    /// <summary>Camera rate after a victory.</summary>
    public float CameraLowerSpeed;

    /// <summary>Camera pivot rate after a victory.</summary>
    public float AxisLowerSpeed;

    /// <summary>Seconds between the victory and the camera's move.</summary>
    public float LowerDelay;
}
