/*
 * Checks when a requested scene load takes place and what survives it. A load asked for outside a
 * frame happens at once, while one asked for from a frame callback waits until that frame has
 * ended. Reloader makes such a request from inside a frame, and Record adds a labelled
 * CallRecorder whose entries show the order of creation, start and destruction. Objects kept
 * across loads move to the persistent scene, which changes both their lifetime and their place in
 * that order.
 */
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;

namespace RingBrawl.Platform.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>
    /// Asks for the active scene again in its first frame. The flag lives in the instance: on a
    /// kept object it survives the load and prevents a second request, while a rebuilt object
    /// brings a new Reloader that would ask again.
    /// </summary>
    private sealed class Reloader : Component
    {
        public bool Requested { get; set; }

        protected override void OnFrame()
        {
            if (!Requested)
            {
                Requested = true;
                Engine.LoadScene(Engine.ActiveSceneIndex);
            }
        }
    }

    private static void Record(Scene scene, string label, List<string> log)
    {
        var recorder = scene.CreateObject(label).AddComponent<CallRecorder>();
        recorder.Label = label;
        recorder.Log = log;
    }

    [Fact]
    public void Loading_the_active_scene_again_rebuilds_it_at_the_end_of_the_frame_but_keeps_kept_objects()
    {
        var builds = 0;
        SceneObject? kept = null;
        var engine = new Engine();
        engine.RegisterScene("Arena", scene =>
        {
            builds++;
            scene.CreateObject("fresh");
            // The builder runs on each load, so without this check the second build would make
            // another kept object with its own Reloader.
            if (kept is null)
            {
                kept = scene.CreateObject("kept");
                kept.KeepAcrossLoads();
                kept.AddComponent<Reloader>();
            }
        });
        engine.LoadScene(0);
        var firstScene = engine.ActiveScene!;
        var firstFresh = firstScene.Find("fresh")!;

        // The Reloader asks for the load during this frame, and Frame carries it out before
        // returning, so the second build is already visible below.
        engine.Frame(0.016f);

        Assert.Equal(2, builds);
        Assert.NotSame(firstScene, engine.ActiveScene);
        Assert.False(SceneObject.IsPresent(firstFresh));
        Assert.True(SceneObject.IsPresent(kept));
        Assert.NotNull(engine.ActiveScene!.Find("fresh"));
        Assert.Equal(0, engine.ActiveSceneIndex);
    }

    [Fact]
    public void A_frame_advanced_for_drawing_keeps_its_level_until_the_host_carries_out_the_load()
    {
        var builds = 0;
        var engine = new Engine();
        engine.RegisterScene("Arena", scene =>
        {
            builds++;
            scene.CreateObject("level").AddComponent<Reloader>();
        });
        engine.LoadScene(0);
        var firstScene = engine.ActiveScene!;

        // AdvanceFrame runs the callbacks but leaves the requested load pending, unlike Frame.
        engine.AdvanceFrame(0.016f);

        // What the host draws now is the level that asked for the load, as it stood at the end of the frame.
        Assert.Same(firstScene, engine.ActiveScene);
        Assert.Equal(1, builds);

        engine.CarryOutRequestedLoad();
        Assert.NotSame(firstScene, engine.ActiveScene);
        Assert.Equal(2, builds);

        // The request was used up by the first call, so with nothing pending this one must not
        // build again.
        engine.CarryOutRequestedLoad();
        Assert.Equal(2, builds);
    }

    [Fact]
    public void Components_added_before_an_object_is_kept_still_come_to_life_with_the_scene()
    {
        var log = new List<string>();
        TestScenes.Load(scene =>
        {
            var kept = scene.CreateObject("kept");
            var recorder = kept.AddComponent<CallRecorder>();
            recorder.Label = "K";
            recorder.Log = log;
            kept.KeepAcrossLoads();
            var local = scene.CreateObject("local").AddComponent<CallRecorder>();
            local.Label = "L";
            local.Log = log;
        });

        // "kept" was made first but comes last in both phases, because keeping it moved it out of
        // the scene, whose own components are handled first.
        Assert.Equal(["L.create", "L.shown", "K.create", "K.shown", "L.start", "K.start"], log);
    }

    /// <summary>Keeps its own object across loads as soon as it comes to life, as a component that must outlive levels does.</summary>
    private sealed class KeepsItselfOnCreate : Component
    {
        public List<string> Log { get; set; } = [];

        protected override void OnCreate()
        {
            Log.Add("K.create");
            // This moves the object to another scene while the load is still creating components,
            // which is the case the test below depends on.
            SceneObject.KeepAcrossLoads();
        }

        protected override void OnSceneStart() => Log.Add("K.start");
    }

    /// <summary>
    /// The keeper leaves the scene between the creations of A and B. If the walk over the scene's
    /// components lost its place, B could be skipped or another component created twice.
    /// </summary>
    [Fact]
    public void An_object_kept_from_its_own_creation_leaves_every_other_component_of_the_load_created_and_started_once()
    {
        var log = new List<string>();
        SceneObject? keeper = null;
        var engine = new Engine();
        engine.RegisterScene("Arena", scene =>
        {
            Record(scene, "A", log);
            if (keeper is null)
            {
                keeper = scene.CreateObject("keeper");
                keeper.AddComponent<KeepsItselfOnCreate>().Log = log;
            }

            Record(scene, "B", log);
            Record(scene, "C", log);
        });

        engine.LoadScene(0);
        // The second load discards A, B and C and builds them anew, but does not touch the keeper.
        engine.LoadScene(0);

        string[] load = ["A.create", "A.shown", "B.create", "B.shown", "C.create", "C.shown"];
        string[] starts = ["A.start", "B.start", "C.start"];
        string[] discard = ["A.destroyed", "B.destroyed", "C.destroyed"];
        // K.create falls after the first two entries of the load, and K.start comes after the
        // scene's own starts. The second load adds no K entry, and its discarded recorders report
        // destroyed without a hidden before it.
        Assert.Equal([.. load[..2], "K.create", .. load[2..], .. starts, "K.start", .. discard, .. load, .. starts], log);
        Assert.True(SceneObject.IsPresent(keeper));
        Assert.Same(engine.PersistentScene, keeper!.Scene);
    }

    /// <summary>
    /// No scene is registered, so index 3 is out of range. The message must contain the index that
    /// was asked for.
    /// </summary>
    [Fact]
    public void Loading_an_unregistered_index_is_a_clear_error()
    {
        var engine = new Engine();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => engine.LoadScene(3));
        Assert.Contains("build index 3", error.Message, StringComparison.Ordinal);
    }
}
