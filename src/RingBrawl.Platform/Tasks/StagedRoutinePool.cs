namespace RingBrawl.Platform.Tasks;

/// <summary>
/// The routines of one step function: <see cref="Next"/> gives an idle one armed for a new start, and makes
/// another only when every one made so far is still running.
/// </summary>
public sealed class StagedRoutinePool
{
    private readonly StagedRoutine.StepFunction _step;
    private readonly List<StagedRoutine> _routines;

    /// <param name="step">The step function every routine of the pool runs.</param>
    /// <param name="prepared">How many to make now, so that as many starts at once allocate nothing.</param>
    public StagedRoutinePool(StagedRoutine.StepFunction step, int prepared = 1)
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentOutOfRangeException.ThrowIfNegative(prepared);
        _step = step;
        _routines = new List<StagedRoutine>(Math.Max(4, prepared));
        for (var i = 0; i < prepared; i++)
        {
            _routines.Add(new StagedRoutine(step));
        }
    }

    /// <summary>Routines made so far.</summary>
    public int Count => _routines.Count;

    /// <summary>An idle routine at stage 0 with the given slots; pass it to <c>StartTask</c> at once.</summary>
    public StagedRoutine Next(float number = 0f, float limit = 0f, bool flag = false)
    {
        foreach (var routine in _routines)
        {
            if (routine.IsIdle)
            {
                return routine.Arm(number, limit, flag);
            }
        }

        var made = new StagedRoutine(_step);
        _routines.Add(made);
        return made.Arm(number, limit, flag);
    }
}
