/*
 * Pins the order in which StartAndAwakeQueueManager runs its phases over the components of a
 * scene. PhaseRecorder components write their name and the phase to a shared log, or call a
 * delegate, while the scene loads, and the tests compare the result with a fixed sequence. Further
 * tests cover components that are inactive when the queue is created, and the event hubs, whose
 * Instance must belong to the scene being built.
 */
using RingBrawl.Content.Arena;
using RingBrawl.Events;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Startup;

public sealed class StartUpPhaseTests
{
    [Fact]
    public void Each_phase_runs_over_every_component_before_the_next_phase()
    {
        var log = new List<string>();
        TestScenes.Load(scene =>
        {
            AddRecorder(scene, "A", log);
            AddRecorder(scene, "B", log);
            scene.CreateObject("Queue").AddComponent<StartAndAwakeQueueManager>();
        });

        // The engine's own callbacks are left out, because this test is about the order of the
        // queue's phases among themselves.
        var phases = log.Where(entry => !entry.EndsWith(".OnCreate", StringComparison.Ordinal) && !entry.EndsWith(".OnSceneStart", StringComparison.Ordinal));
        Assert.Equal(
            [
                "A.EarlyAwake", "B.EarlyAwake", "A.LateAwake", "B.LateAwake",
                "A.EarlyStart", "B.EarlyStart", "A.MediumStart", "B.MediumStart", "A.LateStart", "B.LateStart",
            ],
            phases);
    }

    [Fact]
    public void Awake_phases_run_with_the_creations_and_start_phases_with_the_scene_start()
    {
        var log = new List<string>();
        TestScenes.Load(scene =>
        {
            AddRecorder(scene, "A", log);
            scene.CreateObject("Queue").AddComponent<StartAndAwakeQueueManager>();
        });

        // Both awake phases come before OnSceneStart and the three start phases after it, so code
        // in an awake phase cannot count on the scene having started.
        Assert.Equal(
            ["A.OnCreate", "A.EarlyAwake", "A.LateAwake", "A.OnSceneStart", "A.EarlyStart", "A.MediumStart", "A.LateStart"],
            log);
    }

    /// <summary>
    /// The two ways of being inactive, each with the action that undoes it.
    /// </summary>
    public static TheoryData<string, Action<PhaseRecorder>, Action<PhaseRecorder>> InactiveAtCreation => new()
    {
        { "hidden object", recorder => recorder.SceneObject.SetShown(false), recorder => recorder.SceneObject.SetShown(true) },
        { "disabled component", recorder => recorder.Enabled = false, recorder => recorder.Enabled = true },
    };

    [Theory]
    [MemberData(nameof(InactiveAtCreation))]
    public void A_component_inactive_when_the_queue_is_created_gets_no_phase_even_if_activated_before_the_scene_starts(
        string _, Action<PhaseRecorder> deactivate, Action<PhaseRecorder> activate)
    {
        var log = new List<string>();
        var engine = TestScenes.Load(scene =>
        {
            var late = AddRecorder(scene, "Late", log);
            // Must happen before the queue is created, as that is the moment that decides who
            // takes part.
            deactivate(late);
            scene.CreateObject("Queue").AddComponent<StartAndAwakeQueueManager>();

            // Created after the queue, so it brings the recorder to life between the awake and start phases.
            var activator = scene.CreateObject("Activator").AddComponent<PhaseRecorder>();
            activator.OnCreated = () => activate(late);
        });
        // A full frame after loading gives a delayed phase the chance to show up in the log.
        engine.Frame(0.02f);

        // OnSceneStart is in the log, so the recorder itself was reached; what it lacks is the
        // queue's phases.
        Assert.Equal(["Late.OnCreate", "Late.OnSceneStart"], log);
    }

    [Fact]
    public void The_hubs_of_the_scene_being_built_are_registered_before_the_awake_phases()
    {
        var seen = new List<(Scene Own, Scene Hubs)>();
        void Build(Scene scene) => SceneLogicBuilder.Build(scene, TuningFile.Empty, s =>
        {
            var probe = AddRecorder(s, "Probe", []);
            // The phase runs while the scene is still being built, so a hub registered too late
            // would show here as missing or as belonging to the scene before.
            probe.OnPhase = phase =>
            {
                if (phase == nameof(MonoCustom.LateAwake))
                {
                    seen.Add((probe.SceneObject.Scene, CombatEventsManager.Instance.SceneObject.Scene));
                    seen.Add((probe.SceneObject.Scene, StatesEventsManager.Instance.SceneObject.Scene));
                    seen.Add((probe.SceneObject.Scene, UIEventsManager.Instance.SceneObject.Scene));
                }
            };
        });

        var engine = TestScenes.Load(Build);
        // The second load checks that Instance moves on to the new scene's hubs instead of staying
        // with those of the first.
        engine.LoadScene(0);

        // Three hubs in each of two loads make six pairs. The count matters because the check
        // below would also pass on an empty list.
        Assert.Equal(6, seen.Count);
        Assert.All(seen, pair => Assert.Same(pair.Own, pair.Hubs));
    }

    /// <summary>
    /// Name and Log are set after AddComponent returns, yet the logs hold entries such as
    /// A.OnCreate, so creation callbacks run later than this method. The same delay lets callers
    /// set OnPhase and OnCreated on the recorder they get back.
    /// </summary>
    private static PhaseRecorder AddRecorder(Scene scene, string name, List<string> log)
    {
        var recorder = scene.CreateObject(name).AddComponent<PhaseRecorder>();
        recorder.Name = name;
        recorder.Log = log;
        return recorder;
    }
}
