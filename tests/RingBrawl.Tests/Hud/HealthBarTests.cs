/*
 * Checks how a change of health reaches a fighter's bar: the main slider and the number at once,
 * the trail slider after a delay and a slide. Tests set Health on a fighter of a fresh HudScene,
 * step time with RunFor and sample the trail around each expected moment. Expected trail values
 * are points on a straight line between the old and the new share of the 100 health.
 */
using RingBrawl.Hud;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Tests.Hud;

public sealed class HealthBarTests
{
    private const float Delay = HudScene.TrailDelay;
    /// <summary>
    /// A slide takes 1 / 2 = 0.5 s, however far the trail has to go.
    /// </summary>
    private const float Way = 1f / HudScene.TrailSpeed;

    private readonly HudScene _hud = HudScene.Create();

    private HealthBar Bar => _hud.Bars.Enemy;

    private float Trail => Bar.TrailSlider.Value;

    [Fact]
    public void A_hit_moves_the_main_slider_and_the_number_at_once_and_the_trail_after_the_delay()
    {
        _hud.Enemy.Health = 60;

        Assert.Equal(0.6f, Bar.MainSlider.Value);
        Assert.Equal("60", Bar.HealthBarGO.GetComponentInChildren<UiText>()!.Text);
        _hud.RunFor(Delay - 0.02f);
        Assert.Equal(1f, Trail);

        // Half-way along its way the trail is half-way down.
        _hud.RunFor(0.04f + (Way / 2f));
        Assert.InRange(Trail, 0.76f, 0.84f);

        _hud.RunFor(Way / 2f);
        Assert.Equal(0.6f, Trail, 5);
        // The task still counts as working although the trail already stands at its target.
        Assert.True(Bar.IsTrailTaskWorking);
    }

    [Fact]
    public void A_second_hit_during_the_delay_keeps_the_trail_still_and_starts_the_delay_over()
    {
        _hud.Enemy.Health = 80;
        _hud.RunFor(Delay - 0.1f);

        _hud.Enemy.Health = 50;
        // This ends 0.88 s after the first hit, past that hit's own 0.5 s delay, so a trail still
        // at 1 shows that the second hit cancelled it.
        _hud.RunFor(Delay - 0.02f);
        Assert.Equal(1f, Trail);

        _hud.RunFor(0.04f + Way);
        Assert.Equal(0.5f, Trail, 5);
    }

    [Fact]
    public void A_second_hit_while_the_trail_moves_stops_it_where_it_is_and_moves_on_from_there_after_a_new_delay()
    {
        _hud.Enemy.Health = 20;
        _hud.RunFor(Delay + (Way / 2f));
        var stoppedAt = Trail;
        // Half-way from 1 to 0.2 is 0.6.
        Assert.InRange(stoppedAt, 0.5f, 0.7f);

        _hud.Enemy.Health = 10;
        _hud.RunFor(Delay - 0.02f);
        Assert.Equal(stoppedAt, Trail);

        // From where it stood to the newest health, in the same time as a full way.
        _hud.RunFor(0.04f + (Way / 2f));
        // With a stop near 0.6, half-way to 0.1 is about 0.35.
        Assert.InRange(Trail, ((stoppedAt + 0.1f) / 2f) - 0.03f, ((stoppedAt + 0.1f) / 2f) + 0.03f);
        _hud.RunFor(Way / 2f);
        Assert.Equal(0.1f, Trail, 5);
    }

    [Fact]
    public void A_rise_of_health_leaves_the_trail_and_ends_its_task_after_the_delay()
    {
        _hud.Enemy.Health = 40;
        _hud.RunFor(Delay + Way + 0.1f);

        _hud.Enemy.Health = 90;
        Assert.Equal(0.9f, Bar.MainSlider.Value);
        Assert.True(Bar.IsTrailTaskWorking);
        // The new health of 0.9 lies above the trail's 0.4, so the task waits out its delay and
        // ends without a slide.
        _hud.RunFor(Delay + 0.04f);

        Assert.False(Bar.IsTrailTaskWorking);
        Assert.Equal(0.4f, Trail, 5);
    }

    [Fact]
    public void Health_0_shows_the_number_0_and_an_empty_main_slider()
    {
        _hud.Player.Health = 0;

        Assert.Equal(0f, _hud.Bars.Player.MainSlider.Value);
        Assert.Equal("0", _hud.Bars.Player.HealthBarGO.GetComponentInChildren<UiText>()!.Text);
        // The enemy was not hit, so its bar must not follow the player's.
        Assert.Equal("100", Bar.HealthBarGO.GetComponentInChildren<UiText>()!.Text);
    }
}
