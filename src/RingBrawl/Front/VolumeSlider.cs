using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Front;

/// <summary>
/// The volume slider's track: a press on it sets the volume where it went down, and a drag along it follows the
/// finger; the fill and the value show what the preferences hold.
/// </summary>
public sealed class VolumeSlider : Component, IPointerDownHandler, IDragHandler
{
    private UiRect? _track;

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        SetFrom(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        SetFrom(eventData.Position);
    }

    protected override void OnSceneStart() => _track = SceneObject.GetComponent<UiRect>();

    private void SetFrom(System.Numerics.Vector2 position)
    {
        if (_track is null)
        {
            return;
        }

        var rect = _track.ScreenRect;
        if (rect.Width <= 0f)
        {
            return;
        }

        Engine.Preferences.Volume = (position.X - rect.X) / rect.Width;
    }
}
