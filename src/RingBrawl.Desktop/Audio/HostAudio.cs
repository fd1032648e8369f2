using RingBrawl.Desktop.Input;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;

namespace RingBrawl.Desktop.Audio;

/// <summary>
/// The window's sound: the player when there is a device, the mute and volume keys, and the settings file
/// they are kept in. Runs without a data folder (the scripted runs) keep the settings in memory only.
/// </summary>
internal sealed class HostAudio : IDisposable
{
    private readonly SoundPlayer? _player;
    private readonly string? _folder;
    private readonly ErrorLog _log;
    private AudioSettings _settings;
    private bool _muted;

    private HostAudio(SoundPlayer? player, string? folder, ErrorLog log, AudioSettings settings, bool muted)
    {
        _player = player;
        _folder = folder;
        _log = log;
        _settings = settings;
        _muted = muted;
        Apply();
    }

    public bool Muted => _muted;

    public float Volume => _settings.Volume;

    /// <param name="folder">The data folder the settings are kept in; null to keep them in memory.</param>
    /// <param name="startMuted">--mute: this run starts muted, whatever the kept choice says.</param>
    public static HostAudio Open(string? folder, ErrorLog log, bool startMuted)
    {
        ArgumentNullException.ThrowIfNull(log);
        var settings = folder is null ? AudioSettings.Default : AudioSettings.Load(folder, log.Error);
        var player = SoundPlayer.TryOpen(SoundBank.Build, log.Note);
        return new HostAudio(player, folder, log, settings, startMuted || settings.Muted);
    }

    /// <summary>M, − and +: the change is heard at once and kept for the next run.</summary>
    public void Handle(WindowCommand commands)
    {
        var changed = _settings;
        if (commands.HasFlag(WindowCommand.ToggleMute))
        {
            _muted = !_muted;
            changed = changed with { Muted = _muted };
        }

        if (commands.HasFlag(WindowCommand.VolumeDown))
        {
            changed = changed.WithVolumeStep(-1);
        }

        if (commands.HasFlag(WindowCommand.VolumeUp))
        {
            changed = changed.WithVolumeStep(1);
        }

        if (changed == _settings)
        {
            return;
        }

        _settings = changed;
        Apply();
        if (_folder is not null)
        {
            _settings.Save(_folder, _log.Error);
        }
    }

    /// <summary>Called once after each frame of the engine.</summary>
    public void AfterFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _player?.Play(engine.Audio);
    }

    public void SetInBackground(bool inBackground) => _player?.SetInBackground(inBackground);

    public void Dispose() => _player?.Dispose();

    private void Apply()
    {
        if (_player is not null)
        {
            SoundPlayer.SetVolume(_muted ? 0f : _settings.Volume);
        }
    }
}
