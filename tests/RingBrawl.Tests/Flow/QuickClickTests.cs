using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Events;
using RingBrawl.Platform;
using RingBrawl.Platform.Input;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Flow;

/// <summary>The host's pointer path into the real arena, with a click too short for the window library to see.</summary>
public sealed class QuickClickTests
{
    [Fact]
    public void A_click_that_went_down_and_up_between_two_frames_starts_the_bout_once()
    {
        var engine = new Engine(new EngineOptions { Seed = 3 });
        ArenaScene.Register(engine, TuningFile.LoadShipped());
        engine.LoadScene(0);
        var begins = 0;
        StatesEventsManager.Instance.OnMatchStarterBegin += () => begins++;
        var raw = new OneClick();
        var feed = new HostPointerFeed(raw);

        // The window library never sees the button held: the press and release came inside one of its polls.
        var sample = new WindowPointerSample(false, new Vector2(270f, 700f), 540, 960, Focused: true);
        void Frame()
        {
            feed.Feed(engine.Pointer, sample);
            engine.Frame(1f / 60f);
        }

        for (var i = 0; i < 30; i++)
        {
            Frame();
        }

        Assert.Equal(0, begins);
        raw.Click();
        Frame();
        Assert.Equal(1, begins);

        // The camera rises, then hands the bout over.
        for (var i = 0; i < 600 && GameStates.DisableControls; i++)
        {
            Frame();
        }

        Assert.False(GameStates.DisableControls);
        Assert.Equal(1, begins);
    }

    private sealed class OneClick : IRawButtonSource
    {
        private int _unread;

        public void Click() => _unread = 2;

        public bool TryRead(out RawButtonChange change)
        {
            change = new RawButtonChange(_unread == 2, null);
            if (_unread == 0)
            {
                return false;
            }

            _unread--;
            return true;
        }

        public bool TryGetPointer(out Vector2 windowPixel)
        {
            windowPixel = new Vector2(270f, 700f);
            return true;
        }
    }
}
