using RingBrawl.Platform.Scenes;

namespace RingBrawl.Startup;

/// <summary>
/// Runs the five start-up phases over the scene's phased components. The set is collected once, when
/// this component is created; anything created or shown later gets no phase calls.
/// </summary>
/// <remarks>
/// The awake phases run inside this component's creation callback, so the scene must add it after every
/// other component: the platform creates components in the order they were added, and the event hubs and
/// the other singletons register their <c>Instance</c> in their own creation callbacks, which must have
/// run before any <see cref="MonoCustom.LateAwake"/> subscribes to them.
/// </remarks>
public sealed class StartAndAwakeQueueManager : Component
{
    private MonoCustom[] _initializers = [];

    protected override void OnCreate()
    {
        var found = new List<MonoCustom>();
        Engine.CollectActive(found);
        _initializers = [.. found];

        foreach (var initializer in _initializers)
        {
            initializer.EarlyAwake();
        }

        foreach (var initializer in _initializers)
        {
            initializer.LateAwake();
        }
    }

    protected override void OnSceneStart()
    {
        foreach (var initializer in _initializers)
        {
            initializer.EarlyStart();
        }

        foreach (var initializer in _initializers)
        {
            initializer.MediumStart();
        }

        foreach (var initializer in _initializers)
        {
            initializer.LateStart();
        }
    }
}
