/*
 * Checks the event hubs inside a loaded scene, where they are components reached through static
 * Instance properties. One test loads the scene again and expects new hubs without the old
 * listeners. The other subscribes listeners in different start-up phases and expects a pause to
 * reach them in phase order, whatever order the objects were added in.
 */
using RingBrawl.Content.Arena;
using RingBrawl.Events;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Events;

/// <summary>The hubs as the scene creates them: one per scene, heard in the order the start-up phases fix.</summary>
public sealed class HubLifetimeTests
{
    [Fact]
    public void The_next_scene_s_hubs_replace_the_instances_with_empty_lists()
    {
        var heard = 0;
        var engine = TestScenes.Load(scene => SceneLogicBuilder.Build(scene, TuningFile.Empty));
        var first = StatesEventsManager.Instance;
        first.OnVictory += () => heard++;

        engine.LoadScene(0);
        // Reads Instance again after the reload, because the variable above still holds the old
        // scene's hub.
        StatesEventsManager.Instance.ToActivateVictory();

        Assert.NotSame(first, StatesEventsManager.Instance);
        Assert.Same(engine.ActiveScene, StatesEventsManager.Instance.SceneObject.Scene);
        Assert.Same(engine.ActiveScene, CombatEventsManager.Instance.SceneObject.Scene);
        Assert.Same(engine.ActiveScene, UIEventsManager.Instance.SceneObject.Scene);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void The_pause_is_heard_in_the_order_of_the_phases_the_listeners_subscribed_in()
    {
        var log = new List<string>();
        TestScenes.Load(scene => SceneLogicBuilder.Build(scene, TuningFile.Empty, s =>
        {
            // Added in the reverse of the hearing order: only the phases decide it.
            SubscribeToPause(s, "pull attack", nameof(MonoCustom.LateStart), log);
            SubscribeToPause(s, "enemy", nameof(MonoCustom.EarlyStart), log);
            // Its effect sets the pause flag while the event is being delivered, so the listeners
            // after it see True.
            SubscribeToPause(s, "match outcome", nameof(MonoCustom.LateAwake), log, () => GameStates.Paused = true);
        }));

        StatesEventsManager.Instance.ToEnablePause();

        Assert.Equal(["match outcome (paused: False)", "enemy (paused: True)", "pull attack (paused: True)"], log);
    }

    /// <summary>
    /// Adds an object that subscribes only when the given phase runs, and looks the hub up at that
    /// moment.
    /// </summary>
    private static void SubscribeToPause(Scene scene, string name, string phase, List<string> log, Action? effect = null)
    {
        var listener = scene.CreateObject(name).AddComponent<PhaseRecorder>();
        listener.OnPhase = current =>
        {
            if (current == phase)
            {
                StatesEventsManager.Instance.OnEnablePause += () =>
                {
                    // Logged before the effect runs, so the entry shows the flag as this listener
                    // found it.
                    log.Add($"{name} (paused: {GameStates.Paused})");
                    effect?.Invoke();
                };
            }
        };
    }
}
