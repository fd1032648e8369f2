using System.Collections;

namespace RingBrawl.Platform.Tasks;

/// <summary>
/// A frame task body made once and started again and again, so that starting it in play allocates
/// nothing: its first step calls <c>begin</c>, then every step (the first included) calls <c>step</c>, and
/// the task waits a frame for as long as <c>step</c> returns true. The component that owns it keeps the
/// routine's state in its own fields and calls <see cref="Restart"/> before each start.
/// </summary>
public sealed class RepeatingRoutine(Action begin, Func<bool> step) : IEnumerator<Wait>
{
    private bool _begun;
    private bool _done = true;

    public Wait Current => Wait.NextFrame;

    object IEnumerator.Current => Current;

    /// <summary>Arms the routine for a new start; pass the result to <c>StartTask</c>.</summary>
    public RepeatingRoutine Restart()
    {
        _begun = false;
        _done = false;
        return this;
    }

    public bool MoveNext()
    {
        if (_done)
        {
            return false;
        }

        if (!_begun)
        {
            _begun = true;
            begin();
        }

        if (!step())
        {
            _done = true;
            return false;
        }

        return true;
    }

    public void Reset() => Restart();

    /// <summary>A stopped task ends here: the routine does nothing more until it is restarted.</summary>
    public void Dispose() => _done = true;
}
