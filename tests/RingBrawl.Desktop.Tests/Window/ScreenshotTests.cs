/*
 * Runs the desktop host as a process of its own for ten frames, then checks its exit code and the
 * size and colour count of the PNG it wrote.
 */
using RingBrawl.Desktop.Options;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Window;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringbrawl-shots-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void The_arena_screenshot_is_written_at_the_window_size_and_shows_a_scene()
    {
        // Neither folder level exists yet: the constructor only makes up a name, so the run has to
        // create both.
        var path = Path.Combine(_folder, "nested", "shot.png");

        var (exitCode, errors) = HostProcess.Desktop.Run("--screenshot", path, "--frames", "10");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var image = PngImage.Load(path);
        Assert.Equal(DesktopOptions.DefaultWidth, image.Width);
        Assert.Equal(DesktopOptions.DefaultHeight, image.Height);
        var colours = image.DistinctColours();
        Assert.True(colours > 50, $"only {colours} distinct colours: the picture is nearly blank");
    }

    public void Dispose()
    {
        // A run that failed early may have left no folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
