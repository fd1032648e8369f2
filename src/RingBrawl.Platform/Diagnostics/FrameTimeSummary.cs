using System.Globalization;

namespace RingBrawl.Platform.Diagnostics;

/// <summary>How long the frames of a measured run took: the middle one, the 99th percentile, the worst, and the rate.</summary>
public readonly record struct FrameTimeSummary(
    int Frames,
    double MedianMilliseconds,
    double P99Milliseconds,
    double WorstMilliseconds,
    double FramesPerSecond,
    int SlowFrames)
{
    /// <summary>The one closing line of a measured run, the same for a window and a headless run so two can be set side by side.</summary>
    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Frames} frames: median {MedianMilliseconds:0.00} ms, p99 {P99Milliseconds:0.00} ms, worst {WorstMilliseconds:0.00} ms, {FramesPerSecond:0} frames per second, {SlowFrames} ran slowly");
}
