/*
 * Checks the mapping between window pixels and an element's local units, in both directions. Build
 * sets up an awkward chain of anchors, pivots, scale and rotation, so that a step left out of the
 * conversion would show up as a wrong number. Local units have their origin at the pivot. The last
 * test covers a world canvas, where the conversion reports failure through its return value.
 */
using System.Numerics;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Platform.Tests.Interface;

public class ScreenPointConversionTests
{
    // A turned, unevenly scaled element inside an off-centre parent, in the half-size default window.
    private static (InterfaceTestScene Scene, UiRect Parent, UiRect Element) Build()
    {
        UiRect parent = null!, element = null!;
        var scene = InterfaceTestScene.Create(
            (_, canvas) =>
            {
                // The two anchors differ and the size is zero, so the parent's extent comes from
                // the anchors alone.
                parent = canvas.SceneObject.CreateUiChild("parent").Place(new(0.1f, 0.2f), new(0.6f, 0.5f), new(0.2f, 0.7f), new(30f, -20f), Vector2.Zero);
                // With a size of 300 by 120 and a pivot of (0.25, 0.75), the local rectangle runs
                // from (-75, -90) to (225, 30).
                element = parent.SceneObject.CreateUiChild("element").Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.25f, 0.75f), new(40f, 60f), new(300f, 120f));
                element.Node.LocalScale = new Vector3(2f, 0.5f, 1f);
                element.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f);
            },
            540f,
            960f);
        return (scene, parent, element);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(270f, 480f)]
    [InlineData(512.5f, 33.25f)]
    [InlineData(-50f, 1200f)]
    public void A_screen_point_survives_the_round_trip_through_local_units(float x, float y)
    {
        var (_, _, element) = Build();

        // The result does not depend on the point being inside the element or even the window:
        // (-50, 1200) must convert too.
        Assert.True(element.ScreenToLocalPoint(new Vector2(x, y), out var local));
        var back = element.LocalToScreenPoint(local);

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
    }

    [Fact]
    public void The_pivot_and_the_corners_map_to_the_origin_and_the_edges_of_the_local_rectangle()
    {
        var (_, _, element) = Build();
        var corners = element.WorldCorners;

        // Position is the pivot in pixels, so it must map to the local origin.
        Assert.True(element.ScreenToLocalPoint(element.Position, out var pivot));
        Assert.True(element.ScreenToLocalPoint(new Vector2(corners.TopRight.X, corners.TopRight.Y), out var topRight));

        Assert.Equal(0f, pivot.Length(), 3);
        Assert.Equal(element.Rect.Max.X, topRight.X, 2);
        Assert.Equal(element.Rect.Max.Y, topRight.Y, 2);
        Assert.True(element.ContainsScreenPoint(element.LocalToScreenPoint(element.Rect.Center)));
        // Five local units past the right edge is enough to be outside; rotation must be undone
        // first, since the edge is not upright on screen.
        Assert.False(element.ContainsScreenPoint(element.LocalToScreenPoint(element.Rect.Max + new Vector2(5f, 0f))));
    }

    [Fact]
    public void Setting_the_pixel_position_puts_the_pivot_at_that_pixel_inside_a_scaled_parent()
    {
        var (_, parent, element) = Build();
        // Scales the parent after layout, so the setter has to divide the parent's scale out for
        // the pivot to land on the requested pixel.
        parent.Node.LocalScale = new Vector3(1.5f, 1.5f, 1f);

        element.Position = new Vector2(300f, 200f);

        Assert.Equal(300f, element.Position.X, 3);
        Assert.Equal(200f, element.Position.Y, 3);
        // Converts the pixel back as an independent check that the pivot, and not a corner or the
        // centre, was placed there.
        Assert.True(element.ScreenToLocalPoint(new Vector2(300f, 200f), out var local));
        Assert.Equal(0f, local.Length(), 3);
    }

    [Fact]
    public void A_world_canvas_has_no_screen_mapping()
    {
        UiRect bar = null!;
        InterfaceTestScene.Create((scene, _) => bar = scene.CreateWorldCanvas("bars", new(200f, 20f), 0.01f).SceneObject.CreateUiChild("bar"));

        // The return value is the signal here; the point given out is ignored.
        Assert.False(bar.ScreenToLocalPoint(new Vector2(10f, 10f), out _));
    }
}
