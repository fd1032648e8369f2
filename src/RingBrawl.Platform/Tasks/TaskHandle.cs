namespace RingBrawl.Platform.Tasks;

/// <summary>
/// A reference to a started frame task. The default value is the empty handle; starting a task that ends
/// within its first step also gives the empty handle. Any other handle stays non-empty for as long as an
/// owner keeps it, also after its task has ended or been stopped: whether a task is still running is
/// <see cref="IsRunning"/>, and an owner that means "no task" empties its field itself. Testing and stopping
/// a handle is safe at any time, also once the scheduler has reused the task's storage for another routine.
/// </summary>
public readonly struct TaskHandle : IEquatable<TaskHandle>
{
    private readonly FrameTask? _task;
    private readonly int _generation;

    internal TaskHandle(FrameTask task)
    {
        _task = task;
        _generation = task.Generation;
    }

    /// <summary>True while the task still runs: not ended, not stopped, its owner's object not hidden or destroyed.</summary>
    public bool IsRunning => _task is { IsRunning: true } task && task.Generation == _generation;

    /// <summary>True only for the empty handle: no task was ever given, or it ended within its first step.</summary>
    public bool IsEmpty => _task is null;

    /// <summary>The task while it still runs this handle's routine; null once the task has ended or moved on.</summary>
    internal FrameTask? Task => _task is not null && _task.Generation == _generation ? _task : null;

    public bool Equals(TaskHandle other) => ReferenceEquals(_task, other._task) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is TaskHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_task, _generation);

    public static bool operator ==(TaskHandle left, TaskHandle right) => left.Equals(right);

    public static bool operator !=(TaskHandle left, TaskHandle right) => !left.Equals(right);
}
