using System.Diagnostics;

namespace RingBrawl.Platform.Diagnostics;

/// <summary>
/// Keeps the duration of every frame of a measured run in storage sized up front, so that timing a run
/// never allocates while it runs; the summary at the end sorts a copy. With a stage probe, the worst frame's
/// split between the stages is kept too, so the summary can say where that frame went.
/// </summary>
public sealed class FrameTimeRecorder
{
    private readonly double[] _milliseconds;
    private readonly long[] _worstStageTicks = new long[FrameStageProbe.StageCount];
    private long _frameStart;
    private int _worstIndex = -1;
    private bool _worstHasStages;

    private readonly TimeProvider _clock;

    /// <param name="capacity">The most frames kept.</param>
    /// <param name="clock">Where frame times are read; the system's unless a test steps its own.</param>
    public FrameTimeRecorder(int capacity, TimeProvider? clock = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _milliseconds = new double[capacity];
        _clock = clock ?? TimeProvider.System;
    }

    public int Count { get; private set; }

    /// <summary>When the first frame ended, as a timestamp of the recorder's clock (a <see cref="Stopwatch"/> one unless a test gave its own); 0 before then.</summary>
    public long FirstFrameEnd { get; private set; }

    /// <summary>Frames the engine reported as running slowly (more physics steps due than one frame may run).</summary>
    public int SlowFrames { get; private set; }

    /// <summary>
    /// The probe that splits each frame between its stages, begun by the engine's frame inside this recorder's
    /// frame; whatever the host did before the engine's frame counts as input.
    /// </summary>
    public FrameStageProbe? Stages { get; set; }

    /// <summary>Marks the start of a frame.</summary>
    public void BeginFrame() => _frameStart = _clock.GetTimestamp();

    /// <summary>Marks the end of the frame begun last; frames beyond the capacity are not kept.</summary>
    public void EndFrame(bool ranSlowly = false)
    {
        var now = _clock.GetTimestamp();
        if (FirstFrameEnd == 0)
        {
            FirstFrameEnd = now;
        }

        // The probe's split belongs to this frame only if the engine's frame began inside it.
        var milliseconds = _clock.GetElapsedTime(_frameStart, now).TotalMilliseconds;
        var split = Stages is { } stages && stages.LastFrameStart >= _frameStart
            && Count < _milliseconds.Length && (_worstIndex < 0 || milliseconds > _milliseconds[_worstIndex]);
        if (split)
        {
            Stages!.CopyLastFrameTicks(_worstStageTicks);
            _worstStageTicks[(int)FrameStage.Input] += Stages.LastFrameStart - _frameStart;
        }

        Record(milliseconds, ranSlowly);
        _worstHasStages |= split;
    }

    public void Record(double milliseconds, bool ranSlowly = false)
    {
        if (ranSlowly)
        {
            SlowFrames++;
        }

        if (Count < _milliseconds.Length)
        {
            if (_worstIndex < 0 || milliseconds > _milliseconds[_worstIndex])
            {
                _worstIndex = Count;
                _worstHasStages = false;
            }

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
        var (stage, stageMilliseconds) = _worstHasStages ? LongestStageOfWorst() : (null, 0d);
        return new FrameTimeSummary(Count, NearestRank(sorted, 0.5), NearestRank(sorted, 0.99), sorted[^1], perSecond, SlowFrames)
        {
            WorstFrame = _worstIndex + 1,
            WorstStage = stage,
            WorstStageMilliseconds = stageMilliseconds,
        };
    }

    /// <summary>The smallest recorded value that the given share of frames does not exceed.</summary>
    private static double NearestRank(double[] sorted, double share)
    {
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>Which of the worst frame's stages, taken by their names (the physics' parts together), took the longest.</summary>
    private (string? Stage, double Milliseconds) LongestStageOfWorst()
    {
        var byName = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var stage in Enum.GetValues<FrameStage>())
        {
            var name = FrameStageNames.Of(stage);
            byName[name] = byName.GetValueOrDefault(name) + _worstStageTicks[(int)stage];
        }

        var longest = byName.MaxBy(static pair => pair.Value);
        return longest.Value > 0 ? (longest.Key, _clock.GetElapsedTime(0, longest.Value).TotalMilliseconds) : (null, 0d);
    }
}
