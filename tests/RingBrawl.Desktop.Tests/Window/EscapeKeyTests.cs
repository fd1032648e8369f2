/*
 * Runs the game for a fixed number of frames, presses Escape in its window meanwhile, and expects
 * a normal exit with the screenshot written.
 */
using RingBrawl.Desktop.Hosting;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Window;

public sealed class EscapeKeyTests
{
    [KeyboardFact]
    public void Esc_leaves_the_bout_running_to_its_last_frame()
    {
        var shot = Path.Combine(Directory.CreateTempSubdirectory("ringbrawl-esc-").FullName, "after-esc.png");

        // Ten seconds of frames at the window's pace: the presses land long before the last one.
        using var host = HostProcess.Desktop.Start(new Dictionary<string, string?>(), "--frames", "600", "--screenshot", shot);
        // Both outputs are drained while the game runs, since a full pipe would block it.
        var errors = host.StandardError.ReadToEndAsync();
        _ = host.StandardOutput.ReadToEndAsync();
        Keyboard.PressRepeatedly(host, WindowHost.Title, "Escape");
        var exitCode = HostProcess.WaitForExit(host);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors.Result}");
        // An early close could also exit with code 0, so the screenshot is the proof that the run
        // reached its end.
        Assert.True(File.Exists(shot), "The window closed before its last frame: Esc quit the game.");
    }
}
