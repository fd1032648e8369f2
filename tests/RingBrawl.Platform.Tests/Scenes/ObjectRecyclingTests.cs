/*
 * Compares an engine that keeps built objects between loads with one that makes them anew.
 * StandLevel builds the same three objects on each load inside a recycling scope, and appends them
 * to Made and their callbacks to Log. The tests change or give away those objects, call Reload,
 * and then look at which instances came back and in what state. Made is never cleared, so its
 * first three entries belong to the first load and its last three to the latest.
 */
using System.Numerics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;

namespace RingBrawl.Platform.Tests.Scenes;

/// <summary>Objects kept under the load: handed back in the order made, cleared, and their new components woken as in a first load.</summary>
public sealed class ObjectRecyclingTests
{
    private const string Shelf = "stand";

    /// <summary>A builder that makes the same small tree every load, changing it in play the way a level would.</summary>
    private sealed class StandLevel
    {
        public readonly List<string> Log = [];
        public readonly List<SceneObject> Made = [];

        /// <summary>
        /// The engine loads the scene here, so Build has already run and Made is filled when the
        /// constructor returns.
        /// </summary>
        public StandLevel(bool keep)
        {
            Engine = new Engine(new EngineOptions { KeepBuiltObjects = keep });
            Engine.RegisterScene("Stand", Build);
            Engine.LoadScene(0);
        }

        public Engine Engine { get; }

        /// <summary>
        /// Counted from the end, so after a reload the same property gives the object of the new
        /// load. A test that needs the old one must take it beforehand.
        /// </summary>
        public SceneObject Root => Made[^3];

        public SceneObject Child => Made[^2];

        public SceneObject Hidden => Made[^1];

        public void Reload()
        {
            Engine.LoadScene(0);
            Engine.Frame(0.016f);
        }

        private void Build(Scene scene)
        {
            // The scope stays open until Build returns, so the three objects below are made inside
            // it.
            using var recycled = scene.Engine.Recycling.Under(Shelf);
            var root = scene.CreateObject("root");
            var child = root.CreateChild("child");
            child.Node.LocalPosition = new Vector3(0f, 1f, 0f);
            var hidden = root.CreateChild("hidden");
            hidden.SetShown(false);
            foreach (var made in (ReadOnlySpan<SceneObject>)[root, child, hidden])
            {
                Made.Add(made);
                var recorder = made.AddComponent<CallRecorder>();
                // The count runs 1, 2, 3 in the first load and 4, 5, 6 in the second, so the
                // labels are 1, 2, 0 both times and the logs of two levels can be compared.
                recorder.Label = $"{Made.Count % 3}";
                recorder.Log = Log;
            }
        }
    }

    [Fact]
    public void A_kept_tree_comes_back_in_order_cleared_of_what_play_did_and_wakes_its_new_components_as_a_first_load()
    {
        var kept = new StandLevel(keep: true);
        var fresh = new StandLevel(keep: false);
        foreach (var level in (ReadOnlySpan<StandLevel>)[kept, fresh])
        {
            level.Engine.Frame(0.016f);

            // What play changes on the tree: placement, tag, visibility, a child moved elsewhere.
            level.Child.Node.LocalPosition = new Vector3(5f, 5f, 5f);
            level.Root.Tag = "Moved";
            level.Hidden.SetShown(true);
            level.Child.Node.SetParent(null, keepWorldPlacement: true);
            level.Reload();
        }

        // Equal logs show that reused objects give their new recorders the same callbacks as newly
        // made ones.
        Assert.Equal(fresh.Log, kept.Log);
        // The same instances must return in the same order, since the builder takes them by
        // position: root, child, hidden.
        Assert.Equal(kept.Made[..3], kept.Made[3..]);
        Assert.DoesNotContain(fresh.Made[0], fresh.Made[3..]);
        Assert.Equal("Untagged", kept.Root.Tag);
        Assert.Equal(new Vector3(0f, 1f, 0f), kept.Child.Node.Position);
        Assert.Same(kept.Root.Node, kept.Child.Node.Parent);
        Assert.Equal(2, kept.Root.Node.ChildCount);
        Assert.False(kept.Hidden.IsShownInHierarchy);
        // Each build adds a recorder, so a count of one proves that the recorder of the previous
        // load was removed.
        Assert.Equal(1, kept.Child.ComponentCount);
        Assert.True(SceneObject.IsPresent(kept.Child));
    }

    /// <summary>
    /// Either fate takes the root out of reuse, so the second build must get another instance. The
    /// old root stays present only when it was kept across loads.
    /// </summary>
    [Theory]
    [InlineData("destroyed in play")]
    [InlineData("kept across loads")]
    public void An_object_game_code_may_still_hold_is_never_handed_out_again(string fate)
    {
        var level = new StandLevel(keep: true);
        var root = level.Root;
        if (fate == "kept across loads")
        {
            root.KeepAcrossLoads();
        }
        else
        {
            root.Destroy();
        }

        level.Reload();

        Assert.NotSame(root, level.Root);
        Assert.Equal(fate == "kept across loads", SceneObject.IsPresent(root));
    }

    /// <summary>
    /// The outer scope is still open when the inner one is asked for, and that call itself must
    /// throw.
    /// </summary>
    [Fact]
    public void One_name_cannot_be_opened_inside_another()
    {
        var engine = new Engine();
        using var outer = engine.Recycling.Under("outer");

        Assert.Throws<InvalidOperationException>(() => engine.Recycling.Under("inner"));
    }
}
