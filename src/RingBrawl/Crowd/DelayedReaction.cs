using System.Collections;
using RingBrawl.Platform.Tasks;

namespace RingBrawl.Crowd;

/// <summary>
/// A spectator's delayed change as a frame task routine: wait the delay, then show the reaction. One per
/// spectator, armed anew for every change, because the crowd changes all the time and a routine made for
/// each change would be garbage every few seconds. Stopping the task leaves it ready to be armed again.
/// </summary>
internal sealed class DelayedReaction : IEnumerator<Wait>
{
    private readonly Action<string> _show;
    private string _reaction = string.Empty;
    private float _delay;
    private int _step;

    public DelayedReaction(Action<string> show) => _show = show;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public DelayedReaction Arm(string reaction, float delay)
    {
        _reaction = reaction;
        _delay = delay;
        _step = 0;
        return this;
    }

    public bool MoveNext()
    {
        switch (_step++)
        {
            case 0:
                Current = Wait.ForSeconds(_delay);
                return true;
            case 1:
                _show(_reaction);
                return false;
            default:
                return false;
        }
    }

    public void Reset() => _step = 0;

    public void Dispose()
    {
    }
}
