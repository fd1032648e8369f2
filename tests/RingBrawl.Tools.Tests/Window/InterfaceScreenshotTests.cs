/*
 * Checks a screenshot of the interface test scene against the places where the layout constants
 * put each widget. The class fixture is shared by all cases: the first to read its image runs the
 * host, and the rest reuse the result. Static helpers turn layout offsets or a world point into
 * probes, each holding a pixel, a colour and whether that colour should be there. The theory looks
 * up one probe by name per case, while a separate test counts white pixels over the panel to find
 * its label.
 */
using System.Numerics;
using RingBrawl.Desktop.Rendering;
using RingBrawl.Platform.Maths;
using RingBrawl.TestSupport;
using RingBrawl.Tools.TestScenes;

namespace RingBrawl.Tools.Tests.Window;

/// <summary>
/// Looks for the interface test scene's widgets where they belong in its screenshot. Positions are
/// turned into image pixels here, independently of the host: the image's rows run down from the top
/// while the interface measures up from the bottom, so a flipped y puts every probe on the wrong side.
/// </summary>
public sealed class InterfaceScreenshotTests(InterfaceScreenshot screenshot) : IClassFixture<InterfaceScreenshot>
{
    // The reference layout is 1080×1920; the 540×960 window shows it at half size.
    private const float Scale = InterfaceScreenshot.Width / 1080f;

    // Left of the bar's middle, inside the 70% fill and clear of its number.
    private static readonly Vector3 BarFillPoint = InterfaceTestScene.BarPosition + new Vector3(-0.35f, 0f, 0f);

    /// <summary>
    /// A probe that expects no colour passes on any other pixel, even in a blank image, so it
    /// proves something only beside the probe that expects the same colour elsewhere. This field
    /// must stay below BarFillPoint: static initialisers run in textual order, and InWorld would
    /// otherwise get a zero vector.
    /// </summary>
    private static readonly Dictionary<string, Probe> Probes = new()
    {
        ["the magenta panel hangs from the top-left corner"] = FromTopLeft(InterfaceTestPanels.PanelInset + new Vector2(20f, 100f), InterfaceTestPanels.PanelColor, true),
        ["nothing magenta where a flipped y would put the panel"] = FromBottomLeft(InterfaceTestPanels.PanelInset + new Vector2(20f, 100f), InterfaceTestPanels.PanelColor, false),
        ["the circle fills its middle"] = FromBottomMiddle(InterfaceTestPanels.CircleCentre, InterfaceTestPanels.CircleColor, true),
        ["the circle leaves its rectangle's corner clear"] = FromBottomMiddle(InterfaceTestPanels.CircleCentre + new Vector2(-70f, 70f), InterfaceTestPanels.CircleColor, false),
        ["the ring's band is drawn"] = FromBottomMiddle(InterfaceTestPanels.RingCentre + new Vector2(66f, 0f), InterfaceTestPanels.RingColor, true),
        ["the ring is hollow"] = FromBottomMiddle(InterfaceTestPanels.RingCentre, InterfaceTestPanels.RingColor, false),
        ["the radial fill covers the first quarter clockwise from twelve"] = FromBottomMiddle(InterfaceTestPanels.RadialCentre + new Vector2(40f, 40f), InterfaceTestPanels.RadialColor, true),
        ["the radial fill leaves the last quarter open"] = FromBottomMiddle(InterfaceTestPanels.RadialCentre + new Vector2(-40f, 40f), InterfaceTestPanels.RadialColor, false),
        ["the slider fills its first half"] = FromBottomMiddle(InterfaceTestPanels.SliderCentre + new Vector2(-200f, 0f), InterfaceTestPanels.SliderColor, true),
        ["the slider leaves its second half"] = FromBottomMiddle(InterfaceTestPanels.SliderCentre + new Vector2(200f, 0f), InterfaceTestPanels.SliderColor, false),
        ["the world bar's fill shows above the capsule"] = InWorld(BarFillPoint, flipped: false, true),
        ["nothing of the world bar where a flipped y would put it"] = InWorld(BarFillPoint, flipped: true, false),
    };

    /// <summary>
    /// The theory is fed names because a public method cannot take the private Probe type; the name
    /// also tells which case failed.
    /// </summary>
    public static TheoryData<string> ProbeNames => [.. Probes.Keys];

