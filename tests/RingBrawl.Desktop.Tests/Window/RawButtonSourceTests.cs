using System.Diagnostics;
using Raylib_cs;
using RingBrawl.Desktop.Input;
using RingBrawl.Platform.Input;

namespace RingBrawl.Desktop.Tests.Window;

[Collection(RaylibWindowCollection.Name)]
public sealed class RawButtonSourceTests
{
    [XDisplayToolsFact("xdotool")]
    public void A_real_click_reads_as_a_press_then_a_release_and_a_frames_reading_allocates_nothing()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 240, "raw button test");
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        try
        {
            using var source = XInputButtonSource.TryOpen();
            Assert.NotNull(source);
            using var input = PointerInput.Open();
            var pointer = new PointerState();

            // The first click also binds the native calls that only events reach; the second is measured.
            var first = new List<bool>(4);
            ReadClick(source, input, pointer, first);
            var second = new List<bool>(4);
            var allocated = ReadClick(source, input, pointer, second);

            Assert.Equal([true, false], first);
            Assert.Equal([true, false], second);
            Assert.Equal(0L, allocated);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Clicks, then reads frames until the press and release are in; gives the bytes the reading allocated.</summary>
    private static long ReadClick(XInputButtonSource source, PointerInput input, PointerState pointer, List<bool> seen)
    {
        // In the screen's corner, away from the windows other tests may have open on this display.
        using (var click = Process.Start("xdotool", ["mousemove", "0", "0", "click", "1"]))
        {
            click.WaitForExit();
            Assert.Equal(0, click.ExitCode);
        }

        // Read as frames would, until both have come: a busy machine may deliver them late.
        var waiting = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        while (seen.Count < 2 && waiting.Elapsed < DesktopProcess.Patience)
        {
            ReadFrame(source, input, pointer, seen);
            Thread.Sleep(10);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>What the host does once a frame, with the raw events read off a second source beside it.</summary>
    private static void ReadFrame(XInputButtonSource source, PointerInput input, PointerState pointer, List<bool> seen)
    {
        Raylib.PollInputEvents();
        input.Feed(pointer, 320, 240);
        Assert.True(source.TryGetPointer(out _));
        while (source.TryRead(out var pressed))
        {
            seen.Add(pressed);
        }
    }
}
