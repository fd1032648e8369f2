using RingBrawl.Events;
using RingBrawl.Platform.Tasks;

namespace RingBrawl.Match;

/// <summary>
/// The camera raise's ending action. Its first step announces the finish of the match start; it announces once
/// per raise however often the camera's hand-over starts it, and every later start ends at once.
/// </summary>
public sealed class FinishStartStage() : FrameRoutine("match start finish")
{
    private bool _announced;

    /// <summary>Arms the action for one more raise.</summary>
    public FinishStartStage ForNextRaise()
    {
        _announced = false;
        return this;
    }

    protected override Wait Step()
    {
        if (_announced)
        {
            return Wait.Done;
        }

        _announced = true;
        StatesEventsManager.Instance.ToFinishMatchStart();
        return Wait.NextFrame;
    }
}
