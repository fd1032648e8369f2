using RingBrawl.TestSupport;
using RingBrawl.Tools.TestScenes;

namespace RingBrawl.Tools.Tests.Window;

/// <summary>The handedness scene drawn by the real host: what stands at +x is on the right of the screen.</summary>
public sealed class HandednessScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringbrawl-shots-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void A_ball_at_plus_x_is_drawn_on_the_right_and_one_at_minus_x_on_the_left()
    {
        var image = ShootTwoBalls("handedness.png");

        var (redLeft, redRight) = CountHalves(image, static c => c.R > 200 && c.G < 60 && c.B < 60);
        var (greenLeft, greenRight) = CountHalves(image, static c => c.G > 200 && c.R < 60 && c.B < 60);
        Assert.True(redRight > 500 && redLeft < redRight / 20, $"red (the +x ball): {redLeft} pixels left, {redRight} right");
        Assert.True(greenLeft > 500 && greenRight < greenLeft / 20, $"green (the -x ball): {greenLeft} pixels left, {greenRight} right");
    }

    /// <summary>
    /// The balls are flat colours on a dark background, so every pixel between the two comes from the edge
    /// smoothing: it reaches the rims (which its second pass, drawn against the marks of the first, must).
    /// </summary>
    [DisplayFact]
    public void The_rims_of_the_balls_are_smoothed()
    {
        var image = ShootTwoBalls("rims.png");

        var (redLeft, redRight) = CountHalves(image, static c => c.R is > 45 and < 230 && c.G < 45 && c.B < 50);
        var (greenLeft, greenRight) = CountHalves(image, static c => c.G is > 45 and < 230 && c.R < 45 && c.B < 50);
        Assert.True(redLeft + redRight > 60, $"{redLeft + redRight} pixels between the red ball and the background");
        Assert.True(greenLeft + greenRight > 60, $"{greenLeft + greenRight} pixels between the green ball and the background");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>The handedness scene, a red ball at +x and a green one at -x, in a small window.</summary>
    private PngImage ShootTwoBalls(string name)
    {
        var path = Path.Combine(_folder, name);
        var (exitCode, errors) = HostProcess.Tools.Run("--test-scene", HandednessTestScene.Name, "--screenshot", path, "--frames", "3", "--width", "320", "--height", "240");
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        return PngImage.Load(path);
    }

    private static (int Left, int Right) CountHalves(PngImage image, Func<(byte R, byte G, byte B), bool> matches)
    {
        int left = 0, right = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (matches(image[x, y]))
                {
                    if (x < image.Width / 2)
                    {
                        left++;
                    }
                    else
                    {
                        right++;
                    }
                }
            }
        }

        return (left, right);
    }
}
