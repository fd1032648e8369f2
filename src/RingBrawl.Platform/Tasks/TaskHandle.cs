namespace RingBrawl.Platform.Tasks;

/// <summary>
/// A reference to a started frame task. The default value is the empty handle. A handle stays safe to
/// test and to stop after its task has ended; it then simply reports that it is not running, also once
/// the scheduler has reused the task's storage for another task.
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

    public bool IsRunning => Task is { IsRunning: true };

    /// <summary>True for the empty handle and for a handle whose task has ended.</summary>
    public bool IsEmpty => !IsRunning;

    /// <summary>The task this handle was given for; null once its storage serves another task.</summary>
    internal FrameTask? Task => _task is { } task && task.Generation == _generation ? task : null;

    public bool Equals(TaskHandle other) => ReferenceEquals(_task, other._task) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is TaskHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_task, _generation);

    public static bool operator ==(TaskHandle left, TaskHandle right) => left.Equals(right);

    public static bool operator !=(TaskHandle left, TaskHandle right) => !left.Equals(right);
}
