using RingBrawl.Platform;

namespace RingBrawl.Tests.Support;

/// <summary>Frames at the game's own pace of 60 a second, for tests that follow timers through the frame loop.</summary>
internal static class GameFrames
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Whole frames covering at least the given time.</summary>
    public static int For(float seconds) => (int)MathF.Ceiling((seconds / FrameTime) - 0.001f);

    public static void RunSeconds(this Engine engine, float seconds)
    {
        var frames = For(seconds);
        for (var i = 0; i < frames; i++)
        {
            engine.Frame(FrameTime);
        }
    }
}
