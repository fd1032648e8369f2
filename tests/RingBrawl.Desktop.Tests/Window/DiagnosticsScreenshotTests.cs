using RingBrawl.TestSupport;
namespace RingBrawl.Desktop.Tests.Window;

public sealed class DiagnosticsScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-diagnostics-").FullName;

    [DisplayFact]
    public void The_diagnostics_overlay_shows_its_lines_at_the_bottom_right_over_the_game()
    {
        var plain = Shot("plain.png");
        var shown = Shot("shown.png", "--diagnostics");

        // The overlay's pale green lines on their dark panel, where the arena has none of that colour.
        Assert.True(Readout(shown) > 400, $"only {Readout(shown)} pixels of the overlay's text");
        Assert.True(Readout(plain) < 40, $"{Readout(plain)} pixels of the overlay's colour without the overlay");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PngImage Shot(string name, params string[] options)
    {
        var path = Path.Combine(_folder, name);
        var (exitCode, errors) = HostProcess.Desktop.Run([.. options, "--frames", "30", "--screenshot", path]);
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        return PngImage.Load(path);
    }

    private static int Readout(PngImage image)
    {
        var count = 0;
        for (var y = image.Height * 3 / 4; y < image.Height; y++)
        {
            for (var x = image.Width / 2; x < image.Width; x++)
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
