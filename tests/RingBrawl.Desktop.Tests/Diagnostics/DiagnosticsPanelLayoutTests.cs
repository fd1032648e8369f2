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
}
