using System.Numerics;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Platform.Tests.Interface;

public class HitTestTests
{
    private static InterfaceTestScene Build() => InterfaceTestScene.Create((scene, canvas) =>
    {
        // Created first but sorted above the main canvas.
        var popups = scene.CreateScreenCanvas("Popups", sortOrder: 5);
        InterfaceTestScene.AddImage(popups.SceneObject, "popup", 800f, 1500f, 200f, 200f);

        var root = canvas.SceneObject;
        InterfaceTestScene.AddImage(root, "back", 0f, 0f, 1080f, 1920f);
        var panel = InterfaceTestScene.AddImage(root, "panel", 100f, 100f, 400f, 400f).SceneObject;
        InterfaceTestScene.AddImage(panel, "button", 50f, 50f, 100f, 100f);
        InterfaceTestScene.AddBox(panel, "label", 50f, 50f, 300f, 300f).SceneObject.AddComponent<UiText>().Text = "caption";
        InterfaceTestScene.AddImage(root, "overlap", 400f, 400f, 200f, 200f);
        InterfaceTestScene.AddImage(root, "glass", 0f, 0f, 1080f, 300f).RaycastTarget = false;
        InterfaceTestScene.AddImage(root, "hidden", 700f, 700f, 200f, 200f).SceneObject.SetShown(false);
        var ghost = InterfaceTestScene.AddBox(root, "ghost", 700f, 1000f, 200f, 200f).SceneObject;
        ghost.AddComponent<UiGroupAlpha>().BlocksPointer = false;
        InterfaceTestScene.AddImage(ghost, "ghost image", 0f, 0f, 200f, 200f);

        // Where a world canvas's corners would be if its world units were mistaken for pixels.
        var world = scene.CreateWorldCanvas("World", new(100f, 100f), 1f);
        world.Node.Position = new Vector3(900f, 100f, 0f);
        InterfaceTestScene.AddImage(world.SceneObject, "world image", 0f, 0f, 100f, 100f);
    });

    [Theory]
    [InlineData(50f, 1000f, "back")]
    [InlineData(120f, 120f, "panel")]
    [InlineData(200f, 200f, "button")] // a child over its parent; the label and the glass above it let the hit through
    [InlineData(300f, 350f, "panel")] // the label takes no hits of its own
    [InlineData(450f, 450f, "overlap")] // a later sibling over an earlier one
    [InlineData(800f, 800f, "back")] // hidden objects are not there
    [InlineData(800f, 1100f, "back")] // a group that does not block the pointer
    [InlineData(900f, 1600f, "popup")] // a higher sort order wins whatever the creation order
    [InlineData(900f, 100f, "back")] // world canvases are not hit-tested
    public void The_top_most_element_that_takes_hits_is_found(float x, float y, string expected)
    {
        var scene = Build();

        Assert.Equal(expected, scene.Pointer.FindTopmostAt(scene.Engine, new Vector2(x, y))?.Name);
    }

    [Fact]
    public void Nothing_is_hit_where_no_element_takes_hits()
    {
        var scene = Build();
        scene.Find("back").SetShown(false);

        Assert.Null(scene.Pointer.FindTopmostAt(scene.Engine, new Vector2(50f, 1000f)));
    }

    [Fact]
    public void A_turned_element_is_hit_inside_its_turned_outline_only()
    {
        UiRect bar = null!;
        var scene = InterfaceTestScene.Create((_, canvas) =>
        {
            bar = canvas.SceneObject.CreateUiChild("bar").Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400f, 40f));
            bar.SceneObject.AddComponent<UiImage>();
            bar.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        });

        Assert.Equal("bar", scene.Pointer.FindTopmostAt(scene.Engine, new Vector2(540f, 1100f))?.Name);
        Assert.Null(scene.Pointer.FindTopmostAt(scene.Engine, new Vector2(700f, 960f)));
    }
}
