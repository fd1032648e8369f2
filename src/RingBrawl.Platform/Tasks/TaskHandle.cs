namespace RingBrawl.Platform.Tasks;

/// <summary>
/// A reference to a started frame task. The default value is the empty handle. A handle stays safe to
/// test and to stop after its task has ended; it then simply reports that it is not running.
/// </summary>
public readonly struct TaskHandle : IEquatable<TaskHandle>
{
    private readonly FrameTask? _task;

    internal TaskHandle(FrameTask task) => _task = task;

    public bool IsRunning => _task is { IsRunning: true };

    /// <summary>True for the empty handle and for a handle whose task has ended.</summary>
    public bool IsEmpty => !IsRunning;

    internal FrameTask? Task => _task;

    public bool Equals(TaskHandle other) => ReferenceEquals(_task, other._task);

    public override bool Equals(object? obj) => obj is TaskHandle other && Equals(other);

    public override int GetHashCode() => _task?.GetHashCode() ?? 0;

    public static bool operator ==(TaskHandle left, TaskHandle right) => left.Equals(right);

    public static bool operator !=(TaskHandle left, TaskHandle right) => !left.Equals(right);
}
