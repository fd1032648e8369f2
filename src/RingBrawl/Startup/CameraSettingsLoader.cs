namespace RingBrawl.Startup;

/// <summary>Copies the camera rig's tuning into <see cref="CameraSettings"/>.</summary>
public sealed class CameraSettingsLoader : MonoCustom
{
    private float _cameraRaiseSpeed = 0.1f;
    private float _axisRaiseSpeed = 0.1f;
    private float _cameraLowerSpeed = 0.1f;
    private float _axisLowerSpeed = 0.1f;
    private float _lowerDelay;
    /// <summary>The fields the tuning file sets, by their names there, in their order, each number with the values it may take.</summary>
    public static TuningTableOf<CameraSettingsLoader> Tuning { get; } = new()
    {
        // Fractions of the remaining way per second. At 0 or below the camera never reaches the fighting pose and
        // the bout never starts; at 0.01 the rise already takes minutes. Above 60 it is there in one frame.
        { nameof(_cameraRaiseSpeed), static loader => ref loader._cameraRaiseSpeed, 0.01 },
        { nameof(_axisRaiseSpeed), static loader => ref loader._axisRaiseSpeed, 0.01 },
        { nameof(_cameraLowerSpeed), static loader => ref loader._cameraLowerSpeed, 0.01 },
        { nameof(_axisLowerSpeed), static loader => ref loader._axisLowerSpeed, 0.01 },

        // Seconds; an hour is far past the menu, and a wait of game time stops counting long before a float does.
        { nameof(_lowerDelay), static loader => ref loader._lowerDelay, 0, 3600 },
    };

    public override void EarlyAwake()
    {
        CameraSettings.CameraRaiseSpeed = _cameraRaiseSpeed;
        CameraSettings.AxisRaiseSpeed = _axisRaiseSpeed;
        CameraSettings.CameraLowerSpeed = _cameraLowerSpeed;
        CameraSettings.AxisLowerSpeed = _axisLowerSpeed;
        CameraSettings.LowerDelay = _lowerDelay;
    }
}
