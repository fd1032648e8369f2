using RingBrawl.TestSupport;
namespace RingBrawl.Desktop.Tests.Window;

/// <summary>A few seconds of a scripted bout in a real window: the numbered screenshots show the game and its interface.</summary>
public sealed class AutoplayScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-autoplay-").FullName;

    [DisplayFact]
    public void Scripted_play_saves_screenshots_that_show_the_coins_panel_and_once_the_bout_runs_the_health_bars()
    {
        var (exitCode, errors) = HostProcess.Desktop.Run(
            "--autoplay", "--screenshot-every", "1", "--out", _folder, "--frames", "300", "--seed", "3");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var shots = Directory.GetFiles(_folder, "autoplay-*.png").Order(StringComparer.Ordinal).ToArray();
        Assert.True(shots.Length >= 4, $"only {shots.Length} screenshots");
        foreach (var shot in shots)
        {
            var image = PngImage.Load(shot);
            Assert.True(image.DistinctColours() > 50, $"{Path.GetFileName(shot)} is nearly blank");

            // The coin of the coins panel sits in the top left of every screen.
            Assert.True(image.CountPixels(0, 0, image.Width / 2, image.Height / 8, IsGold) > 20, $"{Path.GetFileName(shot)} shows no coins panel");
        }

        // By the last shot the controls are released and the player's green health bar is up.
        var last = PngImage.Load(shots[^1]);
        Assert.True(last.CountPixels(0, 0, last.Width, last.Height, IsBarGreen) > 100, "the last screenshot shows no health bar");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool IsGold((byte R, byte G, byte B) c) => c.R > 200 && c.G > 140 && c.B < 90;

    private static bool IsBarGreen((byte R, byte G, byte B) c) => c.G > 160 && c.R < 130 && c.B < 130;
}
