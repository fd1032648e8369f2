using System.Collections.Concurrent;
using System.Reflection;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Animation;

/// <summary>
/// Finds the operation an animation event names on a component type, once per (type, name), and turns it into
/// a delegate so that firing an event is a plain call. Operations may be public or not and may sit on a base
/// class; they return nothing and take either nothing or the clip.
/// </summary>
internal static class EventMethodCache
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), EventMethod?> Cache = new();

    private static readonly MethodInfo WithoutArgumentFactory =
        typeof(EventMethodCache).GetMethod(nameof(CompileWithoutArgument), BindingFlags.Static | BindingFlags.NonPublic)!;

    private static readonly MethodInfo WithClipFactory =
        typeof(EventMethodCache).GetMethod(nameof(CompileWithClip), BindingFlags.Static | BindingFlags.NonPublic)!;

    public static EventMethod? Find(Type componentType, string name) => Cache.GetOrAdd((componentType, name), static key => Resolve(key.Item1, key.Item2));

    private static EventMethod? Resolve(Type type, string name)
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

        var compiledBare = bare is null ? null : (Action<Component>)WithoutArgumentFactory.MakeGenericMethod(bare.DeclaringType!).Invoke(null, [bare])!;
        var compiledWithClip = withClip is null ? null : (Action<Component, AnimationClip>)WithClipFactory.MakeGenericMethod(withClip.DeclaringType!).Invoke(null, [withClip])!;
        return new EventMethod(compiledBare, compiledWithClip);
    }

    private static Action<Component> CompileWithoutArgument<T>(MethodInfo method)
        where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return component => call((T)component);
    }

    private static Action<Component, AnimationClip> CompileWithClip<T>(MethodInfo method)
        where T : Component
    {
        var call = method.CreateDelegate<Action<T, AnimationClip>>();
        return (component, clip) => call((T)component, clip);
    }
}
