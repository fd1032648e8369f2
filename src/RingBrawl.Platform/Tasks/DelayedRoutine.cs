namespace RingBrawl.Platform.Tasks;

/// <summary>
/// A routine that begins with one wait, its delay, and only then does its work: the first step of every start
/// returns <see cref="Delay"/>, and every step after it is <see cref="StepAfterDelay"/>.
/// </summary>
public abstract class DelayedRoutine(string name) : FrameRoutine(name)
{
    private bool _delayed;

    /// <summary>What every start waits for first; the owner sets it before the start.</summary>
    protected Wait Delay { get; set; }

    protected sealed override Wait Step()
    {
        if (_delayed)
        {
            return StepAfterDelay();
        }

        _delayed = true;
        return Delay;
    }

    /// <summary>A step once the delay has passed; <see cref="Wait.Done"/> ends the routine.</summary>
    protected abstract Wait StepAfterDelay();

    private protected override void Rewind() => _delayed = false;
}