    [DisplayTheory]
    [MemberData(nameof(ProbeNames))]
    public void Each_widget_is_drawn_where_the_layout_puts_it(string name)
    {
        var probe = Probes[name];
        var image = screenshot.Image;

        var found = image[probe.X, probe.Y];

        Assert.True(
            Matches(found, probe.Color) == probe.Expected,
            $"pixel ({probe.X}, {probe.Y}) is {found}; the widget colour is {Bytes(probe.Color)}, expected {(probe.Expected ? "there" : "absent")}");
    }

    [DisplayFact]
    public void The_panel_carries_its_white_label()
    {
        var image = screenshot.Image;
        // The inset counts from the top-left corner, as the image's rows do, so the scaled
        // rectangle needs no flip.
        var inset = InterfaceTestPanels.PanelInset * Scale;
        var size = InterfaceTestPanels.PanelSize * Scale;
        var white = 0;
        for (var y = (int)inset.Y; y < (int)(inset.Y + size.Y); y++)
        {
            for (var x = (int)inset.X; x < (int)(inset.X + size.X); x++)
            {
                var (r, g, b) = image[x, y];
                // All three channels must exceed 235, so a pixel where a letter's edge blends
                // halfway into magenta does not count.
                white += r > 235 && g > 235 && b > 235 ? 1 : 0;
            }
        }

        Assert.True(white > 300, $"only {white} white pixels on the panel");
    }

    private static Probe FromTopLeft(Vector2 offset, Rgba color, bool expected) =>
        new((int)(offset.X * Scale), (int)(offset.Y * Scale), color, expected);

    /// <summary>
    /// The bottom row is Height - 1, so an offset of 100 units up becomes 50 pixels and lands on
    /// row 960 - 1 - 50 = 909.
    /// </summary>
    private static Probe FromBottomLeft(Vector2 offset, Rgba color, bool expected) =>
        new((int)(offset.X * Scale), InterfaceScreenshot.Height - 1 - (int)(offset.Y * Scale), color, expected);

    /// <summary>
    /// Columns count from the middle, 270, so -200 units become -100 pixels and give column 170.
    /// </summary>
    private static Probe FromBottomMiddle(Vector2 offset, Rgba color, bool expected) =>
        new((InterfaceScreenshot.Width / 2) + (int)(offset.X * Scale), InterfaceScreenshot.Height - 1 - (int)(offset.Y * Scale), color, expected);

    private static Probe InWorld(Vector3 point, bool flipped, bool expected)
    {
        // The camera values given here must agree with those the scene is drawn with, or the probe
        // misses the bar.
        var forward = Vector3.Normalize(InterfaceTestScene.CameraTarget - InterfaceTestScene.CameraPosition);
        var view = ViewProjection.For(InterfaceTestScene.CameraPosition, forward, Vector3.UnitY, 60f, 0.3f, 1000f, InterfaceScreenshot.Width / (float)InterfaceScreenshot.Height);
        var device = view.WorldToDevice(point);
        // Device coordinates run from -1 to 1 with y up, so (0, 0.5) gives column 270 and row 240;
        // flipped mirrors that row to 959 - 240 = 719.
        var x = (int)((device.X + 1f) * 0.5f * InterfaceScreenshot.Width);
        var y = (int)((1f - device.Y) * 0.5f * InterfaceScreenshot.Height);
        return new Probe(x, flipped ? InterfaceScreenshot.Height - 1 - y : y, InterfaceTestScene.BarFillColor, expected);
    }

    /// <summary>
    /// Allows 24 steps either way on each channel, ends included: a channel of 0.5 rounds to 128
    /// and accepts 104 to 152.
    /// </summary>
    private static bool Matches((byte R, byte G, byte B) found, Rgba color)
    {
        var (r, g, b) = Bytes(color);
        return Math.Abs(found.R - r) <= 24 && Math.Abs(found.G - g) <= 24 && Math.Abs(found.B - b) <= 24;
    }

    private static (int R, int G, int B) Bytes(Rgba color) =>
        ((int)MathF.Round(color.R * 255f), (int)MathF.Round(color.G * 255f), (int)MathF.Round(color.B * 255f));

    private readonly record struct Probe(int X, int Y, Rgba Color, bool Expected);
}
