using Xunit;

namespace RingBrawl.TestSupport;

/// <summary>A test that opens a real window: skipped, not failed, where no display is available.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string NoDisplay = "No display: set DISPLAY or WAYLAND_DISPLAY (for example, run under xvfb-run).";

    public DisplayFactAttribute()
    {
        if (!HasDisplay)
        {
            Skip = NoDisplay;
        }
    }

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
