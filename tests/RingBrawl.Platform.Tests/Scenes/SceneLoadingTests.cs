using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;

namespace RingBrawl.Platform.Tests.Scenes;

public class SceneLoadingTests
{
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

        engine.Frame(0.016f);

        Assert.Equal(2, builds);
        Assert.NotSame(firstScene, engine.ActiveScene);
        Assert.False(SceneObject.IsPresent(firstFresh));
        Assert.True(SceneObject.IsPresent(kept));
        Assert.NotNull(engine.ActiveScene!.Find("fresh"));
        Assert.Equal(0, engine.ActiveSceneIndex);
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

        Assert.Equal(["L.create", "L.shown", "K.create", "K.shown", "L.start", "K.start"], log);
    }

    [Fact]
    public void Loading_an_unregistered_index_is_a_clear_error()
    {
        var engine = new Engine();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => engine.LoadScene(3));
        Assert.Contains("build index 3", error.Message, StringComparison.Ordinal);
    }
}
