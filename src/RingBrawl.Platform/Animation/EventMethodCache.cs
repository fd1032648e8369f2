using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Animation;

/// <summary>
/// Finds the operation an animation event names on a component type, once per (type, name), and binds it to
/// each receiving component as a delegate so that firing an event is a plain call. Operations may be public or not and may sit on a base
/// class; they return nothing and take either nothing or the clip.
/// </summary>
internal static class EventMethodCache
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), EventMethod?> Cache = new();

    public static EventMethod? Find(Component component, string name)
    {
        var type = component.GetType();
        if (!Cache.TryGetValue((type, name), out var method))
        {
            method = Cache.GetOrAdd((type, name), Resolve(type, name));
        }

        return method;
    }

    // Every component type keeps its methods, public or not, through the annotation on Component, which
    // reaches base classes too; the analysis cannot follow that through BaseType, hence the suppression.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Component's annotation keeps the methods of every component type and its bases.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Component's annotation keeps the methods of every component type and its bases.")]
    private static EventMethod? Resolve([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string name)
    {
        MethodInfo? bare = null;
        MethodInfo? withClip = null;

        // The most derived declaration wins, as a call from inside the class would.
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(Lookup))
            {
                if (method.Name != name || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    bare ??= method;
                }
                else if (parameters.Length == 1 && parameters[0].ParameterType == typeof(AnimationClip))
                {
                    withClip ??= method;
                }
            }
        }

        if (bare is null && withClip is null)
        {
            return null;
        }

        return new EventMethod(bare, withClip);
    }
}
