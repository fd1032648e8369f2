using System.Globalization;

namespace RingBrawl.Platform.Diagnostics;

/// <summary>
/// How long the frames of a measured run took: the middle one, the 99th percentile, the worst, and the rate;
/// which frame was the worst (counted from 1) and, when the run split its frames by stage, the stage that
/// took the most of it.
/// </summary>
public readonly record struct FrameTimeSummary(
    int Frames,
    double MedianMilliseconds,
    double P99Milliseconds,
    double WorstMilliseconds,
    double FramesPerSecond,
    int SlowFrames)
{
    /// <summary>The worst frame's number, counted from 1; 0 for an empty run.</summary>
    public int WorstFrame { get; init; }

    /// <summary>The stage that took the most of the worst frame, in the words of <see cref="FrameStageNames"/>; null when unknown.</summary>
    public string? WorstStage { get; init; }

    public double WorstStageMilliseconds { get; init; }

    /// <summary>The one closing line of a measured run, the same for a window and a headless run so two can be set side by side.</summary>
    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Frames} frames: median {MedianMilliseconds:0.00} ms, p99 {P99Milliseconds:0.00} ms, worst {WorstMilliseconds:0.00} ms{WorstPlace()}, {FramesPerSecond:0} frames per second, {SlowFrames} ran slowly");

    private string WorstPlace()
    {
        if (WorstFrame == 0)
        {
            return "";
        }

        return WorstStage is null
            ? string.Create(CultureInfo.InvariantCulture, $" (frame {WorstFrame})")
            : string.Create(CultureInfo.InvariantCulture, $" (frame {WorstFrame}, {WorstStageMilliseconds:0.00} ms of it in {WorstStage})");
    }
}
