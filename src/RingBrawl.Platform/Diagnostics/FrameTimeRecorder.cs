using System.Diagnostics;

namespace RingBrawl.Platform.Diagnostics;

/// <summary>
/// Keeps the duration of every frame of a measured run in storage sized up front, so that timing a run
/// never allocates while it runs; the summary at the end sorts a copy.
/// </summary>
public sealed class FrameTimeRecorder
{
    private readonly double[] _milliseconds;
    private long _frameStart;

    public FrameTimeRecorder(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _milliseconds = new double[capacity];
    }

    public int Count { get; private set; }

    /// <summary>When the first frame ended, as a <see cref="Stopwatch"/> timestamp; 0 before then.</summary>
    public long FirstFrameEnd { get; private set; }

    /// <summary>Frames the engine reported as running slowly (more physics steps due than one frame may run).</summary>
    public int SlowFrames { get; private set; }

    /// <summary>Marks the start of a frame.</summary>
    public void BeginFrame() => _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Marks the end of the frame begun last; frames beyond the capacity are not kept.</summary>
    public void EndFrame(bool ranSlowly = false)
    {
        var now = Stopwatch.GetTimestamp();
        if (FirstFrameEnd == 0)
        {
            FirstFrameEnd = now;
        }

        Record(Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds, ranSlowly);
    }

    public void Record(double milliseconds, bool ranSlowly = false)
    {
        if (ranSlowly)
        {
            SlowFrames++;
        }

        if (Count < _milliseconds.Length)
        {
            _milliseconds[Count++] = milliseconds;
        }
    }

    public FrameTimeSummary Summarise()
    {
        if (Count == 0)
        {
            return new FrameTimeSummary(0, 0d, 0d, 0d, 0d, SlowFrames);
        }

        var sorted = _milliseconds.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        var total = 0d;
        foreach (var frame in sorted)
        {
            total += frame;
        }

        var perSecond = total > 0d ? Count * 1000d / total : 0d;
        return new FrameTimeSummary(Count, NearestRank(sorted, 0.5), NearestRank(sorted, 0.99), sorted[^1], perSecond, SlowFrames);
    }

    /// <summary>The smallest recorded value that the given share of frames does not exceed.</summary>
    private static double NearestRank(double[] sorted, double share)
    {
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
