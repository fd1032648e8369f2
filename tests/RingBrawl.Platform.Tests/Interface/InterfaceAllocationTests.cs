/*
 * Guards the frame loop, pointer events and draw list building against allocating memory once they
 * have warmed up. The scene mixes a draggable area, a button with a faded label, and a world
 * canvas with a slider. Play scripts drags and taps over it and rebuilds one reused draw list
 * after every frame. It runs once to warm up and again under measurement.
 */
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Interface;

public class InterfaceAllocationTests
{
    private sealed class DragCounter : Component, IPointerDownHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// A plain counter, so that the handler itself adds no allocation to the measurement.
        /// </summary>
        public int Events { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Events++;

        public void OnDrag(PointerEventData eventData) => Events++;

        public void OnEndDrag(PointerEventData eventData) => Events++;
    }

    [Fact]
    public void Frames_with_pointer_events_and_a_built_draw_list_allocate_nothing_once_warm()
    {
        var clicks = 0;
        var scene = InterfaceTestScene.Create((scene, canvas) =>
        {
            var root = canvas.SceneObject;
            InterfaceTestScene.AddImage(root, "area", 0f, 0f, 1080f, 1000f).SceneObject.AddComponent<DragCounter>();
            var button = InterfaceTestScene.AddImage(root, "button", 100f, 1500f, 300f, 120f);
            button.Sprite = Sprite.RoundedRect(24f);
            button.SceneObject.AddComponent<UiButton>().OnClick.Add(() => clicks++);
            var label = InterfaceTestScene.AddBox(button.SceneObject, "label", 0f, 0f, 300f, 120f).SceneObject.AddComponent<UiText>();
            label.Text = "PAUSE";
            label.SceneObject.AddComponent<UiGroupAlpha>().Alpha = 0.5f;
            var bars = scene.CreateWorldCanvas("bars", new(200f, 20f), 0.01f);
            var fill = bars.SceneObject.CreateUiChild("fill");
            fill.SceneObject.AddComponent<UiImage>().Sprite = Sprite.Bar;
            bars.SceneObject.AddComponent<UiSlider>().FillRect = fill;
        });
        var list = new UiDrawList();

        // Both runs use the same 20-frame cycle, and 200 frames is ten whole cycles, so the
        // measured run starts at the same phase as the warm-up did.
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Phases 0 to 9 drag across the area, 10 lets go there, 11 moves the released
                // pointer to the button, 12 presses it, and 13 releases it for the click. The
                // remaining phases stay idle over the button.
                var phase = i % 20;
                if (phase < 10)
                {
                    scene.Hold(200f + (phase * 7f), 300f + phase); // a drag over the area
                }
                else if (phase == 10)
                {
                    scene.Release(200f, 300f);
                }
                else if (phase == 12)
                {
                    scene.Hold(200f, 1550f); // a tap on the button
                }
                else
                {
                    scene.Release(200f, 1550f);
                }

                list.Build(scene.Engine);
            }
        }

        // First-use costs, such as growing buffers, must fall in this run and not in the measured
        // one.
        Play(200);
        var allocated = Allocations.Least(() => Play(200));

        // These two checks keep the test honest: zero allocations would prove nothing if no click
        // or drag had been delivered.
        Assert.True(clicks > 0);
        Assert.True(scene.Find("area").GetComponent<DragCounter>()!.Events > 0);
        Assert.Equal(0, allocated);
    }
}
