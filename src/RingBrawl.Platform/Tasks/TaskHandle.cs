namespace RingBrawl.Platform.Tasks;

/// <summary>
/// A reference to a started frame task. The default value is the empty handle. A handle stays safe to
/// test and to stop after its task has ended; it then simply reports that it is not running.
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

    public bool IsRunning => _task is { IsRunning: true } task && task.Generation == _generation;

    /// <summary>True for the empty handle and for a handle whose task has ended.</summary>
    public bool IsEmpty => !IsRunning;

    /// <summary>The task while it still runs this handle's routine; null once the task has ended or moved on.</summary>
    internal FrameTask? Task => _task is not null && _task.Generation == _generation ? _task : null;

    public bool Equals(TaskHandle other) => ReferenceEquals(_task, other._task) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is TaskHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_task, _generation);

    public static bool operator ==(TaskHandle left, TaskHandle right) => left.Equals(right);

    public static bool operator !=(TaskHandle left, TaskHandle right) => !left.Equals(right);
}
