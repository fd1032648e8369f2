/*
 * Feeds pointer samples into a running engine and checks which events reach the interface
 * elements, in what order and with what drag delta. Each test calls Build for a fresh scene whose
 * elements write to one shared log. It then drives Hold, Release or Idle, each of which runs one
 * frame, and compares the whole log. Because the list is compared exactly, an extra or misplaced
 * event fails a test just as a missing one does.
 */
using RingBrawl.Platform.Interface;

namespace RingBrawl.Platform.Tests.Interface;

public class PointerEventTests
{
    /// <summary>
    /// With the default window, units are pixels: "a" covers 100 to 300 on both axes, "b" 500 to
    /// 700 across at the same height, and "parent" 100 to 400 across and 600 to 900 up. "plain" has
    /// no log and covers 150 to 250 by 650 to 750, so (200, 700) hits it while (350, 850) hits
    /// "parent" directly.
    /// </summary>
    private static (InterfaceTestScene Scene, List<string> Log) Build()
    {
        var log = new List<string>();
        var scene = InterfaceTestScene.Create((_, canvas) =>
        {
            var root = canvas.SceneObject;
            InterfaceTestScene.AddImage(root, "a", 100f, 100f, 200f, 200f).SceneObject.AddComponent<PointerLog>().Log = log;
            InterfaceTestScene.AddImage(root, "b", 500f, 100f, 200f, 200f).SceneObject.AddComponent<PointerLog>().Log = log;
            var parent = InterfaceTestScene.AddImage(root, "parent", 100f, 600f, 300f, 300f).SceneObject;
            parent.AddComponent<PointerLog>().Log = log;
            InterfaceTestScene.AddImage(parent, "plain", 50f, 50f, 100f, 100f);
        });
        return (scene, log);
    }

    [Theory]
    [InlineData(150f, 150f, 160f, 170f, "a.down a.up a.click")]
    [InlineData(150f, 150f, 550f, 150f, "a.down a.up")] // released over another element: no click for either
    [InlineData(150f, 150f, 1000f, 1800f, "a.down a.up")] // released over nothing
    [InlineData(1000f, 1800f, 150f, 150f, "")] // pressed over nothing
    [InlineData(200f, 700f, 200f, 700f, "parent.down parent.up parent.click")] // an element without handlers passes them up
    [InlineData(200f, 700f, 350f, 850f, "parent.down parent.up parent.click")] // same click handler, reached from another element
    public void Press_and_release_deliver_down_up_and_click(float downX, float downY, float upX, float upY, string expected)
    {
        var (scene, log) = Build();

        scene.Hold(downX, downY);
        scene.Release(upX, upY);
        scene.Idle();

        Assert.Equal(expected, string.Join(' ', log));
    }

    /// <summary>
    /// Both samples arrive before a single frame, so comparing the button's state from frame to
    /// frame would see no press at all.
    /// </summary>
    [Fact]
    public void A_tap_between_two_frames_still_gives_down_up_and_click()
    {
        var (scene, log) = Build();

        scene.Engine.Pointer.Feed(true, new(150f, 150f));
        scene.Engine.Pointer.Feed(false, new(150f, 150f));
        scene.Idle();

        Assert.Equal(["a.down", "a.up", "a.click"], log);
    }

    [Fact]
    public void Dragging_goes_to_the_pressed_element_with_each_frames_delta_even_off_it_and_ends_after_the_release()
    {
        var (scene, log) = Build();

        scene.Hold(150f, 150f);
        scene.Hold(160f, 150f);
        scene.Hold(160f, 170f);
        scene.Hold(160f, 170f); // held still: no drag
        scene.Hold(900f, 1700f); // far off the element
        scene.Release(900f, 1700f);

        // Each delta is measured from the previous frame, not from the press: 160 to 900 and 170
        // to 1700 give 740,1530. No click follows, as the release is off "a".
        Assert.Equal(["a.down", "a.begin", "a.drag 10,0", "a.drag 0,20", "a.drag 740,1530", "a.up", "a.end"], log);
        var recorder = scene.Find("a").GetComponent<PointerLog>()!;
        Assert.Single(recorder.SeenEventData); // one reused instance, no allocation per event
        Assert.False(scene.Pointer.IsDragging);
    }

    /// <summary>
    /// The press must be resolved at its own position, not the latest one. The first delta then
    /// covers the whole way from there, 550 - 150 = 400.
    /// </summary>
    [Fact]
    public void A_flick_goes_down_where_the_button_went_down_and_drags_on_in_the_same_frame()
    {
        var (scene, log) = Build();

        // The button goes down over "a" and the pointer is over "b" by the time the frame latches it.
        scene.Engine.Pointer.Feed(true, new(150f, 150f));
        scene.Engine.Pointer.Feed(true, new(550f, 150f));
        scene.Idle();
        scene.Release(550f, 150f);

        Assert.Equal(["a.down", "a.begin", "a.drag 400,0", "a.up", "a.end"], log);
    }

    /// <summary>
    /// With a threshold of 20, the move to 160 is 10 from the press and stays silent, while 175 is
    /// 25 away and begins the drag. The first drag reports just that frame's 15, and the click
    /// still comes because the release is over "a".
    /// </summary>
    [Fact]
    public void A_drag_begins_only_once_the_pointer_has_moved_past_the_threshold()
    {
        var (scene, log) = Build();
        scene.Pointer.DragThreshold = 20f;

        scene.Hold(150f, 150f);
        scene.Hold(160f, 150f);
        scene.Hold(175f, 150f);
        scene.Release(175f, 150f);

        Assert.Equal(["a.down", "a.begin", "a.drag 15,0", "a.up", "a.click", "a.end"], log);
    }

    /// <summary>
    /// Hiding drops the press altogether, so neither the move nor the release produces an up, click
    /// or drag end.
    /// </summary>
    [Fact]
    public void An_element_hidden_while_pressed_gets_nothing_more()
    {
        var (scene, log) = Build();

        scene.Hold(150f, 150f);
        scene.Find("a").SetShown(false);
        scene.Hold(170f, 150f);
        scene.Release(170f, 150f);

        Assert.Equal(["a.down"], log);
        Assert.Null(scene.Pointer.PressedObject);
    }
}
