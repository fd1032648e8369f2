/*
 * Checks the list of draw commands that UiDrawList builds from a scene: which graphics get a
 * command, in what order, and with what colour, size and corners. Each test builds a small scene
 * in the callback of InterfaceTestScene.Create, calls Build on the scene's engine, then reads
 * ScreenCommands or WorldCommands, which are filled only by that call. Names and Single turn the
 * commands back into object names, so the expectations can be written in terms of the objects
 * created. The rectangle checks borrow AssertRect from UiRectLayoutTests.
 */
using System.Numerics;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Tests.Interface;

public class UiDrawListTests
{
    /// <summary>
    /// Copies the names into an array in draw order, so that one Assert.Equal checks the order as
    /// well as which objects were drawn. An empty span gives an empty array.
    /// </summary>
    private static string[] Names(ReadOnlySpan<UiDrawCommand> commands)
    {
        var names = new string[commands.Length];
        for (var i = 0; i < commands.Length; i++)
        {
            names[i] = commands[i].Graphic.SceneObject.Name;
        }

        return names;
    }

    /// <summary>
    /// Searches the screen commands only and returns the first match, so the tests give distinct
    /// names to the objects they look up. A missing object throws with its name, where a default
    /// command would fail later on some unrelated value.
    /// </summary>
    private static UiDrawCommand Single(UiDrawList list, string name)
    {
        foreach (var command in list.ScreenCommands)
        {
            if (command.Graphic.SceneObject.Name == name)
            {
                return command;
            }
        }

        throw new InvalidOperationException($"nothing drawn for {name}");
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_each_tree_parent_first_then_children_in_order()
    {
        var scene = InterfaceTestScene.Create((scene, canvas) =>
        {
            // This canvas is created and filled before anything is put on the default one, so "on
            // top" can come last in the expected list only through its sort order, not through
            // creation order.
            var high = scene.CreateScreenCanvas("High", sortOrder: 1);
            InterfaceTestScene.AddImage(high.SceneObject, "on top", 0f, 0f, 10f, 10f);

            var root = canvas.SceneObject;
            InterfaceTestScene.AddImage(root, "bg", 0f, 0f, 1080f, 1920f);
            var panel = InterfaceTestScene.AddImage(root, "panel", 0f, 0f, 500f, 500f).SceneObject;
            InterfaceTestScene.AddImage(panel, "icon", 0f, 0f, 50f, 50f);
            InterfaceTestScene.AddBox(panel, "label", 0f, 0f, 50f, 50f).SceneObject.AddComponent<UiText>().Text = "12";
            // This label has no text, the next image is switched off and the one after has zero
            // alpha. None of the three may leave a command, so the expected list goes straight
            // from "label" to "footer". The footer also shows that the whole panel subtree is
            // drawn before the panel's next sibling.
            InterfaceTestScene.AddBox(panel, "empty label", 0f, 0f, 50f, 50f).SceneObject.AddComponent<UiText>();
            InterfaceTestScene.AddImage(panel, "hidden", 0f, 0f, 50f, 50f).SceneObject.SetShown(false);
            InterfaceTestScene.AddImage(panel, "invisible", 0f, 0f, 50f, 50f).Alpha = 0f;
            InterfaceTestScene.AddImage(root, "footer", 0f, 0f, 1080f, 100f);
        });
        var list = new UiDrawList();

        list.Build(scene.Engine);

        Assert.Equal(["bg", "panel", "icon", "label", "footer", "on top"], Names(list.ScreenCommands));
        Assert.Equal(UiDrawKind.Text, list.ScreenCommands[3].Kind);
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_with_the_colour_and_the_tint()
    {
        var scene = InterfaceTestScene.Create((_, canvas) =>
        {
            var panel = InterfaceTestScene.AddImage(canvas.SceneObject, "panel", 0f, 0f, 500f, 500f);
            panel.SceneObject.AddComponent<UiGroupAlpha>().Alpha = 0.5f;
            var icon = InterfaceTestScene.AddImage(panel.SceneObject, "icon", 0f, 0f, 50f, 50f);
            icon.SceneObject.AddComponent<UiGroupAlpha>().Alpha = 0.5f;
            icon.Color = new Rgba(1f, 0.5f, 0f, 0.8f);
            icon.Tint = new Rgba(0.5f, 0.5f, 0.5f, 1f);
        });
        var list = new UiDrawList();

        list.Build(scene.Engine);

        // Red is 1 × 0.5 from the tint, green 0.5 × 0.5 = 0.25. Alpha is 0.8 from the colour, 1
        // from the tint and 0.5 from each of the two groups: 0.8 × 0.5 × 0.5 = 0.2. The groups
        // touch alpha alone; red and green would otherwise come out lower.
        var icon = Single(list, "icon").Color;
        Assert.Equal(0.5f, icon.R, 5);
        Assert.Equal(0.25f, icon.G, 5);
        Assert.Equal(0.2f, icon.A, 5);
        Assert.Equal(0.5f, Single(list, "panel").Color.A, 5);
    }

    [Fact]
    public void Text_sizes_and_a_turned_rectangle_come_out_in_window_pixels()
    {
        var scene = InterfaceTestScene.Create(
            (_, canvas) =>
            {
                var label = InterfaceTestScene.AddBox(canvas.SceneObject, "label", 100f, 200f, 400f, 100f).SceneObject.AddComponent<UiText>();
                label.Text = "1,250";
                label.FontSize = 64f;
                label.OutlineWidth = 4f;
                label.ShadowOffset = new Vector2(0f, -6f);
                label.Alignment = TextAlignment.MiddleRight;
                var arrow = canvas.SceneObject.CreateUiChild("arrow").Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200f, 100f));
                arrow.SceneObject.AddComponent<UiImage>().Sprite = Sprite.Arrow;
                arrow.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            },
            540f,
            960f);
        var list = new UiDrawList();

        list.Build(scene.Engine);

        // The window is 540×960 for a canvas of 1080×1920 units, so one unit is half a pixel. Font
        // size 64 becomes 32, the outline 4 becomes 2, the shadow -6 becomes -3, and the box
        // halves in both position and size.
        var label = Single(list, "label");
        Assert.Equal(32f, label.FontSize, 4);
        Assert.Equal(2f, label.OutlineWidth, 4);
        Assert.Equal(-3f, label.ShadowOffset.Y, 4);
        Assert.Equal(TextAlignment.MiddleRight, label.Alignment);
        UiRectLayoutTests.AssertRect(new LayoutRect(50f, 100f, 200f, 50f), label.Rect);

        var arrow = Single(list, "arrow");
        Assert.Same(Sprite.Arrow, arrow.Sprite);
        Assert.Equal(90f, arrow.Rotation, 3);
        // Rect is the rectangle before the turn: 100×50 pixels about the window centre (270, 480),
        // so it starts at (220, 455). The turn shows only in Rotation and Corners. The bottom-left
        // corner lies at (-50, -25) from the centre, and a quarter turn takes that to (25, -50),
        // hence (295, 430).
        UiRectLayoutTests.AssertRect(new LayoutRect(220f, 455f, 100f, 50f), arrow.Rect);
        // Turned a quarter anticlockwise, the bottom-left corner has swung round below and right of the centre.
        Assert.Equal(295f, arrow.Corners.BottomLeft.X, 3);
        Assert.Equal(430f, arrow.Corners.BottomLeft.Y, 3);
    }

