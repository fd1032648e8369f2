/*
 * Checks how HostPreferences ties together the engine's preferences, the command-line options and
 * the settings file in a temporary folder. A test changes a preference, through the engine or a
 * window command, calls TakeChanges for what the host must act on, and then reads the file back
 * through Kept. Tests that need earlier settings save them before calling Open, since the file is
 * read there. Each test has its own folder, deleted afterwards.
 */
using RingBrawl.Desktop.Hosting;
using RingBrawl.Desktop.Input;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Preferences;

namespace RingBrawl.Desktop.Tests.Hosting;

/// <summary>The preferences between the settings file, the window's keys, the settings screen and the host.</summary>
public sealed class HostPreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-preferences-").FullName;

    private HostPreferences Open(DesktopOptions options, out Engine engine)
    {
        engine = new Engine();
        return HostPreferences.Open(engine, options, _folder, new ErrorLog());
    }

    /// <summary>
    /// Loads from disk on each call, so the assertions see what a next start would find and not
    /// what is in memory.
    /// </summary>
    private SavedSettings Kept() => SavedSettings.Load(_folder, static _ => { });

    [Fact]
    public void Each_change_is_handed_to_the_host_once_and_kept_in_the_file_at_once()
    {
        var preferences = Open(new DesktopOptions(), out var engine);
        Assert.Equal(PreferenceChanges.None, preferences.TakeChanges());

        engine.Preferences.Volume = 0.35f;
        engine.Preferences.WindowSize = new WindowSize(720, 1280);
        // Changes made since the last call arrive combined as flags, and taking them clears them,
        // so the second call returns None.
        Assert.Equal(PreferenceChanges.Sound | PreferenceChanges.WindowSize, preferences.TakeChanges());
        Assert.Equal(PreferenceChanges.None, preferences.TakeChanges());
        Assert.Equal(new SavedSettings(false, 0.35f) { Window = new WindowSize(720, 1280) }, Kept());

        engine.Preferences.GuideSeen = true;
        Assert.Equal(PreferenceChanges.None, preferences.TakeChanges()); // nothing for the host to do, but kept
        Assert.True(Kept().GuideSeen);
    }

    /// <summary>
    /// Both enum values travel as names and are parsed in the test; nameof lets the compiler catch
    /// a renamed member.
    /// </summary>
    [Theory]
    [InlineData(nameof(WindowCommand.ToggleMute), nameof(PreferenceChanges.Sound))]
    [InlineData(nameof(WindowCommand.VolumeDown), nameof(PreferenceChanges.Sound))]
    [InlineData(nameof(WindowCommand.ToggleFullscreen), nameof(PreferenceChanges.Fullscreen))]
    [InlineData(nameof(WindowCommand.ToggleDiagnostics), nameof(PreferenceChanges.FrameRate))]
    public void The_window_s_keys_change_the_same_preferences_as_the_settings_screen(string key, string change)
    {
        var preferences = Open(new DesktopOptions(), out _);

        preferences.Handle(Enum.Parse<WindowCommand>(key));

        Assert.Equal(Enum.Parse<PreferenceChanges>(change), preferences.TakeChanges());
        Assert.Equal(preferences.Kept, Kept());
    }

    [Fact]
    public void Options_set_one_run_without_changing_what_the_file_keeps_until_the_player_changes_that_setting()
    {
        // The file starts unmuted at 0.6, so a mute found in it later can only have come from the
        // option.
        new SavedSettings(false, 0.6f).Save(_folder, static _ => { });
        var preferences = Open(new DesktopOptions { Mute = true, Fullscreen = true, ShowDiagnostics = true }, out var engine);
        Assert.True(engine.Preferences is { Muted: true, Fullscreen: true, ShowFrameRate: true });

        engine.Preferences.Volume = 0.4f;
        preferences.TakeChanges();
        // The whole value is compared: muting and volume are kept together as one sound setting,
        // while the fullscreen and frame rate options must not have reached the file yet.
        Assert.Equal(new SavedSettings(Muted: true, Volume: 0.4f), Kept()); // the sound was changed, the mute with it

        // The option has already made this true, so it passes through false to be a real change of
        // value.
        engine.Preferences.Fullscreen = false;
        engine.Preferences.Fullscreen = true;
        preferences.TakeChanges();
        Assert.False(Kept().ShowFrameRate); // never touched
    }

    [Theory]
    [InlineData(false, false, true)] // a person's first game
    [InlineData(true, false, false)] // the guide was seen
    [InlineData(false, true, false)] // a run that plays by itself
    public void The_guide_comes_up_by_itself_on_a_person_s_first_game_only(bool seen, bool autoplay, bool shown)
    {
        // Written before Open, because the answer depends on the GuideSeen the file holds at that
        // moment.
        new SavedSettings(false, 0.8f) { GuideSeen = seen }.Save(_folder, static _ => { });

        Open(new DesktopOptions { Autoplay = autoplay }, out var engine);

        Assert.Equal(shown, engine.Preferences.ShowGuideAtStart);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
