using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Scenery;

/// <summary>
/// Turns the sky slowly while the player is not fighting (before the bout, in a pause, after the end) and
/// holds it still while the bout runs. It counts real time, so the sky turns at the same pace whatever
/// happens to the game's clock.
/// </summary>
public sealed class SkyboxRotation : Component
{
    public const string RotationProperty = "_Rotation";

    private float _rotationSpeed;
    private float _angle;

    // Designer values: the content sets them where it adds the component.
    public float RotationSpeed { set => _rotationSpeed = value; }

    /// <summary>The sky's current turn in degrees.</summary>
    public float Angle { get => _angle; internal set => _angle = value; }

    protected override void OnFrame()
    {
        if (!GameStates.DisableControls)
        {
            return;
        }

        _angle += _rotationSpeed * Time.UnscaledFrameTime;
        if (_angle > 360f)
        {
            _angle -= 360f;
        }

        SceneObject.Scene.SkyMaterial?.SetFloat(RotationProperty, _angle);
    }
}
