/*
 * Checks how a menu panel is shown and hidden on requests sent through UIEventsManager. The
 * constructor adds a hidden panel with a fade and an animation controller to a HudScene, and each
 * test then sends requests and steps frames, reading the animator's state, the fade's alpha and
 * whether the object is shown.
 */
using RingBrawl.Content.Hud;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Tests.Hud;

public sealed class PanelAnimationTests
{
    private readonly HudScene _hud;
    private AnimationController _menu = null!;

    /// <summary>
    /// The callback runs before the start-up queue is added, so the panel is already in place, and
    /// hidden, when the scene starts.
    /// </summary>
    public PanelAnimationTests() => _hud = HudScene.Create(scene =>
    {
        var panel = scene.CreateScreenCanvas("Menus").SceneObject.CreateUiChild("Victory Menu");
        panel.SceneObject.AddComponent<UiGroupAlpha>();
        _menu = panel.SceneObject.AddComponent<AnimationController>();
        _menu.Definition = HudAnimators.Panel();
        panel.SceneObject.SetShown(false);
    });

    private UiGroupAlpha Fade => _menu.SceneObject.GetComponent<UiGroupAlpha>()!;

    [Fact]
    public void An_appearance_shows_the_panel_after_its_wait_and_pops_it_in()
    {
        UIEventsManager.Instance.ToAppearUI(_menu, 0.5f);
        // 0.48 s is one frame short of the wait; the next run passes it by one frame, early enough
        // to catch the panel still fading in.
        _hud.RunFor(0.48f);
        Assert.False(_menu.SceneObject.IsShownSelf);

        _hud.RunFor(0.04f);
        Assert.True(_menu.SceneObject.IsShownSelf);
        Assert.True(_menu.IsInState(HudAnimators.AppearState));
        Assert.True(Fade.Alpha < 0.5f);

        _hud.RunFor(0.4f);
        Assert.True(_menu.IsInState(HudAnimators.ShownState));
        Assert.Equal(1f, Fade.Alpha);
    }

    [Fact]
    public void A_disappearance_of_duration_0_starts_in_the_next_frame_and_hides_after_twice_the_length_of_the_state_then_playing()
    {
        UIEventsManager.Instance.ToAppearUI(_menu, 0f);
        _hud.RunFor(1f);
        // Read while the panel rests in its shown state, because the hiding time comes from this
        // length and not from that of the disappearing state.
        var restingLength = _menu.CurrentStateLength;

        UIEventsManager.Instance.ToDisappearUI(_menu, 0f);
        Assert.True(_menu.IsInState(HudAnimators.ShownState));
        _hud.Frames(1);
        Assert.True(_menu.IsInState(HudAnimators.DisappearState));

        _hud.RunFor((2f * restingLength) - 0.04f);
        Assert.True(_menu.SceneObject.IsShownSelf);
        // The fade is over before the object is hidden, so the panel is already invisible for the
        // rest of the wait.
        Assert.Equal(0f, Fade.Alpha);

        _hud.RunFor(0.06f);
        Assert.False(_menu.SceneObject.IsShownSelf);
    }

    [Fact]
    public void A_panel_shown_again_after_disappearing_pops_in_again()
    {
        UIEventsManager.Instance.ToAppearUI(_menu, 0f);
        _hud.RunFor(1f);
        UIEventsManager.Instance.ToDisappearUI(_menu, 0f);
        _hud.RunFor(1f);

        UIEventsManager.Instance.ToAppearUI(_menu, 0f);
        _hud.RunFor(1f);

        Assert.True(_menu.SceneObject.IsShownSelf);
        // Disappearing left the alpha at 0, so a value of 1 means that the appearing animation
        // really played a second time.
        Assert.Equal(1f, Fade.Alpha);
    }
}
