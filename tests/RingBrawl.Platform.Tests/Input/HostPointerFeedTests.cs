using System.Numerics;
using RingBrawl.Platform.Input;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Input;

public class HostPointerFeedTests
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly Vector2 Inside = new(270f, 700f);
    private static readonly Vector2 Outside = new(-40f, 700f);

    /// <summary>
    /// Frames are separated by '|'. In a frame, P and R are raw presses and releases in their order, H means the
    /// window library's sample says held, u that the window has no focus, o that the pointer is outside it.
    /// Each frame's latched pointer reads D (went down), U (went up) and H (held), or '.' for none of them.
    /// </summary>
    [Theory]
    [InlineData("PR", "DU")] // a click inside one frame, which the sample never saw
    [InlineData("PRPR", "DU")] // two inside one frame: one click, and nothing left held
    [InlineData("PH|H|H|R", "DH|H|H|U")] // a held drag
    [InlineData("P|H|R", "DH|H|U")] // the raw press came in before the window library's
    [InlineData("PH|H|RH|", "DH|H|U|.")] // the raw release came in first: no second press when the sample still holds
    [InlineData("Pu|Ru", ".|.")] // a click while another window has the focus
    [InlineData("Po|Ro", ".|.")] // a click beside the window
    [InlineData("PH|Ro", "DH|U")] // pressed inside, released outside: the release still counts
    [InlineData("PHu|H|H|R", ".|DH|H|U")] // a press only the window library saw (it focused the window) counts a frame late
    [InlineData("PH|H||", "DH|H|H|U")] // a release only the window library saw, likewise
    public void Raw_presses_and_releases_reach_the_pointer_in_order_and_the_sample_covers_what_they_miss(string frames, string expected)
    {
        var raw = new ScriptedRawButtons();
        var feed = new HostPointerFeed(raw);
        var pointer = new PointerState();

        var seen = frames.Split('|').Select(frame =>
        {
            raw.Pointer = frame.Contains('o', StringComparison.Ordinal) ? Outside : Inside;
            foreach (var token in frame)
            {
                if (token == 'P')
                {
                    raw.Press();
                }
                else if (token == 'R')
                {
                    raw.Release();
                }
            }

            var sample = new WindowPointerSample(frame.Contains('H', StringComparison.Ordinal), raw.Pointer, Width, Height, !frame.Contains('u', StringComparison.Ordinal));
            feed.Feed(pointer, sample);
            pointer.Latch();
            return Describe(pointer);
        });

        Assert.Equal(expected, string.Join('|', seen));
    }

    [Fact]
    public void Without_a_raw_source_the_sample_is_fed_as_it_is_and_a_click_inside_one_frame_is_not_seen()
    {
        var feed = new HostPointerFeed(null);
        var pointer = new PointerState();

        var seen = new[] { true, true, false, false }.Select(held =>
        {
            feed.Feed(pointer, new WindowPointerSample(held, Inside, Width, Height, Focused: true));
            pointer.Latch();
            return Describe(pointer);
        });

        Assert.Equal("DH|H|U|.", string.Join('|', seen));
    }

    [Theory]
    [InlineData(true, 100f, 60f)] // where the pointer is now, not where the window library last saw it
    [InlineData(false, 30f, 910f)]
    public void The_press_lands_where_the_pointer_is_in_the_games_y_up_pixels(bool withRawSource, float x, float y)
    {
        var raw = new ScriptedRawButtons { Pointer = new Vector2(100f, 900f) };
        var feed = new HostPointerFeed(withRawSource ? raw : null);
        var pointer = new PointerState();
        raw.Press();

        feed.Feed(pointer, new WindowPointerSample(!withRawSource, new Vector2(30f, 50f), Width, Height, Focused: true));
        pointer.Latch();

        Assert.True(pointer.WentDown);
        Assert.Equal(new Vector2(x, y), pointer.PressPosition);
    }

    [Theory]
    [InlineData(100f, 600f, true)] // the pointer moved on before the frame read the press
    [InlineData(-20f, 600f, false)] // the press came beside the window, though the pointer is over it now
    public void A_raw_press_that_says_where_it_came_goes_down_there_and_the_pointer_is_where_it_is_now(float x, float y, bool counts)
    {
        var raw = new ScriptedRawButtons { Pointer = new Vector2(100f, 200f) };
        var feed = new HostPointerFeed(raw);
        var pointer = new PointerState();
        raw.Press(new Vector2(x, y));

        feed.Feed(pointer, new WindowPointerSample(true, raw.Pointer, Width, Height, Focused: true));
        pointer.Latch();

        Assert.Equal(counts, pointer.WentDown);
        if (counts)
        {
            Assert.Equal(new Vector2(x, Height - y), pointer.PressPosition);
            Assert.Equal(new Vector2(100f, Height - 200f), pointer.Position);
        }
    }

    [Fact]
    public void Feeding_clicks_and_drags_allocates_nothing()
    {
        var raw = new ScriptedRawButtons();
        var feed = new HostPointerFeed(raw);
        var pointer = new PointerState();

        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                var phase = i % 8;
                if (phase == 0)
                {
                    raw.Press();
                    raw.Release();
                }
                else if (phase == 2)
                {
                    raw.Press();
                }
                else if (phase == 6)
                {
                    raw.Release();
                }

                raw.Pointer = Inside + new Vector2(phase, 0f);
                feed.Feed(pointer, new WindowPointerSample(phase is > 2 and < 6, raw.Pointer, Width, Height, Focused: true));
                pointer.Latch();
            }
        }

        Play(16);
        Assert.Equal(0L, Allocations.Least(() => Play(800)));
    }

    private static string Describe(PointerState pointer)
    {
        var text = (pointer.WentDown ? "D" : string.Empty) + (pointer.WentUp ? "U" : string.Empty) + (pointer.Held ? "H" : string.Empty);
        return text.Length == 0 ? "." : text;
    }
}
