using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Match;

/// <summary>
/// Narrows the camera's view in a landscape window. The shots are framed for the portrait screen, whose height
/// the vertical field of view fills; a wide window shows the same height and much more to either side, so the
/// fighters come out small in the middle of the ring with the half-empty side stands around them. Zoomed in by
/// up to <see cref="LandscapeZoom"/>, from none at the portrait shape to the full zoom at 16:9 and wider, the
/// fighters stand as large as they do in portrait and the full far stand fills the picture behind them.
/// </summary>
/// <remarks>
/// Only the picture changes: nothing of the bout reads the field of view, and a portrait window (and every
/// headless run, whose screen is the portrait default) keeps the camera's own.
/// </remarks>
public sealed class LandscapeFraming : Component
{
    /// <summary>The zoom of a 16:9 window and wider, as the ratio of the views' heights.</summary>
    public const float LandscapeZoom = 1.4f;

    private const float PortraitAspect = 9f / 16f;
    private const float LandscapeAspect = 16f / 9f;

    private Camera? _camera;
    private float _portraitFieldOfView;

    /// <summary>The camera's vertical field of view for a window of the given shape.</summary>
    public static float FieldOfViewFor(float portraitFieldOfView, float width, float height)
    {
        if (!(width > 0f) || !(height > 0f))
        {
            return portraitFieldOfView;
        }

        var landscape = Math.Clamp(((width / height) - PortraitAspect) / (LandscapeAspect - PortraitAspect), 0f, 1f);
        if (landscape == 0f)
        {
            return portraitFieldOfView;
        }

        var zoom = 1f + ((LandscapeZoom - 1f) * landscape);
        var halfTan = MathF.Tan(portraitFieldOfView * 0.5f * MathF.PI / 180f) / zoom;
        return 2f * MathF.Atan(halfTan) * 180f / MathF.PI;
    }

    protected override void OnSceneStart()
    {
        _camera = SceneObject.GetComponent<Camera>();
        _portraitFieldOfView = _camera?.FieldOfView ?? 0f;
    }

    protected override void OnAfterAnimation()
    {
        if (_camera is not null)
        {
            _camera.FieldOfView = FieldOfViewFor(_portraitFieldOfView, Engine.ScreenWidth, Engine.ScreenHeight);
        }
    }
}
