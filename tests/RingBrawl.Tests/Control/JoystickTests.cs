/*
 * Checks the on-screen joystick: where its ring appears, how far the knob leans, and when both go
 * away, for a finger's drag and for steering from keys. Each interactive test builds a
 * JoystickRig, feeds pointer or steering input one frame at a time, and reads the ring, the knob
 * and the input vector. Pointer input and the ring's world position are in window pixels, while
 * the knob's anchored position is in interface units, so the two differ by the rig's scale.
 */
using System.Numerics;
using RingBrawl.Content.Control;
using RingBrawl.Platform.Interface;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Control;

public sealed class JoystickTests
{
    /// <summary>
    /// In window pixels, so it names the same pixel at any scale.
    /// </summary>
    private static readonly Vector2 Press = new(300f, 200f);

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)] // a window half the reference size: the ring still lands on the pixel
    public void A_press_shows_the_ring_centred_on_the_pressed_pixel(float scale)
    {
        var rig = JoystickRig.Create(scale);
        // The rig has already shown the handler and run a frame, so it is the press that brings up
        // the ring.
        Assert.False(rig.Ring.SceneObject.IsShownSelf);

        rig.Hold(Press);

        Assert.True(rig.Ring.SceneObject.IsShownInHierarchy);
        VectorAssert.Near(new Vector3(Press, 0f), rig.Ring.WorldPosition, 1e-3f);
    }

    /// <summary>
    /// The knob's offset at full lean, in interface units: the ring's width of 360 over 2.75, about
    /// 130.9.
    /// </summary>
    private const float Travel = 360f / 2.75f;

    /// <summary>A band 180 pixels tall across the screen; the ring is 360 across and keeps 6 pixels of room.</summary>
    [Theory]
    [InlineData(300f, 1000f, 1000f)] // clear of it: under the finger
    [InlineData(800f, 850f, 614f)] // on it: just below it, the nearer side
    [InlineData(300f, 400f, 666f)] // on it, with no room below: just above it
    public void A_ring_that_would_cover_what_it_keeps_clear_of_stands_next_to_it_and_the_knob_leans_from_the_press(float bandBottom, float pressY, float ringY)
    {
        var rig = JoystickRig.Create(keepClearOf: new LayoutRect(0f, bandBottom, 1080f, 180f));
        var press = new Vector2(300f, pressY);

        rig.Hold(press);
        VectorAssert.Near(new Vector3(300f, ringY, 0f), rig.Ring.WorldPosition, 1e-2f);
        // The ring may stand far from the finger, yet the knob is centred, because the lean is
        // measured from the press and not from the ring.
        VectorAssert.Near(Vector2.Zero, rig.Knob.AnchoredPosition, 1e-2f);

        // 90 pixels from the press is half of the ring's half-width of 180, so the knob goes half
        // its travel.
        rig.Hold(press + new Vector2(90f, 0f));
        VectorAssert.Near(new Vector2(0.5f * Travel, 0f), rig.Knob.AnchoredPosition, 1e-2f);
    }

    [Fact]
    public void A_flick_shows_the_ring_where_the_button_went_down_with_the_knob_leaning_to_where_the_pointer_went()
    {
        var rig = JoystickRig.Create();

        // The button goes down and the pointer moves on in the same instant, before a frame reads either.
        rig.Engine.Pointer.Feed(true, Press);
        // 400 pixels up is past the ring's edge at 180, so the knob is held at full travel.
        rig.Hold(Press + new Vector2(0f, 400f));

        VectorAssert.Near(new Vector3(Press, 0f), rig.Ring.WorldPosition, 1e-3f);
        VectorAssert.Near(new Vector2(0f, Travel), rig.Knob.AnchoredPosition, 1e-2f);
    }

    /// <summary>
    /// The lean is the drag over 180, cut to length 1 and multiplied by the travel: 90 gives 0.5,
    /// and (500, 500) is cut to about 0.707 on each axis.
    /// </summary>
    [Theory]
    [InlineData(1f, 90f, 0f, 0.5f * Travel, 0f)] // half the ring's half-width to the right
    [InlineData(0.5f, 90f, 0f, 0.5f * Travel, 0f)]
    [InlineData(1f, 180f, 0f, Travel, 0f)] // on the edge
    [InlineData(1f, 1000f, 0f, Travel, 0f)] // far outside: held on the edge
    [InlineData(0.5f, 0f, -1000f, 0f, -Travel)]
    [InlineData(1f, 500f, 500f, 0.70710678f * Travel, 0.70710678f * Travel)] // in the finger's direction
    [InlineData(1f, -45f, 45f, -0.25f * Travel, 0.25f * Travel)]
    public void The_knob_follows_the_drag_up_to_the_rings_edge(float scale, float dx, float dy, float knobX, float knobY)
    {
        var rig = JoystickRig.Create(scale);
        rig.Hold(Press);

        // The drag is given in interface units and turned into the window's pixels.
        rig.Hold(Press + (new Vector2(dx, dy) * scale));

        VectorAssert.Near(new Vector2(knobX, knobY), rig.Knob.AnchoredPosition, 1e-2f);
        // The small margin allows for rounding when a long drag is cut to length 1.
        Assert.True(rig.InputVector.Length() <= 1f + 1e-5f);
    }

    [Fact]
    public void A_wider_than_tall_ring_keeps_the_knob_on_an_ellipse()
    {
        var rig = JoystickRig.Create();
        // Each axis has its own travel: 400 / 2.75 is about 145.5 sideways, but 200 / 2.75 is only
        // about 72.7 upwards.
        rig.Ring.SetSize(new Vector2(400f, 200f));
        rig.Hold(Press);

        rig.Hold(Press + new Vector2(0f, 1000f));

        VectorAssert.Near(new Vector2(0f, 200f / 2.75f), rig.Knob.AnchoredPosition, 1e-2f);
    }

    [Fact]
    public void Lifting_the_finger_hides_the_ring_and_ends_the_drag_with_the_knob_at_the_centre()
    {
        var rig = JoystickRig.Create();
        rig.Hold(Press);
        rig.Hold(Press + new Vector2(100f, 40f));
        // Makes sure there is a lean for the release to clear.
        Assert.NotEqual(Vector2.Zero, rig.InputVector);

        rig.Release(Press + new Vector2(100f, 40f));

        Assert.False(rig.Ring.SceneObject.IsShownSelf);
        Assert.Equal(Vector2.Zero, rig.Knob.AnchoredPosition);
        Assert.Equal(Vector2.Zero, rig.InputVector);
    }

    [Fact]
    public void A_tap_shows_and_hides_the_ring_and_leaves_the_knob_at_the_centre()
    {
        var rig = JoystickRig.Create();

        rig.Hold(Press);
        Assert.True(rig.Ring.SceneObject.IsShownSelf);
        // Released on the pressed pixel, so the pointer never moves and no drag takes place.
        rig.Release(Press);

        Assert.False(rig.Ring.SceneObject.IsShownSelf);
        Assert.Equal(Vector2.Zero, rig.Knob.AnchoredPosition);
    }

    [Fact]
    public void The_knob_at_full_travel_stays_within_the_ring()
    {
        var ringRadius = JoystickBuilder.RingSize.X / 2f;
        var knobRadius = JoystickBuilder.KnobSize.X / 2f;

        // Works from the builder's sizes alone: full travel plus the knob's radius may pass the
        // ring's edge by 4 units at most. A larger knob or a smaller ring can break this.
        Assert.True((JoystickBuilder.RingSize.X / 2.75f) + knobRadius <= ringRadius + 4f);
    }

    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, 0.70710678f, 0.70710678f)]
    [InlineData(1f, -0.3f, -0.4f)] // a stick's part lean: the knob leans as far
    public void Steering_from_the_keys_shows_the_ring_low_on_the_screen_with_the_knob_leaning_the_same_way(float scale, float x, float y)
    {
        var rig = JoystickRig.Create(scale);

        rig.Steer(new Vector2(x, y));

        Assert.True(rig.Ring.SceneObject.IsShownInHierarchy);
        // Halfway across and a fifth of the way up the window, in pixels, so the place follows the
        // window's size.
        var place = new Vector3(rig.Engine.ScreenWidth * 0.5f, rig.Engine.ScreenHeight * 0.2f, 0f);
        VectorAssert.Near(place, rig.Ring.WorldPosition, 1e-3f);
        // The steering's length is kept: (-0.3, -0.4) has length 0.5 and leans the knob half its
        // travel.
        VectorAssert.Near(new Vector2(x * Travel, y * Travel), rig.Knob.AnchoredPosition, 1e-2f);
        VectorAssert.Near(new Vector2(x, y), rig.InputVector, 1e-5f);
    }

    [Fact]
    public void Letting_go_of_the_keys_hides_the_ring_with_the_knob_back_at_the_centre()
    {
        var rig = JoystickRig.Create();
        rig.Steer(new Vector2(1f, 0f));

        // A zero direction is how the keys let go; it must clear the lean as lifting a finger
        // does.
        rig.Steer(Vector2.Zero);

        Assert.False(rig.Ring.SceneObject.IsShownSelf);
        Assert.Equal(Vector2.Zero, rig.Knob.AnchoredPosition);
        Assert.Equal(Vector2.Zero, rig.InputVector);
    }

    [Fact]
    public void Keys_that_cannot_steer_show_nothing()
    {
        var rig = JoystickRig.Create();
        GameStates.DisableControls = true;

        rig.Steer(new Vector2(1f, 0f));

        Assert.False(rig.Ring.SceneObject.IsShownSelf);
    }

    [Fact]
    public void A_press_while_the_keys_steer_moves_the_ring_under_the_finger_and_the_drag_leads()
    {
        var rig = JoystickRig.Create();
        rig.Steer(new Vector2(1f, 0f));

        // No zero steering is fed first, so the finger takes over from keys that have not let go.
        rig.Hold(Press);
        rig.Hold(Press + new Vector2(0f, 90f));

        VectorAssert.Near(new Vector3(Press, 0f), rig.Ring.WorldPosition, 1e-3f);
        // The x of zero shows that the drag replaces the keys' lean to the right and is not added
        // to it.
        VectorAssert.Near(new Vector2(0f, 0.5f * Travel), rig.Knob.AnchoredPosition, 1e-2f);
    }
}