    [Fact]
    public void A_world_canvas_draws_apart_with_world_corners()
    {
        var scene = InterfaceTestScene.Create((scene, _) =>
        {
            var fighter = scene.CreateObject("fighter");
            fighter.Node.Position = new Vector3(3f, 0f, 0f);
            var bars = scene.CreateWorldCanvas("bars", new(200f, 20f), 0.01f, fighter);
            bars.Node.LocalPosition = new Vector3(0f, 2f, 0f);
            // Anchors from zero to one with no size delta make the bar fill the whole canvas, so
            // the corners checked below are those of the canvas itself.
            bars.SceneObject.CreateUiChild("health").Place(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero)
                .SceneObject.AddComponent<UiImage>().Sprite = Sprite.Bar;
        });
        var list = new UiDrawList();

        list.Build(scene.Engine);

        Assert.Equal(0, list.ScreenCommands.Length);
        var health = Assert.Single(list.WorldCommands.ToArray());
        Assert.True(health.IsWorldSpace);
        // At 0.01 world units per canvas unit, 200×20 becomes 2×0.2. The canvas centre is the
        // fighter's (3, 0, 0) plus the local offset (0, 2, 0), so the corners lie 1 and 0.1 either
        // side of (3, 2).
        Assert.Equal(new Vector3(2f, 1.9f, 0f), health.Corners.BottomLeft, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(4f, 2.1f, 0f), health.Corners.TopRight, new Vector3Comparer(1e-4f));
        Assert.Equal(0.01f, health.UnitScale.X, 6);
    }

    [Fact]
    public void World_canvases_drawn_over_the_scene_come_after_the_others_whatever_their_sort_order()
    {
        var scene = InterfaceTestScene.Create((scene, _) =>
        {
            // "number" has the lowest sort order but is drawn over the scene, so it must still
            // come last. The other two are created in the reverse of their sort order, so creation
            // order cannot give the expected result.
            foreach (var (name, sortOrder, overScene) in (ReadOnlySpan<(string, int, bool)>)[("number", -5, true), ("bar", 3, false), ("label", 0, false)])
            {
                var canvas = scene.CreateWorldCanvas(name + " canvas", new(100f, 20f), 0.01f);
                canvas.SortOrder = sortOrder;
                canvas.DrawOverScene = overScene;
                canvas.SceneObject.CreateUiChild(name).SceneObject.AddComponent<UiImage>();
            }

            // A screen canvas is over the scene anyway; the flag changes nothing for it.
            var screen = scene.CreateScreenCanvas("Overlay", sortOrder: 1);
            screen.DrawOverScene = true;
            InterfaceTestScene.AddImage(screen.SceneObject, "overlay", 0f, 0f, 10f, 10f);
        });
        var list = new UiDrawList();

        list.Build(scene.Engine);

        Assert.Equal(["label", "bar", "number"], Names(list.WorldCommands));
        Assert.Equal([false, false, true], list.WorldCommands.ToArray().Select(command => command.OverScene));
        Assert.False(list.ScreenCommands[^1].OverScene);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, and equal values must share a hash code.
        /// Hashing the components would break that for two nearly equal vectors, so one constant
        /// serves for all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
