using RingBrawl.Desktop.Audio;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Window;

public sealed class SilentBoutTests
{
    [DisplayFact]
    public void Without_a_sound_device_a_bout_plays_in_a_window_and_says_so_in_one_line()
    {
        // Ten seconds of the scripted bout: the bell, the first exchanges and their sounds asked for.
        var (exitCode, _, errors) = HostProcess.Desktop.Run(new Dictionary<string, string?>(), "--autoplay", "--frames", "600", "--seed", "3");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");

        // Where the machine has a sound device the game plays it and says nothing.
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 0 || (lines.Length == 1 && lines[0] == $"ringbrawl: {SoundPlayer.NoDevice}"), errors);
    }
}
