/*
 * Checks how UiRect turns anchors, pivot, position and size delta into rectangles, alone, under a
 * scaled parent and under a canvas that starts without a rectangle of its own. The tests create
 * their rectangles inside the InterfaceTestScene.Create callback and keep them in captured locals,
 * which are null until that callback has run. Changes made afterwards, such as a new scale or
 * size, must show in the next reading. AssertRect is shared with UiDrawListTests.
 */
using System.Numerics;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Platform.Tests.Interface;

public class UiRectLayoutTests
{
    // Canvas 1080×1920 units at one pixel per unit; the expected rectangle is in canvas units from the bottom left.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 200f, 100f)] // centred, fixed size
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20f, 30f, 200f, 100f, 20f, 30f, 200f, 100f)] // bottom-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -40f, -40f, 120f, 120f, 920f, 1760f, 120f, 120f)] // top-right corner, inset
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -200f, 50f, 100f, 980f, 1720f)] // stretched with margins
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -50f, 0f, 150f, 0f, 1720f, 1080f, 150f)] // strip along the top
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 0f, 0f, 10f, 20f, 0f, 0f, 280f, 20f, 540f, 960f)] // partial stretch, pivot at a corner
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 200f, -100f, 300f, 120f, 200f, 1700f, 300f, 120f)] // panel hung from the top left
    public void Anchors_pivot_position_and_size_delta_give_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float deltaX, float deltaY,
        float x, float y, float width, float height)
    {
        UiRect rect = null!;
        InterfaceTestScene.Create((_, canvas) => rect = canvas.SceneObject.CreateUiChild("r")
            .Place(new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(deltaX, deltaY)));

        // The size is the anchors' span plus the size delta, and the pivot sits at the same
        // fraction of the span, moved by the position. For the stretched row: 1080 - 100 = 980
        // wide and 1920 - 200 = 1720 high, with the pivot at (540, 960), so the corner is at (540
        // - 490, 960 - 860) = (50, 100).
        AssertRect(new LayoutRect(x, y, width, height), rect.CanvasRect);
        Assert.Equal(new Vector2(width, height), rect.Size);
        // Rect is measured from the pivot, so its corner depends only on pivot and size: (-490,
        // -860) for the stretched row.
        Assert.Equal(new LayoutRect(-pivotX * width, -pivotY * height, width, height), rect.Rect);
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parents_rectangle_and_the_parents_scale_acts_about_its_pivot()
    {
        UiRect parent = null!, child = null!;
        InterfaceTestScene.Create((_, canvas) =>
        {
            parent = canvas.SceneObject.CreateUiChild("parent").Place(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-100f, -200f));
            child = parent.SceneObject.CreateUiChild("child").Place(new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-10f, 10f), new(100f, 50f));
        });

        // The parent covers (50, 100) to (1030, 1820). The child hangs by its own bottom-right
        // corner from the parent's, 10 in and 10 up, so its right edge is at 1020 and its left at
        // 920.
        AssertRect(new LayoutRect(920f, 110f, 100f, 50f), child.CanvasRect);

        parent.Node.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        AssertRect(new LayoutRect(295f, 530f, 490f, 860f), parent.CanvasRect);
        // Halving happens about the parent's pivot at (540, 960): the child's corner goes from
        // (920, 110) to (540 + 380 / 2, 960 - 850 / 2) = (730, 535). Size stays at 100×50 because
        // it is measured before scaling.
        AssertRect(new LayoutRect(730f, 535f, 50f, 25f), child.CanvasRect);
        Assert.Equal(new Vector2(100f, 50f), child.Size);
    }

    [Fact]
    public void Setting_the_size_of_a_stretched_rectangle_adjusts_its_size_delta_against_the_anchors_span()
    {
        UiRect rect = null!;
        InterfaceTestScene.Create((_, canvas) => rect = canvas.SceneObject.CreateUiChild("r")
            .Place(Vector2.Zero, new(1f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero));

        rect.SetSize(new Vector2(500f, 300f));

        Assert.Equal(new Vector2(500f, 300f), rect.Size);
        // The anchors span 1080×960 units, so the delta must be 500 - 1080 = -580 and 300 - 960 =
        // -660.
        Assert.Equal(new Vector2(-580f, -660f), rect.SizeDelta);
    }

    [Fact]
    public void A_canvas_added_without_its_rectangle_frames_its_children_and_gets_one_when_it_comes_to_life()
    {
        UiRect child = null!;
        Canvas canvas = null!;
        float widthDuringBuild = 0f;
        InterfaceTestScene.Create((scene, _) =>
        {
            var sceneObject = scene.CreateObject("bare canvas");
            canvas = sceneObject.AddComponent<Canvas>();
            child = sceneObject.CreateUiChild("child").Place(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            // Read inside the callback, while the scene is still being built; a reading taken
            // after Create returns would not show that the child can already be laid out at this
            // stage.
            widthDuringBuild = child.Size.X;
        });

        Assert.Equal(1080f, widthDuringBuild);
        Assert.NotNull(canvas.Root);
        AssertRect(new LayoutRect(0f, 0f, 1080f, 1920f), child.ScreenRect);
    }

    /// <summary>
    /// Compares the four numbers one by one, each within the tolerance. A NaN fails, since its
    /// comparison is false.
    /// </summary>
    internal static void AssertRect(LayoutRect expected, LayoutRect actual, float tolerance = 1e-3f)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
