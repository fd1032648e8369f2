/*
 * Finds by reflection which repeating callbacks a component's runtime type overrides, and keeps
 * the answer per type in a cache shared across threads, so later components of that type need only
 * a lookup.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace RingBrawl.Platform.Scenes;

/// <summary>
/// Which of the optional per-frame callbacks a component type overrides. Only overriding components are
/// put on the engine's dispatch lists, so an idle callback costs nothing per frame.
/// </summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    /// <summary>
    /// Each value is its own bit, so they combine: Frame with AfterAnimation is 1 | 4 = 5.
    /// </summary>
    Frame = 1,
    PhysicsStep = 2,
    AfterAnimation = 4,
}

internal static class ComponentCallbackScanner
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    public static ComponentCallbacks For(Component component)
    {
        var type = component.GetType();
        if (!Cache.TryGetValue(type, out var callbacks))
        {
            callbacks = Cache.GetOrAdd(type, Scan(type));
        }

        return callbacks;
    }

    private static ComponentCallbacks Scan([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        var result = ComponentCallbacks.None;
        // A name must match the method in Component exactly; after a rename there, the scan would
        // miss the callback without an error.
        if (Overrides(type, "OnFrame"))
        {
            result |= ComponentCallbacks.Frame;
        }

        if (Overrides(type, "OnPhysicsStep"))
        {
            result |= ComponentCallbacks.PhysicsStep;
        }

        if (Overrides(type, "OnAfterAnimation"))
        {
            result |= ComponentCallbacks.AfterAnimation;
        }

        return result;
    }

    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate class counts too, while a same-named method
        // declared with "new" fails the base definition test.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
