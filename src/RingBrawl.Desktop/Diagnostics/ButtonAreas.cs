using System.Drawing;
using RingBrawl.Front;
using RingBrawl.Hud;
using RingBrawl.Platform;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Desktop.Diagnostics;

/// <summary>
/// Where the buttons on screen are this frame, in window pixels with y down: the places the diagnostics overlay
/// must keep clear of. Every button of the interface and the volume slider's track, while shown. Gathered into
/// lists kept from frame to frame, so it allocates nothing once they have grown.
/// </summary>
internal sealed class ButtonAreas
{
    private readonly List<CustomButton> _buttons = [];
    private readonly List<VolumeSlider> _sliders = [];
    private readonly List<RectangleF> _areas = [];

    public IReadOnlyList<RectangleF> Areas => _areas;

    /// <param name="pixelsPerUnit">Window pixels to one unit of the engine's screen (more than 1 on a dense display).</param>
    public IReadOnlyList<RectangleF> Collect(Engine engine, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _areas.Clear();
        _buttons.Clear();
        _sliders.Clear();
        engine.CollectActive(_buttons);
        engine.CollectActive(_sliders);
        foreach (var button in _buttons)
        {
            Add(engine, button, pixelsPerUnit);
        }

        foreach (var slider in _sliders)
        {
            Add(engine, slider, pixelsPerUnit);
        }

        return _areas;
    }

    private void Add(Engine engine, Component widget, float pixelsPerUnit)
    {
        if (!widget.SceneObject.IsShownInHierarchy || widget.SceneObject.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        var screen = rect.ScreenRect;
        var top = engine.ScreenHeight - (screen.Y + screen.Height);
        _areas.Add(new RectangleF(screen.X * pixelsPerUnit, top * pixelsPerUnit, screen.Width * pixelsPerUnit, screen.Height * pixelsPerUnit));
    }
}
