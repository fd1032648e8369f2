/*
 * Checks the scale factor a canvas derives from the window size, first as a pure calculation and
 * then through the layout of a real canvas. The calculation compares the window with the 1080 by
 * 1920 reference, giving one ratio for width and one for height. The layout tests then read
 * ScreenRect, in pixels, to see that the factor was applied to positions and sizes.
 */
using System.Numerics;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Platform.Tests.Interface;

public class CanvasScalingTests
{
    [Theory]
    [InlineData(1080f, 1920f, 1f)] // the reference itself
    [InlineData(540f, 960f, 0.5f)] // the default window
    [InlineData(720f, 1280f, 0.6666667f)]
    [InlineData(540f, 1200f, 0.5f)] // taller than 9:16: the width decides
    [InlineData(1280f, 720f, 0.375f)] // landscape: the height decides
    [InlineData(2160f, 1920f, 1f)]
    public void Fit_scales_so_the_whole_reference_area_is_on_screen(float width, float height, float expected)
    {
        // Fit takes the smaller ratio: for 1280 by 720 the width gives about 1.185 and the height
        // 0.375, so 0.375 wins.
        Assert.Equal(expected, Canvas.ComputeScaleFactor(new(width, height), Canvas.DefaultReferenceResolution, CanvasScaling.Fit, 0f), 5);
    }

    [Theory]
    [InlineData(540f, 1200f, 0f, 0.5f)]
    [InlineData(540f, 1200f, 1f, 0.625f)]
    [InlineData(1080f, 960f, 0.5f, 0.70710677f)] // halfway in log space: the geometric mean of 1 and 0.5
    public void Match_blends_the_width_and_height_ratios(float width, float height, float match, float expected)
    {
        // Match 0 takes the width ratio and match 1 the height ratio; for 540 by 1200 these are
        // 540/1080 = 0.5 and 1200/1920 = 0.625.
        Assert.Equal(expected, Canvas.ComputeScaleFactor(new(width, height), Canvas.DefaultReferenceResolution, CanvasScaling.MatchWidthOrHeight, match), 5);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1280f, 720f)]
    [InlineData(600f, 1400f)]
    public void The_canvas_root_covers_the_window_and_a_corner_widget_stays_in_its_corner(float width, float height)
    {
        UiRect corner = null!;
        var scene = InterfaceTestScene.Create(
            (_, canvas) => corner = canvas.SceneObject.CreateUiChild("corner").Place(Vector2.One, Vector2.One, Vector2.One, new(-40f, -40f), new(120f, 120f)),
            width,
            height);
        var scale = scene.Canvas.ScaleFactor;

        UiRectLayoutTests.AssertRect(new LayoutRect(0f, 0f, width, height), scene.Canvas.Root!.ScreenRect);
        // The widget's lower-left corner lies 40 units of inset plus 120 of size from the
        // top-right, hence 160. In a 540 by 960 window the scale is 0.5, so the rectangle starts
        // at (460, 880) and is 60 pixels wide.
        UiRectLayoutTests.AssertRect(
            new LayoutRect(width - (160f * scale), height - (160f * scale), 120f * scale, 120f * scale),
            corner.ScreenRect);
    }

    [Fact]
    public void Resizing_the_window_relays_the_interface_out()
    {
        UiRect corner = null!;
        var scene = InterfaceTestScene.Create(
            (_, canvas) => corner = canvas.SceneObject.CreateUiChild("corner").Place(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(100f, 100f)),
            540f,
            960f);

        // No frame runs between the resize and the check, so reading ScreenRect must itself
        // reflect the new size.
        scene.Engine.ScreenWidth = 1280f;
        scene.Engine.ScreenHeight = 720f;

        // The scale is now 0.375, so 100 units become 37.5 pixels and the left edge sits at 1280 -
        // 37.5 = 1242.5.
        UiRectLayoutTests.AssertRect(new LayoutRect(1242.5f, 682.5f, 37.5f, 37.5f), corner.ScreenRect);
    }
}
