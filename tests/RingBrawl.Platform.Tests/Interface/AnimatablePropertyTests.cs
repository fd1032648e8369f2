/*
 * Checks how clip curves reach interface components by property name. The tests build clips, hand
 * them to AnimatedWidgets.Create, advance the engine with widgets.Frame and then read the widgets
 * directly. The frames are half a clip long, so a curve with keys at both ends is sampled halfway
 * and a curve with a single key gives its constant value. Expected rest values come from the
 * numbers AnimatedWidgets sets before any frame runs.
 */
using System.Numerics;
using RingBrawl.Platform.Tests.Animation;
using static RingBrawl.Platform.Tests.Animation.TransitionTests;

namespace RingBrawl.Platform.Tests.Interface;

/// <summary>Clips drive interface widgets through a controller and the frame's animation stage.</summary>
public class AnimatablePropertyTests
{
    private const float Length = 0.2f;
    private const float Midpoint = Length / 2f;

    [Fact]
    public void Widgets_follow_the_clip_and_names_no_component_knows_are_listed()
    {
        // The empty path addresses the object that holds the controller, the others a child by
        // name. Two bindings must fail to resolve: Badge is a bare rectangle with no component
        // that has an alpha, and the lower-case property name does not match AnchoredPosition.
        var clip = Clip("Show", Length)
            .FloatProperty("", "Alpha", (0f, 0f), (Length, 1f))
            .Vector2Property("Gauge", "AnchoredPosition", (0f, Vector2.Zero), (Length, new Vector2(200f, -100f)))
            .FloatProperty("Gauge", "Alpha", (0f, 1f), (Length, 0.2f))
            .FloatProperty("Gauge", "FillAmount", (0f, 0f), (Length, 1f))
            .FloatProperty("Gauge", "Value", (0f, 0f), (Length, 1f))
            .FloatProperty("Gauge", "Scale", (0f, 1f), (Length, 3f))
            .Vector2Property("Badge", "Scale", (0f, Vector2.One), (Length, new Vector2(0f, 2f)))
            .FloatProperty("Badge", "Alpha", (0f, 0f))
            .FloatProperty("Gauge", "anchoredposition.x", (0f, 0f));
        var widgets = AnimatedWidgets.Create(AnimationRig.Definition(clip));

        widgets.Frame(Midpoint);

        Assert.Equal(0.5f, widgets.Group.Alpha, 4);
        AssertClose(new Vector2(100f, -50f), widgets.Gauge.AnchoredPosition);
        // On an image, Alpha ends up in the colour's A channel: halfway from 1 to 0.2 is 0.6.
        Assert.Equal(0.6f, widgets.Image.Color.A, 4);
        Assert.Equal(0.5f, widgets.Image.FillAmount, 4);
        Assert.Equal(0.5f, widgets.Slider.Value, 4);
        // A single float bound to Scale drives X and Y together and leaves Z at 1, so halfway from
        // 1 to 3 gives (2, 2, 1).
        AssertClose(new Vector3(2f, 2f, 1f), widgets.Gauge.Node.LocalScale);
        AssertClose(new Vector3(0.5f, 1.5f, 1f), widgets.Badge.Node.LocalScale);
        // Sorted by ordinal so the check does not depend on the order in which bindings are
        // reported.
        Assert.Equal(["Badge: Alpha", "Gauge: anchoredposition.x"], widgets.Controller.UnresolvedBindings.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_state_that_leaves_a_widget_alone_puts_back_what_the_widget_had_before_animation()
    {
        // Show is listed first and is the state that plays at the start. Idle touches nothing but
        // Badge, so whatever Show wrote to the panel and Gauge has no curve of its own after the
        // transition.
        var definition = AnimationRig.Definition(
            Clip("Show", Length)
                .FloatProperty("", "Alpha", (0f, 0f))
                .Vector2Property("Gauge", "AnchoredPosition", (0f, Vector2.Zero))
                .FloatProperty("Gauge", "Alpha", (0f, 0f))
                .FloatProperty("Gauge", "Value", (0f, 1f))
                .FloatProperty("Gauge", "Scale", (0f, 3f)),
            Clip("Idle", Length).Vector2Property("Badge", "AnchoredPosition", (0f, Vector2.One)));
        definition.AddTrigger("Hide");
        definition.AddTransition("Show", "Idle").WhenTriggered("Hide");
        var widgets = AnimatedWidgets.Create(definition);
        widgets.Frame(Midpoint);
        // Proves that Show really changed the alpha; without this the rest values checked below
        // could pass with no animation at all.
        Assert.Equal(0f, widgets.Group.Alpha);

        widgets.Controller.SetTrigger("Hide");
        // This one frame must both take the triggered transition and restore the properties that
        // Idle does not animate.
        widgets.Frame(Midpoint);

        Assert.True(widgets.Controller.IsInState("Idle"));
        Assert.Equal(0.9f, widgets.Group.Alpha);
        Assert.Equal(AnimatedWidgets.GaugePosition, widgets.Gauge.AnchoredPosition);
        Assert.Equal(0.8f, widgets.Image.Color.A);
        Assert.Equal(0.3f, widgets.Slider.Value);
        Assert.Equal(Vector3.One, widgets.Gauge.Node.LocalScale);
    }

    [Theory]
    [InlineData("AnchoredPosition.x", 2f, 20f, 1f, 1f, 120f, 30f)]
    [InlineData("AnchoredPosition.y", 10f, 2f, 1f, 1f, 120f, 30f)]
    [InlineData("Scale.x", 10f, 20f, 2f, 1f, 120f, 30f)]
    [InlineData("Scale.y", 10f, 20f, 1f, 2f, 120f, 30f)]
    [InlineData("SizeDelta.x", 10f, 20f, 1f, 1f, 2f, 30f)]
    [InlineData("SizeDelta.y", 10f, 20f, 1f, 1f, 120f, 2f)]
    public void One_axis_of_a_rectangle_property_moves_alone(string property, float x, float y, float scaleX, float scaleY, float width, float height)
    {
        // The curve runs from 0 to 4, so the animated axis reads 2 at the midpoint while the other
        // five numbers keep their rest values of 10, 20, 1, 1, 120 and 30.
        var clip = Clip("Axis", Length).FloatProperty("Gauge", property, (0f, 0f), (Length, 4f));
        var widgets = AnimatedWidgets.Create(AnimationRig.Definition(clip));

        widgets.Frame(Midpoint);

        AssertClose(new Vector2(x, y), widgets.Gauge.AnchoredPosition);
        AssertClose(new Vector3(scaleX, scaleY, 1f), widgets.Gauge.Node.LocalScale);
        AssertClose(new Vector2(width, height), widgets.Gauge.SizeDelta);
        Assert.Empty(widgets.Controller.UnresolvedBindings);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
