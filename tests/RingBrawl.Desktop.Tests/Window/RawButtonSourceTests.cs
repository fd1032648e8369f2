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

    [XDisplayToolsFact("xdotool")]
    public void A_flick_reads_as_a_press_where_the_button_went_down_though_the_pointer_has_moved_on()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 240, "raw button flick test");
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        try
        {
            // In the screen's corner, away from the windows other tests may have open on this display.
            Raylib.SetWindowPosition(0, 0);
            using var source = XInputButtonSource.TryOpen();
            Assert.NotNull(source);
            for (var frame = 0; frame < 10; frame++)
            {
                Raylib.PollInputEvents();
                source.TryRead(out _);
                Thread.Sleep(10);
            }

            var origin = Raylib.GetWindowPosition();
            var (x, y) = ((int)origin.X + 40, (int)origin.Y + 30);
            using (var flick = Process.Start("xdotool", ["mousemove", $"{x}", $"{y}", "mousedown", "1", "mousemove", $"{x}", $"{y + 150}", "mouseup", "1"]))
            {
                flick.WaitForExit();
                Assert.Equal(0, flick.ExitCode);
            }

            var seen = new List<RawButtonChange>(4);
            for (var frame = 0; frame < 120 && seen.Count < 2; frame++)
            {
                Raylib.PollInputEvents();
                while (source.TryRead(out var change))
                {
                    seen.Add(change);
                }

                Thread.Sleep(10);
            }

            Assert.Equal([true, false], seen.Select(change => change.Pressed));
            Assert.Equal(new System.Numerics.Vector2(40f, 30f), seen[0].WindowPixel);
            Assert.True(source.TryGetPointer(out var now));
            Assert.Equal(new System.Numerics.Vector2(40f, 180f), now);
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
        while (source.TryRead(out var change))
        {
            seen.Add(change.Pressed);
        }
    }
}
