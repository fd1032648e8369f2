/*
 * Pins down the order in which a component's callbacks run as its object is built, shown, hidden,
 * disabled and destroyed. Most tests build a small scene through TestScenes.Load, give a
 * CallRecorder a label and a shared list, and compare that list with the exact sequence expected.
 * Since the order is the contract, a callback that moves, repeats or disappears changes the list.
 * Where only later behaviour matters, the list is cleared after loading.
 */
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;

namespace RingBrawl.Platform.Tests.Scenes;

public class SceneLifecycleTests
{
    /// <summary>
    /// The two phases must not interleave: a scene start may rely on other objects' components
    /// having been created. Within each phase the order is that of building.
    /// </summary>
    [Fact]
    public void Every_creation_of_a_scene_runs_before_any_scene_start()
    {
        var log = new List<string>();
        TestScenes.Load(scene =>
        {
            scene.CreateObject("a").AddComponent<CallRecorder>().Label = "A";
            scene.CreateObject("b").AddComponent<CallRecorder>().Label = "B";
            // The log is attached at the very end of the builder, yet the creations are recorded,
            // so they run after the builder has returned.
            foreach (var recorder in new[] { scene.GetRoot(0), scene.GetRoot(1) })
            {
                recorder.GetComponent<CallRecorder>()!.Log = log;
            }
        });

        Assert.Equal(["A.create", "A.shown", "B.create", "B.shown", "A.start", "B.start"], log);
    }

    [Fact]
    public void A_component_made_with_its_values_has_them_at_its_creation_and_joins_one_object_only()
    {
        var log = new List<string>();
        CallRecorder made = null!;
        var engine = TestScenes.Load(scene => made = scene.CreateObject("a").AddComponent(new CallRecorder { Label = "A", Log = log }));

        // Added to a running scene, it comes to life at once: its values were there before.
        engine.ActiveScene!.CreateObject("late").AddComponent(new CallRecorder { Label = "L", Log = log });

        // The first three entries come from the load and the next two from the late addition,
        // before any frame has run. The slice leaves out whatever follows them.
        Assert.Equal(["A.create", "A.shown", "A.start", "L.create", "L.shown"], log[..5]);
        // The component already belongs to "a", so a second owner is refused and the message names
        // the first.
        var error = Assert.Throws<InvalidOperationException>(() => engine.ActiveScene.CreateObject("b").AddComponent(made));
        Assert.Contains("already attached to 'a'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_frame_runs_physics_steps_then_frame_then_after_animation_callbacks()
    {
        var log = new List<string>();
        var engine = TestScenes.Load(scene =>
        {
            var recorder = scene.CreateObject("a").AddComponent<CallRecorder>();
            recorder.Label = "A";
            recorder.Log = log;
        });
        // Drops the entries from loading, so that the list holds one frame's callbacks alone.
        log.Clear();

        // A frame of 0.04 seconds is long enough for two physics steps, and both run before the
        // frame callback.
        engine.Frame(0.04f);

        Assert.Equal(["A.step", "A.step", "A.frame", "A.after"], log);
    }

    [Fact]
    public void A_component_on_a_hidden_object_comes_to_life_when_the_object_is_first_shown()
    {
        var log = new List<string>();
        SceneObject? hidden = null;
        var engine = TestScenes.Load(scene =>
        {
            hidden = scene.CreateObject("hidden");
            hidden.SetShown(false);
            var recorder = hidden.AddComponent<CallRecorder>();
            recorder.Label = "H";
            recorder.Log = log;
        });
        // Frames pass while the object is hidden, and not even its creation may be recorded.
        engine.RunFrames(2);
        Assert.Empty(log);

        hidden!.SetShown(true);
        engine.Frame(0.001f); // short enough that no physics step falls due
        hidden.SetShown(false);

        // Being shown for the first time brings the whole sequence, from creation to start, ahead
        // of the first frame callback. Hiding then adds a single entry.
        Assert.Equal(["H.create", "H.shown", "H.start", "H.frame", "H.after", "H.hidden"], log);
    }

    /// <summary>
    /// An object's own shown state is separate from its state in the hierarchy. Hiding the parent
    /// overrides the children without changing their own setting, so the child hidden by itself
    /// stays hidden afterwards.
    /// </summary>
    [Fact]
    public void Hiding_a_parent_hides_its_children_and_showing_it_again_restores_only_those_shown_themselves()
    {
        SceneObject parent = null!, shownChild = null!, hiddenChild = null!;
        TestScenes.Load(scene =>
        {
            parent = scene.CreateObject("parent");
            shownChild = parent.CreateChild("shown");
            hiddenChild = parent.CreateChild("hidden");
            hiddenChild.SetShown(false);
        });

        parent.SetShown(false);
        Assert.False(shownChild.IsShownInHierarchy);

        parent.SetShown(true);
        Assert.True(shownChild.IsShownInHierarchy);
        Assert.False(hiddenChild.IsShownInHierarchy);
    }

    [Fact]
    public void Disabled_components_get_no_frame_callbacks_and_are_not_collected()
    {
        var log = new List<string>();
        CallRecorder recorder = null!;
        var engine = TestScenes.Load(scene =>
        {
            recorder = scene.CreateObject("a").AddComponent<CallRecorder>();
            recorder.Log = log;
        });
        recorder.Enabled = false;
        // Clearing comes after disabling, so anything recorded by the switch itself does not count
        // against the empty log below.
        log.Clear();

        engine.RunFrames(1);
        var found = new List<CallRecorder>();
        engine.CollectActive(found);

        Assert.Empty(log);
        Assert.Empty(found);
    }

    /// <summary>
    /// Unlike components added while a scene is being built, this one is created inside
    /// AddComponent, before its log can be set. Its start waits for the next frame.
    /// </summary>
    [Fact]
    public void A_component_added_at_run_time_is_created_at_once_and_started_before_its_first_frame()
    {
        var log = new List<string>();
        SceneObject holder = null!;
        var engine = TestScenes.Load(scene => holder = scene.CreateObject("holder"));

        var recorder = holder.AddComponent<CallRecorder>();
        recorder.Log = log;
        recorder.Label = "R";
        Assert.Empty(log); // the log was attached after creation ran

        engine.Frame(0.001f);

        Assert.Equal(["R.start", "R.frame", "R.after"], log);
    }

    [Fact]
    public void Destroyed_objects_stop_being_present_and_get_no_more_callbacks()
    {
        var log = new List<string>();
        SceneObject target = null!;
        var engine = TestScenes.Load(scene =>
        {
            target = scene.CreateObject("target");
            var recorder = target.AddComponent<CallRecorder>();
            recorder.Label = "T";
            recorder.Log = log;
        });
        log.Clear();

        // Destroying reports hidden first and destroyed second. The two frames that follow would
        // expose any callback still reaching the recorder.
        target.Destroy();
        engine.RunFrames(2);

        Assert.False(SceneObject.IsPresent(target));
        Assert.Equal(["T.hidden", "T.destroyed"], log);
        Assert.Null(engine.ActiveScene!.Find("target"));
    }
}
