namespace RingBrawl.Platform.Preferences;

/// <summary>
/// What the player chose for the sound, the window and the guide: the settings screen writes it, the host's own
/// keys (M, − and +, F11, F3) write it too, and the host applies every change and keeps it in the settings
/// file. Each change counts up <see cref="Revision"/>, a change of the sound also <see cref="SoundRevision"/>,
/// so the host and the interface see a change by comparing one number a frame, without events to unhook when a
/// level goes.
/// </summary>
public sealed class PlayerPreferences
{
    public const float DefaultVolume = 0.8f;

    /// <summary>One press of − or + moves the volume by this much.</summary>
    public const float VolumeStep = 0.1f;

    private float _volume = DefaultVolume;
    private bool _muted;
    private bool _fullscreen;
    private bool _showFrameRate;
    private bool _guideSeen;
    private WindowSize _windowSize;

    /// <summary>Counts every change of any preference.</summary>
    public int Revision { get; private set; }

    /// <summary>Counts the changes of the volume and the mute.</summary>
    public int SoundRevision { get; private set; }

    /// <summary>0 to 1, kept to whole hundredths: what the slider shows as a percentage is what is kept.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var level = float.IsFinite(value) ? MathF.Round(Math.Clamp(value, 0f, 1f) * 100f) / 100f : _volume;
            if (level != _volume)
            {
                _volume = level;
                SoundChanged();
            }
        }
    }

    /// <summary>The volume as the whole percentage the settings screen shows.</summary>
    public int VolumePercent => (int)MathF.Round(_volume * 100f);

    public bool Muted
    {
        get => _muted;
        set
        {
            if (value != _muted)
            {
                _muted = value;
                SoundChanged();
            }
        }
    }

    /// <summary>Borderless full screen at the monitor's own size.</summary>
    public bool Fullscreen
    {
        get => _fullscreen;
        set => Set(ref _fullscreen, value);
    }

    /// <summary>The diagnostics overlay: the frame rate, the frame times and the game's flags.</summary>
    public bool ShowFrameRate
    {
        get => _showFrameRate;
        set => Set(ref _showFrameRate, value);
    }

    /// <summary>The guide has been read or skipped once: it no longer comes up by itself.</summary>
    public bool GuideSeen
    {
        get => _guideSeen;
        set => Set(ref _guideSeen, value);
    }

    /// <summary>The window size last chosen from <see cref="WindowSizes"/>; <see cref="WindowSize.None"/> until one is.</summary>
    public WindowSize WindowSize
    {
        get => _windowSize;
        set
        {
            if (value != _windowSize)
            {
                _windowSize = value;
                Revision++;
            }
        }
    }

    /// <summary>The sizes the window can take on this monitor, smallest first; the host fills them, empty where there is no window.</summary>
    public IReadOnlyList<WindowSize> WindowSizes { get; set; } = [];

    /// <summary>
    /// Whether the opening screen shows the guide by itself: the host's call, for a person's game whose guide was
    /// never seen. Off by default, so that scripted runs, tests and tools are never stopped by it.
    /// </summary>
    public bool ShowGuideAtStart { get; set; }

    /// <summary>Moves the volume by whole tenths from the nearest tenth, between silence and full.</summary>
    public void StepVolume(int steps) => Volume = StepFrom(_volume, steps);

    /// <summary>The volume <paramref name="steps"/> tenths from <paramref name="volume"/>'s nearest tenth, held between 0 and 1.</summary>
    public static float StepFrom(float volume, int steps)
    {
        // Whole tenths: ten presses down reach silence exactly, not a remainder of float steps.
        var tenths = Math.Clamp((int)MathF.Round(volume / VolumeStep) + steps, 0, (int)MathF.Round(1f / VolumeStep));
        return tenths * VolumeStep;
    }

    /// <summary>
    /// The size after <paramref name="size"/> in <see cref="WindowSizes"/>, wrapping round; for a size that is none
    /// of them (a window the player dragged to a size of its own), the first of them that is larger.
    /// </summary>
    public WindowSize NextWindowSize(WindowSize size)
    {
        var sizes = WindowSizes;
        if (sizes.Count == 0)
        {
            return WindowSize.None;
        }

        for (var i = 0; i < sizes.Count; i++)
        {
            if (sizes[i] == size)
            {
                return sizes[(i + 1) % sizes.Count];
            }
        }

        var area = (long)size.Width * size.Height;
        for (var i = 0; i < sizes.Count; i++)
        {
            if ((long)sizes[i].Width * sizes[i].Height > area)
            {
                return sizes[i];
            }
        }

        return sizes[0];
    }

    private void Set(ref bool field, bool value)
    {
        if (field != value)
        {
            field = value;
            Revision++;
        }
    }

    private void SoundChanged()
    {
        Revision++;
        SoundRevision++;
    }
}
