namespace RingBrawl.Platform.Tasks;

/// <summary>
/// The body of a frame task: a named object made once, with its owner, and started again and again, so that
/// starting a task in play allocates nothing. Each <see cref="Step"/> does the work up to the next wait and
/// returns that wait, or <see cref="Wait.Done"/> once the routine has finished. What a routine must keep across
/// its waits are its own typed fields, set by the owner before each start; <see cref="OnStart"/> puts the
/// routine back at its beginning. A <see cref="RoutinePool{T}"/> gives a routine that is not running, so starts
/// that overlap each get their own.
/// </summary>
public abstract class FrameRoutine
{
    protected FrameRoutine(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    /// <summary>What the diagnostics and error lines call the task.</summary>
    public string Name { get; }

    /// <summary>True from its start until it finishes or its task is stopped.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Runs the routine up to its next wait; <see cref="Wait.Done"/> ends it.</summary>
    protected abstract Wait Step();

    /// <summary>Before the first step of every start: back to the beginning.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Once a start has finished or been stopped: let go of what it held, so a routine at rest keeps nothing alive.</summary>
    protected virtual void OnEnd()
    {
    }

    internal Wait RunStep() => Step();

    internal void Begin()
    {
        if (IsRunning)
        {
            throw new InvalidOperationException($"The routine \"{Name}\" is already running; take another from its pool.");
        }

        IsRunning = true;
        Rewind();
        OnStart();
    }

    /// <summary>What the platform's own kinds of routine put back at every start, before <see cref="OnStart"/>.</summary>
    private protected virtual void Rewind()
    {
    }

    internal void End()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        OnEnd();
    }
}
