namespace RingBrawl.Platform.Tasks;

/// <summary>
/// The value a frame task's step returns to say when it wants to run again. A struct, so that waiting
/// costs nothing on the steady per-frame path.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, TaskHandle task, Func<bool>? until = null)
    {
        Kind = kind;
        Seconds = seconds;
        Task = task;
        Until = until;
    }

    public WaitKind Kind { get; }

    public float Seconds { get; }

    public TaskHandle Task { get; }

    /// <summary>For a wait on the game clock, what ends it early; null when only the time does.</summary>
    public Func<bool>? Until { get; }

    /// <summary>Resume in the next frame's task pass.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0f, default);

    /// <summary>Resume after the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0f, default);

    /// <summary>
    /// Resume once this much of the frames' own time has passed, paused or not, and never before the next frame
    /// (also for 0): for what goes on during a pause, such as the interface's slides and the camera.
    /// </summary>
    public static Wait ForRealTime(float seconds) => new(WaitKind.RealTime, seconds, default);

    /// <summary>
    /// Resume once this much time has passed on the game clock, which stands still while play is stopped. The
    /// frame the wait begins in counts with the time the clock gives at that moment (the step time inside a
    /// physics step), and every later frame with the time it gives as the frame's tasks resume; the task resumes
    /// in the first frame whose pass finds the sum reached, and never before the next frame (also for 0).
    /// </summary>
    public static Wait ForGameTime(float seconds) => new(WaitKind.GameTime, seconds, default);

    /// <summary>
    /// <see cref="ForGameTime(float)"/>, ended early by the first frame whose pass finds <paramref name="until"/>
    /// true; it is asked before the time is, from the next frame on. Made once by the routine, so waiting allocates nothing.
    /// </summary>
    public static Wait ForGameTime(float seconds, Func<bool> until) => new(WaitKind.GameTime, seconds, default, until);

    /// <summary>Resume once the given task has ended (an empty handle counts as ended).</summary>
    public static Wait For(TaskHandle task) => new(WaitKind.Task, 0f, task);

    /// <summary>The routine has finished: its task ends.</summary>
    public static Wait Done => new(WaitKind.Done, 0f, default);
}
