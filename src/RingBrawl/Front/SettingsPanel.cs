using System.Globalization;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Preferences;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Front;

/// <summary>
/// The settings screen: the volume as a slider with its value and a step down and up beside it (the keys' and a
/// pad's way to it), the sound on or off, full screen, the frame rate overlay and the window's size. Every button
/// changes the engine's preferences, which the host applies and keeps at once; the screen reads them back, so a
/// change by the window's own keys (M, − and +, F11, F3) shows here too.
/// </summary>
public sealed class SettingsPanel : Component
{
    private UiText? _volumeValue;
    private UiSlider? _volumeSlider;
    private UiText? _soundCaption;
    private UiText? _fullscreenCaption;
    private UiText? _frameRateCaption;
    private UiText? _windowCaption;
    private SceneObject? _windowRow;
    private int _shownRevision = -1;
    private WindowSize _shownScreen;

    // Designer values: the content sets them where it adds the component. The captions are the buttons' own.
    public UiText? VolumeValue { set => _volumeValue = value; }
    public UiSlider? VolumeSlider { set => _volumeSlider = value; }
    public UiText? SoundCaption { set => _soundCaption = value; }
    public UiText? FullscreenCaption { set => _fullscreenCaption = value; }
    public UiText? FrameRateCaption { set => _frameRateCaption = value; }
    public UiText? WindowCaption { set => _windowCaption = value; }
    public SceneObject? WindowRow { set => _windowRow = value; }

    private PlayerPreferences Preferences => Engine.Preferences;

    public void VolumeDown() => Preferences.StepVolume(-1);

    public void VolumeUp() => Preferences.StepVolume(1);

    public void ToggleSound() => Preferences.Muted = !Preferences.Muted;

    public void ToggleFullscreen() => Preferences.Fullscreen = !Preferences.Fullscreen;

    public void ToggleFrameRate() => Preferences.ShowFrameRate = !Preferences.ShowFrameRate;

    /// <summary>The next size the monitor fits, round and round, from the size the window has now.</summary>
    public void NextWindowSize() => Preferences.WindowSize = Preferences.NextWindowSize(Screen);

    /// <summary>The window's size as the engine was last told it.</summary>
    private WindowSize Screen => new((int)Engine.ScreenWidth, (int)Engine.ScreenHeight);

    protected override void OnShown() => Refresh();

    protected override void OnFrame()
    {
        if (_shownRevision != Preferences.Revision || _shownScreen != Screen)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var preferences = Preferences;
        _shownRevision = preferences.Revision;
        _shownScreen = Screen;
        if (_volumeValue is null)
        {
            return;
        }

        _volumeValue.Text = VolumeText(preferences);
        _volumeSlider!.Value = preferences.Volume;
        _soundCaption!.Text = preferences.Muted ? "SOUND: OFF" : "SOUND: ON";
        _fullscreenCaption!.Text = preferences.Fullscreen ? "FULL SCREEN: ON" : "FULL SCREEN: OFF";
        _frameRateCaption!.Text = preferences.ShowFrameRate ? "FRAME RATE: ON" : "FRAME RATE: OFF";

        // A run without a window has no sizes to offer.
        _windowRow!.SetShown(preferences.WindowSizes.Count > 0);
        _windowCaption!.Text = "WINDOW: " + _shownScreen.ToString();
    }

    /// <summary>"80 %", or "MUTED" over the kept volume.</summary>
    public static string VolumeText(PlayerPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return preferences.Muted
            ? "MUTED"
            : preferences.VolumePercent.ToString(CultureInfo.InvariantCulture) + " %";
    }
}
