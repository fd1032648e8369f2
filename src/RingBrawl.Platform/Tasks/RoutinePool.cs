namespace RingBrawl.Platform.Tasks;

/// <summary>
/// The routines of one kind an owner starts: <see cref="Next"/> gives one that is not running, and makes another
/// only when every one made so far still runs. Made with the owner, so that starts in play allocate nothing.
/// </summary>
public sealed class RoutinePool<T>
    where T : FrameRoutine
{
    private readonly Func<T> _make;
    private readonly List<T> _routines;

    /// <param name="make">Makes one more routine of the kind.</param>
    /// <param name="prepared">How many to make now, so that as many starts at once allocate nothing.</param>
    public RoutinePool(Func<T> make, int prepared = 1)
    {
        ArgumentNullException.ThrowIfNull(make);
        ArgumentOutOfRangeException.ThrowIfNegative(prepared);
        _make = make;
        _routines = new List<T>(Math.Max(4, prepared));
        for (var i = 0; i < prepared; i++)
        {
            _routines.Add(make());
        }
    }

    /// <summary>Routines made so far.</summary>
    public int Count => _routines.Count;

    /// <summary>A routine that is not running; set it up and start it at once.</summary>
    public T Next()
    {
        foreach (var routine in _routines)
        {
            if (!routine.IsRunning)
            {
                return routine;
            }
        }

        var made = _make();
        _routines.Add(made);
        return made;
    }
}
