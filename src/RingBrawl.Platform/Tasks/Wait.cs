namespace RingBrawl.Platform.Tasks;

/// <summary>
/// The value a frame task yields to say when it wants to run again. A struct, so that waiting
/// costs nothing on the steady per-frame path.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, TaskHandle task)
    {
        Kind = kind;
        Seconds = seconds;
        Task = task;
    }

    public WaitKind Kind { get; }

    public float Seconds { get; }

    public TaskHandle Task { get; }

    /// <summary>Resume in the next frame's task pass.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0f, default);

    /// <summary>Resume after the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0f, default);

    /// <summary>Resume once this much game time has passed, and never before the next frame (also for 0).</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds, default);

    /// <summary>Resume once the given task has ended (an empty handle counts as ended).</summary>
    public static Wait For(TaskHandle task) => new(WaitKind.Task, 0f, task);
}
