using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tasks;

/// <summary>One running routine and the wait it is parked on. Owned by the scheduler.</summary>
internal sealed class FrameTask
{
    public FrameTask(IEnumerator<Wait> routine, Component owner)
    {
        Routine = routine;
        Owner = owner;
    }

    public IEnumerator<Wait> Routine { get; }

    public Component Owner { get; }

    public bool IsRunning { get; set; } = true;

    public WaitKind Kind { get; set; }

    public double ResumeAt { get; set; }

    public TaskHandle Awaited { get; set; }

    /// <summary>The frame (or physics step) counter when the wait began; a wait never ends in the same tick.</summary>
    public long WaitTick { get; set; }
}
