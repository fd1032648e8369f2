/*
 * Checks the ways to find things in a loaded scene: components below an object, active components
 * across the engine, and objects by name or path. Marker components carry an Id, so a test can
 * compare both which ones were found and in what order.
 */
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;

namespace RingBrawl.Platform.Tests.Scenes;

public class SceneLookupTests
{
    private sealed class Marker : Component
    {
        public string Id { get; set; } = "";
    }

    [Fact]
    public void Child_look_ups_go_depth_first_over_shown_descendants_only()
    {
        SceneObject root = null!;
        TestScenes.Load(scene =>
        {
            root = scene.CreateObject("root");
            var a = root.CreateChild("a");
            a.CreateChild("a1").AddComponent<Marker>().Id = "a1";
            var hidden = root.CreateChild("hidden");
            hidden.AddComponent<Marker>().Id = "hidden";
            hidden.SetShown(false);
            root.CreateChild("b").AddComponent<Marker>().Id = "b";
            // Added last although "a" comes first in the tree. Going by creation order would list
            // it after "b", so the expected order proves that the hierarchy decides.
            a.AddComponent<Marker>().Id = "a";
        });

        var all = new List<Marker>();
        root.GetComponentsInChildren(all);

        Assert.Equal(["a", "a1", "b"], all.Select(m => m.Id));
        Assert.Equal("a", root.GetComponentInChildren<Marker>()!.Id);
        // GetComponent looks at the object itself, and root carries no Marker of its own.
        Assert.Null(root.GetComponent<Marker>());
    }

    [Fact]
    public void Collecting_active_components_lists_them_in_creation_order_including_derived_types()
    {
        var engine = TestScenes.Load(scene =>
        {
            scene.CreateObject("x").AddComponent<Marker>().Id = "1";
            scene.CreateObject("y").AddComponent<CallRecorder>();
            scene.CreateObject("z").AddComponent<Marker>().Id = "2";
        });

        var components = new List<Component>();
        engine.CollectActive(components);
        var markers = engine.FindAllActive<Marker>();

        // Asking for Component also gathers the CallRecorder, making three, while asking for
        // Marker leaves it out.
        Assert.Equal(3, components.Count);
        Assert.Equal(["1", "2"], markers.Select(m => m.Id));
    }

    [Fact]
    public void Find_by_path_and_by_name_reach_nested_objects()
    {
        Scene scene = null!;
        TestScenes.Load(s =>
        {
            scene = s;
            s.CreateObject("Hips").CreateChild("Spine").CreateChild("Chest");
        });

        // A node's path starts below that node and names one child per segment, whereas the
        // scene's Find reaches a nested object by its bare name. A path whose last segment does
        // not match gives null.
        Assert.Equal("Chest", scene.Find("Hips")!.Node.Find("Spine/Chest")!.SceneObject.Name);
        Assert.Equal("Chest", scene.Find("Chest")!.Name);
        Assert.Null(scene.Find("Hips")!.Node.Find("Spine/Nope"));
    }
}
