using System.Numerics;
using RingBrawl.Desktop.Rendering;
using RingBrawl.Platform.Maths;
using RingBrawl.TestSupport;
using RingBrawl.Tools.TestScenes;

namespace RingBrawl.Tools.Tests.Window;

/// <summary>The attack areas of the area-preview scene, drawn by the real host at the game's window size on software GL.</summary>
public sealed class AreaPreviewScreenshotTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-area-").FullName;

    [DisplayFact]
    public void An_area_shows_over_the_floor_and_its_paint_as_far_as_it_is_revealed_and_under_what_stands_on_it()
    {
        var image = Shoot();
        var disc = AreaPreviewTestScene.DiscCentre;
        var left = -Vector3.UnitX;

        // Inside the revealed part, also over the painted disc, the area covers a whole patch without the ground flickering through.
        AssertPatch(image, disc + (left * 0.5f), IsArea, "revealed disc");
        AssertPatch(image, disc + (Vector3.UnitZ * -0.6f), IsArea, "revealed disc, nearer the camera");

        // Beyond the reveal the paint shows as it is.
        AssertPatch(image, disc + (left * 1.15f), IsPaint, "disc beyond the reveal");

        // The pillar standing in the middle is never painted over.
        AssertPatch(image, disc + new Vector3(0f, 1.2f, 0f), IsPillar, "pillar");

        // The band: its full reach ahead, nothing behind its origin or inside its inner radius, nothing past its rim.
        var band = AreaPreviewTestScene.BandOrigin;
        AssertPatch(image, band + (Vector3.UnitZ * 1.3f), IsArea, "band ahead");
        AssertPatch(image, band + (Vector3.UnitZ * 0.2f), IsFloor, "band inside its inner radius");
        AssertPatch(image, band - (Vector3.UnitZ * 0.6f), IsFloor, "behind the band");
        AssertPatch(image, band + (Vector3.UnitZ * (AreaPreviewTestScene.BandRadius + 0.3f)), IsFloor, "past the band's rim");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PngImage Shoot()
    {
        var path = Path.Combine(_folder, "area.png");
        var (exitCode, errors) = HostProcess.Tools.Run(
            "--test-scene", AreaPreviewTestScene.Name, "--screenshot", path, "--frames", "3", "--width", $"{Width}", "--height", $"{Height}");
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        return PngImage.Load(path);
    }

    // Over the floor the red fill reads orange-red; over the blue paint it reads purple, still far redder than the paint.
    private static bool IsArea((byte R, byte G, byte B) c) => c.R > c.G + 45 && c.R > 80;

    private static bool IsPaint((byte R, byte G, byte B) c) => c.B > c.R + 40 && c.B > c.G + 30;

    private static bool IsPillar((byte R, byte G, byte B) c) => c.G > 180 && c.R < 60;

    private static bool IsFloor((byte R, byte G, byte B) c) => Math.Abs(c.R - c.G) < 12 && Math.Abs(c.G - c.B) < 12 && c.R is > 70 and < 140;

    /// <summary>Every pixel of a 7 × 7 patch around where the world point is drawn must match.</summary>
    private static void AssertPatch(PngImage image, Vector3 world, Func<(byte R, byte G, byte B), bool> matches, string what)
    {
        var view = ViewProjection.For(
            AreaPreviewTestScene.CameraPosition,
            Geometry.Normalize(AreaPreviewTestScene.CameraTarget - AreaPreviewTestScene.CameraPosition),
            Vector3.UnitY,
            AreaPreviewTestScene.FieldOfView,
            0.1f,
            120f,
            Width / (float)Height);
        var device = view.WorldToDevice(world);
        var x = (int)MathF.Round((device.X + 1f) * 0.5f * Width);
        var y = (int)MathF.Round((1f - device.Y) * 0.5f * Height);
        Assert.True(x is >= 3 and < Width - 3 && y is >= 3 and < Height - 3, $"{what}: ({x}, {y}) is off the picture");
        for (var dy = -3; dy <= 3; dy++)
        {
            for (var dx = -3; dx <= 3; dx++)
            {
                var colour = image[x + dx, y + dy];
                Assert.True(matches(colour), $"{what}: the pixel at ({x + dx}, {y + dy}) is {colour}");
            }
        }
    }
}
