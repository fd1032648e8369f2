using RingBrawl.Desktop.Input;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Preferences;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// The engine's player preferences between the settings file and the window: filled from the file (and the
/// options that override it for one run) at the start, changed by the window's own keys, and after each frame
/// handed back as the changes the host has to apply, each change written to the file at once. A run without a
/// data folder keeps them in memory only.
/// </summary>
/// <remarks>
/// What the file keeps changes only where the player changed something: --mute, --fullscreen and --diagnostics
/// set this run's preferences, but a file that says otherwise keeps saying so until the player changes that
/// very setting.
/// </remarks>
internal sealed class HostPreferences
{
    private readonly PlayerPreferences _preferences;
    private readonly string? _folder;
    private readonly ErrorLog _log;
    private SavedSettings _kept;
    private SavedSettings _applied;
    private int _revision;

    private HostPreferences(PlayerPreferences preferences, string? folder, ErrorLog log, SavedSettings kept)
    {
        _preferences = preferences;
        _folder = folder;
        _log = log;
        _kept = kept;
        _applied = Snapshot(preferences);
        _revision = preferences.Revision;
    }

    /// <param name="folder">The data folder the settings are kept in; null to keep them in memory.</param>
    public static HostPreferences Open(Engine engine, DesktopOptions options, string? folder, ErrorLog log)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        var kept = folder is null ? SavedSettings.Default : SavedSettings.Load(folder, log.Error);
        var preferences = engine.Preferences;
        preferences.Volume = kept.Volume;
        preferences.Muted = kept.Muted || options.Mute;
        preferences.Fullscreen = kept.Fullscreen || options.Fullscreen;
        preferences.ShowFrameRate = kept.ShowFrameRate || options.ShowDiagnostics;
        preferences.GuideSeen = kept.GuideSeen;
        preferences.WindowSize = kept.Window;

        // A person's first game opens on the guide; nothing that plays by itself waits for a reader.
        preferences.ShowGuideAtStart = !kept.GuideSeen && !HostSession.PlaysByItself(options);
        return new HostPreferences(preferences, folder, log, kept);
    }

    public PlayerPreferences Preferences => _preferences;

    /// <summary>What the settings file holds (or would hold, in memory).</summary>
    public SavedSettings Kept => _kept;

    /// <summary>M, − and +, F11 and F3 change the same preferences the settings screen does.</summary>
    public void Handle(WindowCommand commands)
    {
        if (commands.HasFlag(WindowCommand.ToggleMute))
        {
            _preferences.Muted = !_preferences.Muted;
        }

        if (commands.HasFlag(WindowCommand.VolumeDown))
        {
            _preferences.StepVolume(-1);
        }

        if (commands.HasFlag(WindowCommand.VolumeUp))
        {
            _preferences.StepVolume(1);
        }

        if (commands.HasFlag(WindowCommand.ToggleFullscreen))
        {
            _preferences.Fullscreen = !_preferences.Fullscreen;
        }

        if (commands.HasFlag(WindowCommand.ToggleDiagnostics))
        {
            _preferences.ShowFrameRate = !_preferences.ShowFrameRate;
        }
    }

    /// <summary>What changed since the last call, which the host applies; each change is kept in the file at once.</summary>
    public PreferenceChanges TakeChanges()
    {
        if (_preferences.Revision == _revision)
        {
            return PreferenceChanges.None;
        }

        _revision = _preferences.Revision;
        var now = Snapshot(_preferences);
        var before = _applied;
        _applied = now;
        var changes = PreferenceChanges.None;
        var kept = _kept;
        if (now.Muted != before.Muted || now.Volume != before.Volume)
        {
            changes |= PreferenceChanges.Sound;
            kept = kept with { Muted = now.Muted, Volume = now.Volume };
        }

        if (now.Fullscreen != before.Fullscreen)
        {
            changes |= PreferenceChanges.Fullscreen;
            kept = kept with { Fullscreen = now.Fullscreen };
        }

        if (now.ShowFrameRate != before.ShowFrameRate)
        {
            changes |= PreferenceChanges.FrameRate;
            kept = kept with { ShowFrameRate = now.ShowFrameRate };
        }

        if (now.Window != before.Window)
        {
            changes |= PreferenceChanges.WindowSize;
            kept = kept with { Window = now.Window };
        }

        if (now.GuideSeen != before.GuideSeen)
        {
            kept = kept with { GuideSeen = now.GuideSeen };
        }

        if (kept != _kept)
        {
            _kept = kept;
            if (_folder is not null)
            {
                kept.Save(_folder, _log.Error);
            }
        }

        return changes;
    }

    private static SavedSettings Snapshot(PlayerPreferences preferences) =>
        new(preferences.Muted, preferences.Volume)
        {
            Fullscreen = preferences.Fullscreen,
            ShowFrameRate = preferences.ShowFrameRate,
            GuideSeen = preferences.GuideSeen,
            Window = preferences.WindowSize,
        };
}
