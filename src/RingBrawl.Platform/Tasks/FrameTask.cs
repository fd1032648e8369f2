using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tasks;

/// <summary>
/// One running routine and the wait it is parked on. Owned by the scheduler, which reuses it for a later
/// task once this one has ended; <see cref="Generation"/> tells the handles of the two apart.
/// </summary>
internal sealed class FrameTask
{
    public IEnumerator<Wait> Routine { get; private set; } = null!;

    public Component Owner { get; private set; } = null!;

    /// <summary>Moves on each time the task is taken back for reuse, so a handle to an earlier use reads as ended.</summary>
    public int Generation { get; private set; }

    public bool IsRunning { get; set; }

    public WaitKind Kind { get; set; }

    public double ResumeAt { get; set; }

    public TaskHandle Awaited { get; set; }

    /// <summary>The frame (or physics step) counter when the wait began; a wait never ends in the same tick.</summary>
    public long WaitTick { get; set; }

    public void Begin(IEnumerator<Wait> routine, Component owner)
    {
        Routine = routine;
        Owner = owner;
        IsRunning = true;
        Kind = WaitKind.NextFrame;
        ResumeAt = 0d;
        Awaited = default;
        WaitTick = 0;
    }

    /// <summary>Lets go of the routine and its owner and ends every handle to this use.</summary>
    public void Retire()
    {
        Generation++;
        Routine = null!;
        Owner = null!;
        Awaited = default;
    }
}
