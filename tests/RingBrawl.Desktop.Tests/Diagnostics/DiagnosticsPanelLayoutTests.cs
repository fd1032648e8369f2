using System.Numerics;
using RingBrawl.Desktop.Diagnostics;
using RingBrawl.Platform;
using RingBrawl.Scenery;

namespace RingBrawl.Desktop.Tests.Diagnostics;

public sealed class DiagnosticsPanelLayoutTests
{
    /// <summary>
    /// The share of the window's height, from the bottom, that a bout's health bars never reach in any window
    /// shape; the game's bar framing tests hold the bars above it.
    /// </summary>
    private const float FreeBottomShare = 0.23f;

    /// <summary>Window sizes, with the overlay's font size in pixels: the interface's scale times its units, or the floor.</summary>
    public static TheoryData<int, int, float> Windows => new()
    {
        { 540, 960, 20f },
        { 1080, 1920, 40f },
        { 400, 900, 14.8f },
        { 1280, 720, 15f },
        { 270, 480, DiagnosticsPanelLayout.MinimumFontSize },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_whole_overlay_grows_with_the_interface_and_stands_in_the_bottom_corner_below_the_bars_unless_the_window_is_tiny(int width, int height, float fontSize)
    {
        Assert.Equal(fontSize, DiagnosticsPanelLayout.FontSize(width, height), 1);

        // Every line the overlay writes during a bout, as the renderer measures them: a font size apart.
        var engine = new Engine();
        engine.RegisterScene("Flags", scene => scene.CreateObject("Test Bools").AddComponent<TestBools>());
        engine.LoadScene(0);
        var overlay = new DiagnosticsOverlay(shown: true);
        overlay.AfterFrame(engine, 1d / 60d, shown: true);
        var lines = new string(overlay.Text).Split('\n').Length;
        var font = DiagnosticsPanelLayout.FontSize(width, height);
        var panel = DiagnosticsPanelLayout.Panel(new Vector2(width * 0.5f, lines * font), font, width, height);

        Assert.Equal(width - (font * DiagnosticsPanelLayout.PaddingPerFont), panel.Right, 3);
        Assert.Equal(height - (font * DiagnosticsPanelLayout.PaddingPerFont), panel.Bottom, 3);
        // In a window so small that the floor holds, legible words come before the bars.
        Assert.True(font <= DiagnosticsPanelLayout.MinimumFontSize || panel.Top >= height * (1f - FreeBottomShare), $"{lines} lines at {font} px reach {panel.Top} px down a {height} px window, among the bars.");
    }

    /// <summary>Buttons in a 540×960 window (pixels, y down), and where a 200×180 panel with 20 px type goes among them.</summary>
    public static TheoryData<string, float[], float, float> Crowded => new()
    {
        { "none in the way: the bottom right corner", [], 328f, 768f },
        { "the cards at the bottom: up the right edge above them", [80f, 655f, 380f, 245f], 328f, 453f },
        { "a column of buttons down the right: the left edge", [300f, 0f, 240f, 960f], 12f, 768f },
        { "a button in the left corner too: up the left edge", [300f, 0f, 240f, 960f, 0f, 700f, 250f, 260f], 12f, 498f },
    };

    [Theory]
    [MemberData(nameof(Crowded))]
    public void The_panel_moves_to_the_first_place_that_covers_no_button(string what, float[] buttons, float x, float y)
    {
        var keepClear = buttons.Chunk(4).Select(static b => new System.Drawing.RectangleF(b[0], b[1], b[2], b[3])).ToList();
        var textSize = new Vector2(200f - 24f, 180f - 24f);

        var place = DiagnosticsPanelLayout.Clear(textSize, 20f, 540, 960, keepClear);

        Assert.True(place is not null, what);
        Assert.Equal((x, y), (place.Value.X, place.Value.Y));
        Assert.DoesNotContain(keepClear, button => button.IntersectsWith(place.Value));
    }

    [Fact]
    public void Where_every_place_covers_a_button_there_is_none()
    {
        System.Drawing.RectangleF[] everywhere = [new(0f, 0f, 540f, 960f)];

        Assert.Null(DiagnosticsPanelLayout.Clear(new Vector2(100f, 100f), 20f, 540, 960, everywhere));
    }
}
