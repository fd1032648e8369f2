using RingBrawl.TestSupport;
namespace RingBrawl.Desktop.Tests.Window;

public sealed class DiagnosticsScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-diagnostics-").FullName;

    [DisplayFact]
    public void The_diagnostics_overlay_shows_its_lines_on_the_right_over_the_game_clear_of_the_upgrade_cards()
    {
        var plain = Shot("plain.png");
        var shown = Shot("shown.png", "--diagnostics");

        // The overlay's pale green lines on their dark panel, where the arena has none of that colour.
        var right = (shown.Width / 2, 0, shown.Width, shown.Height);
        Assert.True(Readout(shown, right) > 400, $"only {Readout(shown, right)} pixels of the overlay's text");
        Assert.True(Readout(plain, right) < 40, $"{Readout(plain, right)} pixels of the overlay's colour without the overlay");

        // The opening screen's cards stand in the bottom fifth and a little above, in the middle: the overlay
        // moved up and left them alone.
        var cards = (shown.Width / 8, shown.Height * 70 / 100, shown.Width * 7 / 8, shown.Height * 93 / 100);
        Assert.True(Readout(shown, cards) < 5, $"{Readout(shown, cards)} pixels of the overlay's text over the upgrade cards");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PngImage Shot(string name, params string[] options)
    {
        var path = Path.Combine(_folder, name);
        var (exitCode, errors) = HostProcess.Desktop.Run([.. options, "--frames", "30", "--screenshot", path]);
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        return PngImage.Load(path);
    }

    /// <summary>The overlay's text pixels between the corners given (left, top, right, bottom).</summary>
    private static int Readout(PngImage image, (int Left, int Top, int Right, int Bottom) area)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var (r, g, b) = image[x, y];
                if (g > 180 && r > 150 && b > 150 && g > r + 12 && g > b + 12)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
