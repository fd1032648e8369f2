/*
 * Follows the coins label while it counts. Requests go through the UI events hub: a gradual one
 * writes its start at once and moves on with each frame, an instant one writes the final text
 * straight away. Each test has its own HudScene, runs it frame by frame and reads the label back
 * as a number.
 */
using RingBrawl.Events;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;

namespace RingBrawl.Tests.Hud;

public sealed class CoinsCounterTests
{
    private readonly HudScene _hud = HudScene.Create();

    private static UIEventsManager Hub => UIEventsManager.Instance;

    private bool IsCounting => _hud.Manager.IsCountingCoins;

    [Theory]
    [InlineData(0, 150)]
    [InlineData(500, 200)]
    public void A_gradual_count_shows_its_start_at_once_steps_towards_the_end_cut_to_whole_coins_and_ends_exactly_on_it(int start, int final)
    {
        Hub.ToValidateCoinsContinuous(final, start, _hud.Counter);
        var shown = new List<int> { int.Parse(_hud.Counter.Text) };
        // The limit of 40 frames lies well above the 25 or so a count needs, so a count that never
        // ends fails the checks below instead of hanging the test.
        for (var frame = 0; frame < 40 && IsCounting; frame++)
        {
            _hud.Frames(1);
            shown.Add(int.Parse(_hud.Counter.Text));
        }

        // Each pass covers speed × physics step of the way: 2 × 0.02, so about 25 passes.
        var firstStep = (int)(start + ((final - start) * (HudScene.CounterSpeed * HudScene.FrameTime)));
        // From 0 to 150 the first pass adds 4 percent of the way, 6 coins; from 500 to 200 it
        // takes off 12 and shows 488.
        Assert.Equal(start, shown[0]);
        Assert.Equal(firstStep, shown[1]);
        Assert.Equal(final, shown[^1]);
        Assert.InRange(shown.Count, 25, 28);
        var direction = Math.Sign(final - start);
        // A product of zero passes too, so a repeated value is accepted and only a step against
        // the direction fails.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(Math.Sign(pair.Second - pair.First) * direction >= 0, $"{pair.First} then {pair.Second}"));
        Assert.False(IsCounting);
    }

    [Fact]
    public void A_second_gradual_request_stops_the_first_and_counts_from_its_own_start()
    {
        Hub.ToValidateCoinsContinuous(1000, 0, _hud.Counter);
        _hud.Frames(5);

        Hub.ToValidateCoinsContinuous(600, 500, _hud.Counter);
        Assert.Equal("500", _hud.Counter.Text);
        var shown = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            _hud.Frames(1);
            shown.Add(int.Parse(_hud.Counter.Text));
        }

        // The first count would have run on to 1000 and written its label over the second one.
        Assert.All(shown, value => Assert.InRange(value, 500, 600));
        Assert.Equal(600, shown[^1]);
        Assert.False(IsCounting);
    }

    [Fact]
    public void An_instant_request_during_a_count_writes_at_once_and_the_count_writes_over_it_in_its_next_pass()
    {
        Hub.ToValidateCoinsContinuous(150, 0, _hud.Counter);
        _hud.Frames(3);
        var counting = _hud.Counter.Text;

        Hub.ToValidateCoinsInstantly(12345, _hud.Counter);
        Assert.Equal("12.3k", _hud.Counter.Text);
        Assert.True(IsCounting);

        // The instant value becomes the count's current value, but the count keeps its own start.
        _hud.Frames(1);
        // Parsing would throw on "12.3k", so this also shows that the count has put its plain
        // number back.
        Assert.InRange(int.Parse(_hud.Counter.Text), int.Parse(counting), 150);
        _hud.Frames(30);
        Assert.Equal("150", _hud.Counter.Text);
    }
}
