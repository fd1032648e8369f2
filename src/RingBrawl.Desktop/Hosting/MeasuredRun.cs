using System.Diagnostics;
using System.Globalization;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// Times every frame of a run that ends by a frame count and prints one closing line, the same for the
/// window and the headless host, so that two runs can be compared from one command each.
/// </summary>
internal sealed class MeasuredRun
{
    private readonly Engine _engine;

    private MeasuredRun(Engine engine, int frames)
    {
        _engine = engine;
        Frames = new FrameTimeRecorder(frames);
    }

    public FrameTimeRecorder Frames { get; }

    /// <summary>A run that ends by a frame count is measured; any other is not.</summary>
    public static MeasuredRun? For(Engine engine, int? frames) => frames is { } count ? new MeasuredRun(engine, count) : null;

    public void BeginFrame() => Frames.BeginFrame();

    public void EndFrame() => Frames.EndFrame(_engine.Time.RunningSlowly);

    public string Describe()
    {
        var startup = Frames.FirstFrameEnd == 0
            ? 0d
            : (StartupClock.SinceProcessStart() - Stopwatch.GetElapsedTime(Frames.FirstFrameEnd)).TotalSeconds;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"ringbrawl: {Frames.Summarise().Describe()}; first frame done {startup:0.00} s after the process started");
    }
}
