using System.Diagnostics;
using Raylib_cs;
using RingBrawl.Desktop.Input;
using RingBrawl.Platform.Input;
using RingBrawl.TestSupport;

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
            // Shown (a window test before may have asked Raylib for hidden windows, and it keeps asking for them),
            // as motion only comes over a window on the screen; in the screen's corner, away from the windows other
            // tests may have open on this display; the move takes a moment, so the pointer is put there and asked
            // about until the window is under it.
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Raylib.SetWindowPosition(0, 0);
            using var source = XInputButtonSource.TryOpen();
            Assert.NotNull(source);
            Xdotool("mousemove", "20", "20");
            var placed = false;
            var waiting = Stopwatch.StartNew();
            while (!placed && waiting.Elapsed < HostProcess.Patience)
            {
                Raylib.PollInputEvents();
                source.TryRead(out _);
                placed = source.TryGetPointer(out var at) && at == new System.Numerics.Vector2(20f, 20f);
                Thread.Sleep(10);
            }

            Assert.True(placed, "the window never came to the screen's corner");
            Xdotool("mousemove", "40", "30", "mousedown", "1", "mousemove", "40", "180", "mouseup", "1");

            // Read as frames would, until both have come: a busy machine may deliver them late.
            var seen = new List<RawButtonChange>(4);
            waiting.Restart();
            while (seen.Count < 2 && waiting.Elapsed < HostProcess.Patience)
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

    private static void Xdotool(params string[] commands)
    {
        using var xdotool = Process.Start("xdotool", commands);
        xdotool.WaitForExit();
        Assert.Equal(0, xdotool.ExitCode);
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
        while (seen.Count < 2 && waiting.Elapsed < HostProcess.Patience)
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
