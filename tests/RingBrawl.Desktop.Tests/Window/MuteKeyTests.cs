using RingBrawl.Desktop.Audio;
using RingBrawl.Desktop.Hosting;
using RingBrawl.Platform.Storage;

namespace RingBrawl.Desktop.Tests.Window;

/// <summary>M in a real window: the choice is kept beside the progress, and only where a data folder was named.</summary>
public sealed class MuteKeyTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ringbrawl-mute-").FullName;

    [KeyboardFact]
    public void M_keeps_the_sound_choice_in_the_named_data_folder()
    {
        var data = Path.Combine(_root, "data");

        PressM("--data-dir", data);

        var saved = AudioSettings.Parse(File.ReadAllBytes(Path.Combine(data, SettingsFile.FileName)));
        Assert.NotNull(saved);
        Assert.Equal(AudioSettings.DefaultVolume, saved.Volume, 3);
    }

    [KeyboardFact]
    public void A_counted_run_without_a_data_folder_writes_no_settings_into_the_players_folder()
    {
        PressM();

        Assert.False(Directory.Exists(Path.Combine(_root, "xdg", "ringbrawl")), "the counted run wrote into the player's folder");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void PressM(params string[] arguments)
    {
        // Without a --data-dir, the player's folder is moved somewhere temporary to see whether anything lands in it.
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = Path.Combine(_root, "xdg"),
            ["HOME"] = Path.Combine(_root, "home"),
        };
        using var host = DesktopProcess.Start(environment, [.. arguments, "--frames", "300", "--screenshot", Path.Combine(_root, "shot.png")]);
        var errors = host.StandardError.ReadToEndAsync();
        _ = host.StandardOutput.ReadToEndAsync();
        Keyboard.PressRepeatedly(host, WindowHost.Title, "m");
        var exitCode = DesktopProcess.WaitForExit(host);
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors.Result}");
    }
}
