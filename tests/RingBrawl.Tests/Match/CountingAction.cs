using RingBrawl.Platform.Tasks;

namespace RingBrawl.Tests.Match;

/// <summary>An ending action that ends at once each time it is started and counts the starts.</summary>
internal sealed class CountingAction : IEnumerator<Wait>
{
    public int Starts { get; private set; }

    public Wait Current => Wait.NextFrame;

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext()
    {
        Starts++;
        return false;
    }

    public void Reset()
    {
    }

    public void Dispose()
    {
    }
}
