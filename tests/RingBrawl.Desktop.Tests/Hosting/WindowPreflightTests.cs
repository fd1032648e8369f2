/*
 * Checks that WindowPreflight.FindProblem finds nothing wrong with default options when either
 * display variable holds text, and returns NoDisplay when both are null or empty; a local function
 * supplies the variables in place of the real environment.
 */
using RingBrawl.Desktop.Hosting;
using RingBrawl.Desktop.Options;

namespace RingBrawl.Desktop.Tests.Hosting;

public sealed class WindowPreflightTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_needs_an_X_or_a_Wayland_display(string? display, string? wayland, bool opens)
    {
        string? Environment(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };

        var problem = WindowPreflight.FindProblem(new DesktopOptions(), Environment);

        Assert.Equal(opens ? null : WindowPreflight.NoDisplay, problem);
    }
}
