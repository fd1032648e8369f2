using System.Collections;

namespace RingBrawl.Platform.Tasks;

/// <summary>
/// A frame task body written as stages of its owner's step function rather than as an iterator, so that it is
/// made once and started again and again without allocating. Each step calls the function, which reads and
/// moves on <see cref="Stage"/>, keeps what must outlive a wait in the routine's slots, and returns the wait,
/// or false to end. A <see cref="StagedRoutinePool"/> hands out an idle one for every start, so starts that
/// overlap each get their own.
/// </summary>
public sealed class StagedRoutine : IEnumerator<Wait>
{
    /// <summary>One step: true with the wait to resume after, false once the routine has ended.</summary>
    public delegate bool StepFunction(StagedRoutine routine, out Wait wait);

    private readonly StepFunction _step;

    internal StagedRoutine(StepFunction step) => _step = step;

    /// <summary>Where the step function is; 0 on every start.</summary>
    public int Stage { get; set; }

    /// <summary>A number the routine keeps between steps, such as the time waited so far.</summary>
    public float Number { get; set; }

    /// <summary>A second number, such as the time to wait.</summary>
    public float Limit { get; set; }

    public bool Flag { get; set; }

    /// <summary>An object the routine works on across its waits.</summary>
    public object? Subject { get; set; }

    /// <summary>False from its start until it ends or its task is stopped.</summary>
    public bool IsIdle { get; private set; } = true;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (IsIdle)
        {
            return false;
        }

        if (_step(this, out var wait))
        {
            Current = wait;
            return true;
        }

        Dispose();
        return false;
    }

    public void Reset() => throw new NotSupportedException("A staged routine is started again through its pool.");

    /// <summary>A stopped task ends here; the routine is free for the next start.</summary>
    public void Dispose()
    {
        IsIdle = true;
        Subject = null;
    }

    internal StagedRoutine Arm(float number, float limit, bool flag)
    {
        Stage = 0;
        Number = number;
        Limit = limit;
        Flag = flag;
        Subject = null;
        IsIdle = false;
        return this;
    }
}
