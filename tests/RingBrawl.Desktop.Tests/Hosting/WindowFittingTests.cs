using RingBrawl.Desktop.Hosting;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform.Preferences;

namespace RingBrawl.Desktop.Tests.Hosting;

public sealed class WindowFittingTests
{
    private static readonly ScreenArea Laptop = new(0, 27, 1366, 741); // 1366×768 under a 27 px panel
    private static readonly ScreenArea Tall = new(0, 0, 1280, 1024);

    [Theory]
    [InlineData(false, 0, 0, 0, 0)] // the default, shrunk at 9:16 under the title bar
    [InlineData(false, 450, 800, 0, 0)] // a size chosen on a larger screen: the default, shrunk
    [InlineData(false, 360, 640, 360, 640)] // a chosen size that fits
    [InlineData(true, 0, 0, 540, 960)] // --width and --height: exactly that
    public void The_window_opens_at_a_size_that_fits_the_work_area_with_its_title_bar(bool sizeGiven, int chosenWidth, int chosenHeight, int width, int height)
    {
        var options = new DesktopOptions { SizeGiven = sizeGiven };
        var opening = WindowFitting.Opening(options, new WindowSize(chosenWidth, chosenHeight), Laptop);

        if (width > 0)
        {
            Assert.Equal(new WindowSize(width, height), opening);
            return;
        }

        // As large as the room under the title bar allows, at the portrait's shape.
        Assert.InRange(Laptop.Height - WindowFitting.TitleBarAllowance - opening.Height, 2 * WindowFitting.Margin, (2 * WindowFitting.Margin) + 2);
        Assert.InRange((float)opening.Width / opening.Height, (9f / 16f) - 0.005f, (9f / 16f) + 0.005f);
    }

    [Fact]
    public void The_default_fits_a_1280_by_1024_screen_as_it_is_and_an_unknown_screen_changes_nothing()
    {
        Assert.Equal(new WindowSize(540, 960), WindowFitting.Opening(new DesktopOptions(), WindowSize.None, Tall));
        Assert.Equal(new WindowSize(2000, 4000), WindowFitting.Shrunk(new WindowSize(2000, 4000), default));
    }

    [Fact]
    public void The_settings_offer_only_the_sizes_the_screen_fits()
    {
        Assert.Equal([new(360, 640)], WindowFitting.Presets(Laptop));
        Assert.Contains(new WindowSize(1280, 720), WindowFitting.Presets(new ScreenArea(0, 0, 1920, 1050)));
        Assert.Contains(new WindowSize(540, 960), WindowFitting.Presets(Tall));
        Assert.DoesNotContain(new WindowSize(720, 1280), WindowFitting.Presets(Tall));
        Assert.Single(WindowFitting.Presets(new ScreenArea(0, 0, 300, 500)));
    }
}
