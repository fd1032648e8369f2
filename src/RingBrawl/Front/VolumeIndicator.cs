using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Front;

/// <summary>
/// A small pill at the top of the screen that shows the volume (or "MUTED") for a moment after it changes, by the
/// keys or the settings screen, and then fades; it takes no presses.
/// </summary>
public sealed class VolumeIndicator : Component
{
    /// <summary>How long it stays in full after the last change, then how long it fades, in real seconds.</summary>
    public const float HoldSeconds = 1f;

    public const float FadeSeconds = 0.25f;

    private SceneObject? _pill;
    private UiGroupAlpha? _fade;
    private UiText? _value;
    private UiSlider? _level;
    private int _seenRevision;
    private float _left;

    public bool IsShowing => _pill is { IsShownSelf: true };

    // Designer values: the content sets them where it adds the component. The pill fades through its group alpha.
    public SceneObject? Pill
    {
        set
        {
            _pill = value;
            _fade = value?.GetComponent<UiGroupAlpha>();
        }
    }

    public UiText? Value { set => _value = value; }
    public UiSlider? Level { set => _level = value; }

    protected override void OnSceneStart()
    {
        // A change made before this level opened (the last level's) is not this one's to show.
        _seenRevision = Engine.Preferences.SoundRevision;
        _pill?.SetShown(false);
    }

    protected override void OnFrame()
    {
        var preferences = Engine.Preferences;
        if (preferences.SoundRevision != _seenRevision)
        {
            _seenRevision = preferences.SoundRevision;
            _left = HoldSeconds + FadeSeconds;
            _value!.Text = preferences.Muted ? "SOUND MUTED" : "VOLUME " + SettingsPanel.VolumeText(preferences);
            _level!.Value = preferences.Muted ? 0f : preferences.Volume;
            _pill!.SetShown(true);
        }

        if (_left <= 0f)
        {
            return;
        }

        _left -= Engine.Time.UnscaledFrameTime;
        if (_fade is not null)
        {
            _fade.Alpha = Math.Clamp(_left / FadeSeconds, 0f, 1f);
        }

        if (_left <= 0f)
        {
            _pill!.SetShown(false);
        }
    }
}
