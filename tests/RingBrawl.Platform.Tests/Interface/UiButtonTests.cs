/*
 * Checks when a button runs its click actions and how it tints its graphic. Build places one
 * button with two actions that write to a list, under a caption that covers it completely. The
 * tests press and release through real frames, then look at the list or at the tint of the target
 * graphic.
 */
using RingBrawl.Platform.Interface;

namespace RingBrawl.Platform.Tests.Interface;

public class UiButtonTests
{
    private static (InterfaceTestScene Scene, UiButton Button, List<string> Calls) Build()
    {
        UiButton button = null!;
        var calls = new List<string>();
        var scene = InterfaceTestScene.Create((_, canvas) =>
        {
            var image = InterfaceTestScene.AddImage(canvas.SceneObject, "button", 100f, 100f, 300f, 120f);
            button = image.SceneObject.AddComponent<UiButton>();
            // Two actions with different names, so the list shows both how often they ran and in
            // which order.
            button.OnClick.Add(() => calls.Add("first"));
            button.OnClick.Add(() => calls.Add("second"));

            // A caption that takes hits itself: the click still reaches the button under it.
            var caption = InterfaceTestScene.AddBox(image.SceneObject, "caption", 0f, 0f, 300f, 120f).SceneObject.AddComponent<UiText>();
            caption.Text = "PLAY";
            caption.RaycastTarget = true;
        });
        return (scene, button, calls);
    }

    [Fact]
    public void A_click_runs_every_bound_action_once_and_in_order()
    {
        var (scene, _, calls) = Build();

        scene.Hold(200f, 150f);
        scene.Release(210f, 160f);
        // Further frames without a press would reveal a click that is repeated.
        scene.Idle();
        scene.Idle();

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void Releasing_off_the_button_runs_nothing()
    {
        var (scene, _, calls) = Build();

        scene.Hold(200f, 150f);
        // The button spans 100 to 400 across and 100 to 220 up, so this point is well clear of it.
        scene.Release(800f, 900f);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_button_that_is_not_interactable_runs_nothing_and_shows_it()
    {
        var (scene, button, calls) = Build();
        // Disabled before the press, so the whole press and release happens while the button does
        // not react.
        button.Interactable = false;

        scene.Hold(200f, 150f);
        scene.Release(200f, 150f);

        Assert.Empty(calls);
        // Read after the release, so the disabled tint must also outlast a press.
        Assert.Equal(button.DisabledTint, button.TargetGraphic!.Tint);
    }

    [Fact]
    public void The_graphic_is_tinted_while_pressed_and_back_after_the_release()
    {
        var (scene, button, _) = Build();

        scene.Hold(200f, 150f);
        // Checked while still held, because the release below changes the tint again.
        Assert.Equal(button.PressedTint, button.TargetGraphic!.Tint);

        scene.Release(800f, 900f);
        // Letting go elsewhere gives no click, yet the tint must still return to normal.
        Assert.Equal(button.NormalTint, button.TargetGraphic.Tint);
    }
}
