using RingBrawl.Platform.Tasks;

namespace RingBrawl.Tests.Match;

/// <summary>An ending action that ends at once each time it is started and counts the starts.</summary>
internal sealed class CountingAction() : FrameRoutine("counting action")
{
    public int Starts { get; private set; }

    protected override Wait Step()
    {
        Starts++;
        return Wait.Done;
    }
}
