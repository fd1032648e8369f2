/*
 * Checks the sliding of a UI rectangle requested through UIEventsManager, using the coins panel of
 * a HudScene. One test covers a request with a delay, the other a request without one, and both
 * end with the panel exactly on the target.
 */
using System.Numerics;
using RingBrawl.Content.Hud;
using RingBrawl.Events;

namespace RingBrawl.Tests.Hud;

public sealed class SlideTests
{
    /// <summary>
    /// Shares its Y with the panel's start, so a slide changes X only.
    /// </summary>
    private static readonly Vector2 Target = new(200f, CoinsPanelBuilder.CoinsPanelStart.Y);

    [Fact]
    public void A_delayed_slide_takes_its_start_at_the_request_waits_then_moves_and_ends_exactly_on_the_target()
    {
        var hud = HudScene.Create();
        var panel = hud.Coins.Panel;
        var start = panel.AnchoredPosition;

        UIEventsManager.Instance.ToSlideUI(panel, Target, 5f, 2f);
        // Moved away during the wait, which shows both that the waiting slide leaves the panel
        // alone and that its start was stored at the request.
        panel.AnchoredPosition = new Vector2(-900f, 300f);
        hud.RunFor(1.9f);
        Assert.Equal(new Vector2(-900f, 300f), panel.AnchoredPosition);

        // After the delay the slide starts from where the panel stood at the request.
        hud.RunFor(0.14f);
        var moving = panel.AnchoredPosition;
        Assert.InRange(moving.X, start.X, Target.X - 1f);
        Assert.Equal(start.Y, moving.Y);

        // Speed 5 covers the way in about 0.2 s.
        hud.RunFor(0.3f);
        Assert.Equal(Target, panel.AnchoredPosition);
    }

    [Fact]
    public void A_slide_without_delay_first_moves_in_the_next_frame()
    {
        var hud = HudScene.Create();
        var panel = hud.Coins.Panel;
        var start = panel.AnchoredPosition;

        UIEventsManager.Instance.ToSlideUI(panel, Target, 5f, 0f);
        Assert.Equal(start, panel.AnchoredPosition);
        hud.Frames(2);
        Assert.True(panel.AnchoredPosition.X > start.X);
        // 14 frames of 0.02 s make 0.28 s, enough for a slide that takes 1 / 5 = 0.2 s.
        hud.Frames(12);
        Assert.Equal(Target, panel.AnchoredPosition);
    }
}
