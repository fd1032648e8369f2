using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Preferences;

namespace RingBrawl.Desktop.Audio;

/// <summary>
/// The window's sound: the player when there is a device, at the volume the player's preferences set. Where
/// there is no device the game plays silently.
/// </summary>
internal sealed class HostAudio : IDisposable
{
    private readonly SoundPlayer? _player;

    private HostAudio(SoundPlayer? player) => _player = player;

    public static HostAudio Open(ErrorLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        return new HostAudio(SoundPlayer.TryOpen(SoundBank.Build, log.Note));
    }

    /// <summary>The volume the player hears: silence while muted.</summary>
    public void Apply(PlayerPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (_player is not null)
        {
            SoundPlayer.SetVolume(preferences.Muted ? 0f : preferences.Volume);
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
}
