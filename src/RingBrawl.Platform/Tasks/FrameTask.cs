namespace RingBrawl.Platform.Tasks;

/// <summary>
/// One running routine and the wait it is parked on. Owned by the scheduler, which reuses finished tasks
/// for new routines; each use has its own generation, so a handle to an earlier use reads as ended.
/// </summary>
internal sealed class FrameTask
{
    public FrameRoutine Routine { get; private set; } = null!;

    /// <summary>Who started it: stopping all of an owner's tasks stops this one.</summary>
    public object Owner { get; private set; } = null!;

    /// <summary>Where it runs: hiding or destroying that place stops this task with every other one there.</summary>
    public object Place { get; private set; } = null!;

    public int Generation { get; private set; }

    public bool IsRunning { get; set; }

    /// <summary>Takes on a new routine as a new generation.</summary>
    public void Begin(FrameRoutine routine, object owner, object place)
    {
        Generation++;
        Routine = routine;
        Owner = owner;
        Place = place;
        IsRunning = true;
        Kind = default;
        ResumeAt = 0d;
        GameTimeWaited = 0f;
        Awaited = default;
        WaitTick = 0;
    }

    /// <summary>Lets go of the finished routine and its owner, so a task waiting for reuse keeps nothing alive.</summary>
    public void Release()
    {
        Routine = null!;
        Owner = null!;
        Place = null!;
        Awaited = default;
        Until = null;
    }

    public WaitKind Kind { get; set; }

    /// <summary>The frame time to resume at, for a wait on real time.</summary>
    public double ResumeAt { get; set; }

    /// <summary>For a wait on the game clock: the seconds to wait, and the clock's time counted so far.</summary>
    public float GameTimeToWait { get; set; }

    public float GameTimeWaited { get; set; }

    /// <summary>What ends a wait on the game clock early; null when only the time does.</summary>
    public Func<bool>? Until { get; set; }

    public TaskHandle Awaited { get; set; }

    /// <summary>The frame (or physics step) counter when the wait began; a wait never ends in the same tick.</summary>
    public long WaitTick { get; set; }
}
