using RingBrawl.TestSupport;
namespace RingBrawl.Desktop.Tests.Window;

/// <summary>
/// A test that types into a real window with xdotool: skipped, not failed, where there is no display or
/// no xdotool (CI installs it).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class KeyboardFactAttribute : FactAttribute
{
    public KeyboardFactAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay)
        {
            Skip = DisplayFactAttribute.NoDisplay;
        }
        else if (!Keyboard.IsAvailable)
        {
            Skip = "No xdotool to press keys in the window.";
        }
    }
}
