using Xunit;

namespace RingBrawl.TestSupport;

/// <summary>A table of cases that need a real window: skipped, not failed, where no display is available.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay)
        {
            Skip = DisplayFactAttribute.NoDisplay;
        }
    }
}
