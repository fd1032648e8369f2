using System.Diagnostics;
using System.Globalization;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// Times every frame of a run that ends by a frame count and prints one closing line, the same for the
/// window and the headless host, so that two runs can be compared from one command each. Every frame is split
/// between the engine's stages and the host's (<see cref="Mark"/>), so the line can say where the worst went.
/// </summary>
internal sealed class MeasuredRun
{
    private readonly Engine _engine;

    private MeasuredRun(Engine engine, int frames)
    {
        _engine = engine;
        engine.StageProbe ??= new FrameStageProbe();
        Frames = new FrameTimeRecorder(frames) { Stages = engine.StageProbe };
    }

    public FrameTimeRecorder Frames { get; }

    /// <summary>A run that ends by a frame count is measured; any other is not.</summary>
    public static MeasuredRun? For(Engine engine, int? frames) => frames is { } count ? new MeasuredRun(engine, count) : null;

    public void BeginFrame() => Frames.BeginFrame();

    /// <summary>Marks the end of one of the host's stages after the engine's frame.</summary>
    public void Mark(FrameStage stage) => _engine.StageProbe?.EndStage(stage);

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
