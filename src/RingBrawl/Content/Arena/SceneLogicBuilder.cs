using RingBrawl.Events;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Content.Arena;

/// <summary>
/// Adds the arena's game logic to a scene: the event hubs, the settings loaders with their tuning, and the
/// start-up queue. The order is what makes the start-up work, because the platform runs creation callbacks
/// in the order components were added: the hubs come first so that their <c>Instance</c> is this scene's
/// before anyone subscribes, and the queue comes last because it runs the awake phases inside its own
/// creation, when every other component (and singleton) of the scene must already exist.
/// </summary>
public static class SceneLogicBuilder
{
    /// <summary>
    /// Builds the logic around the scenery: hubs, loaders, then whatever <paramref name="addScenery"/> adds
    /// (fighters, camera, interface), then the start-up queue.
    /// </summary>
    public static void Build(Scene scene, TuningFile tuning, Action<Scene>? addScenery = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(tuning);
        AddEventHubs(scene);
        AddSettingsLoaders(scene, tuning);
        addScenery?.Invoke(scene);
        AddStartUpQueue(scene);
    }

    public static SceneObject AddEventHubs(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var hubs = scene.CreateObject("Event Hubs");
        hubs.AddComponent<CombatEventsManager>();
        hubs.AddComponent<StatesEventsManager>();
        hubs.AddComponent<UIEventsManager>();
        return hubs;
    }

    /// <summary>Adds the ten loaders in their fixed order, each with the file's values for it.</summary>
    public static SceneObject AddSettingsLoaders(Scene scene, TuningFile tuning)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(tuning);
        var settings = scene.CreateObject("Settings");
        foreach (var table in SettingsLoaders.Tables)
        {
            tuning.ApplyTo(settings.AddComponent(table.Create()));
        }

        return settings;
    }

    /// <summary>Must be the last component the scene adds; see the class remarks.</summary>
    public static SceneObject AddStartUpQueue(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var queue = scene.CreateObject("Start-up Queue");
        queue.AddComponent<StartAndAwakeQueueManager>();
        return queue;
    }
}
