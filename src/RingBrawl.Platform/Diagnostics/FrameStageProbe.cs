namespace RingBrawl.Platform.Diagnostics;

/// <summary>
/// Splits each frame's time and allocations between its stages, for a measuring run that wants to know where a
/// frame goes. The engine marks the end of every stage while a probe is set; without one it costs a null test.
/// Storage is sized up front, so probing never allocates itself.
/// </summary>
public sealed class FrameStageProbe
{
    public const int StageCount = (int)FrameStage.Present + 1;

    /// <summary>The most frame task steps a frame's list of allocating steps holds; more are left out of it.</summary>
    public const int TaskStepCapacity = 16;

    private readonly long[] _lastTicks = new long[StageCount];
    private readonly long[] _lastBytes = new long[StageCount];
    private readonly long[] _totalTicks = new long[StageCount];
    private readonly long[] _totalBytes = new long[StageCount];
    private long _markTicks;
    private long _markBytes;
    private long _frameStart;
    private readonly string[] _taskNames = new string[TaskStepCapacity];
    private readonly long[] _taskBytes = new long[TaskStepCapacity];

    private readonly TimeProvider _clock;

    /// <param name="clock">Where stage times are read; the system's unless a test steps its own.</param>
    public FrameStageProbe(TimeProvider? clock = null) => _clock = clock ?? TimeProvider.System;

    /// <summary>Frames probed since the probe was made or reset.</summary>
    public long Frames { get; private set; }

    /// <summary>Called by the engine as a frame begins.</summary>
    public void BeginFrame()
    {
        Array.Clear(_lastTicks);
        Array.Clear(_lastBytes);
        LastFrameTaskSteps = 0;
        Frames++;
        _markBytes = GC.GetAllocatedBytesForCurrentThread();
        _markTicks = _clock.GetTimestamp();
        _frameStart = _markTicks;
    }

    /// <summary>When the last frame began, as a timestamp of the probe's clock.</summary>
    public long LastFrameStart => _frameStart;

    /// <summary>Called by the engine as a stage ends; a stage run more than once a frame (a physics step's) adds up.</summary>
    public void EndStage(FrameStage stage)
    {
        var ticks = _clock.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var index = (int)stage;
        _lastTicks[index] += ticks - _markTicks;
        _lastBytes[index] += bytes - _markBytes;
        _totalTicks[index] += ticks - _markTicks;
        _totalBytes[index] += bytes - _markBytes;

        // The probe's own reads are left out of the next stage.
        _markBytes = GC.GetAllocatedBytesForCurrentThread();
        _markTicks = _clock.GetTimestamp();
    }

    /// <summary>Frame task steps of the last frame that allocated, up to <see cref="TaskStepCapacity"/>.</summary>
    public int LastFrameTaskSteps { get; private set; }

    /// <summary>Called by the engine when a frame task's step allocated: the task's name and the bytes.</summary>
    public void TaskStepAllocated(string task, long bytes)
    {
        if (LastFrameTaskSteps < TaskStepCapacity)
        {
            _taskNames[LastFrameTaskSteps] = task;
            _taskBytes[LastFrameTaskSteps] = bytes;
            LastFrameTaskSteps++;
        }
    }

    /// <summary>One of the last frame's allocating task steps, in the order they ran.</summary>
    public (string Task, long Bytes) LastFrameTaskStep(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, LastFrameTaskSteps);
        return (_taskNames[index], _taskBytes[index]);
    }

    /// <summary>Bytes the stage allocated in the last frame.</summary>
    public long LastFrameBytes(FrameStage stage) => _lastBytes[(int)stage];

    /// <summary>Everything the last frame allocated in its stages.</summary>
    public long LastFrameBytes()
    {
        long sum = 0;
        foreach (var bytes in _lastBytes)
        {
            sum += bytes;
        }

        return sum;
    }

    public TimeSpan LastFrameTime(FrameStage stage) => _clock.GetElapsedTime(0, _lastTicks[(int)stage]);

    /// <summary>Copies the last frame's clock ticks of every stage, in the order of <see cref="FrameStage"/>.</summary>
    public void CopyLastFrameTicks(Span<long> ticks) => _lastTicks.CopyTo(ticks);

    public TimeSpan TotalTime(FrameStage stage) => _clock.GetElapsedTime(0, _totalTicks[(int)stage]);

    public long TotalBytes(FrameStage stage) => _totalBytes[(int)stage];

    public void Reset()
    {
        Array.Clear(_totalTicks);
        Array.Clear(_totalBytes);
        Frames = 0;
    }
}
