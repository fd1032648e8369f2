/*
 * Hands its fields to the static camera settings in one early-awake pass; a field changed
 * afterwards has no effect until that pass runs again.
 */
namespace RingBrawl.Startup;

/// <summary>Copies the camera rig's tuning into <see cref="CameraSettings"/>.</summary>
public sealed class CameraSettingsLoader : MonoCustom
{
    private float _cameraRaiseSpeed = 0.1f;
    private float _axisRaiseSpeed = 0.1f;
    private float _cameraLowerSpeed = 0.1f;
    private float _axisLowerSpeed = 0.1f;
    /// <summary>
    /// Zero unless set, which leaves no wait after the victory.
    /// </summary>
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
