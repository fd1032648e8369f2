using RingBrawl.Platform;

namespace RingBrawl.Desktop.Hosting;

/// <summary>Runs the engine without a window (and without touching Raylib), a fixed 1/60 s per frame, as fast as it goes.</summary>
internal static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs the given number of frames, or forever when none is given.</summary>
    public static void Run(Engine engine, int? frames)
    {
        ArgumentNullException.ThrowIfNull(engine);
        for (var frame = 0; frames is null || frame < frames; frame++)
        {
            engine.Frame(FrameTime);
        }
    }
}
