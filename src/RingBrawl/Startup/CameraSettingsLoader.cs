namespace RingBrawl.Startup;

/// <summary>Copies the camera rig's tuning into <see cref="CameraSettings"/>.</summary>
public sealed class CameraSettingsLoader : MonoCustom
{
    // Fractions of the remaining way per second. At 0 or below the camera never reaches the fighting pose and
    // the bout never starts; at 0.01 the rise already takes minutes. Above 60 it is there in one frame.
    [TuningRange(0.01)]
    private float _cameraRaiseSpeed = 0.1f;
    [TuningRange(0.01)]
    private float _axisRaiseSpeed = 0.1f;
    [TuningRange(0.01)]
    private float _cameraLowerSpeed = 0.1f;
    [TuningRange(0.01)]
    private float _axisLowerSpeed = 0.1f;

    // Seconds; an hour is far past the menu, and a wait of game time stops counting long before a float does.
    [TuningRange(0, 3600)]
    private float _lowerDelay;

    public override void EarlyAwake()
    {
        CameraSettings.CameraRaiseSpeed = _cameraRaiseSpeed;
        CameraSettings.AxisRaiseSpeed = _axisRaiseSpeed;
        CameraSettings.CameraLowerSpeed = _cameraLowerSpeed;
        CameraSettings.AxisLowerSpeed = _axisLowerSpeed;
        CameraSettings.LowerDelay = _lowerDelay;
    }
}
