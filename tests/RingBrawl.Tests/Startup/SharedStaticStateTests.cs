using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using RingBrawl.Autoplay;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Meshes;
using RingBrawl.Startup;

namespace RingBrawl.Tests.Startup;

/// <summary>
/// Nothing the game runs on survives its engine: every static field of the platform, the game and the scripted
/// player holds a constant or content that cannot change once made, or is on the short list below with the reason
/// it may be shared by every engine of the process.
/// </summary>
public sealed class SharedStaticStateTests
{
    /// <summary>Static fields that may hold changing or changeable values, and why each is safe to share.</summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
        // The binding of a thread to its engine: one per thread, by design.
        ["RingBrawl.Platform.Engine.t_current"] = "thread-static",

        // One slot number per type kept in a game state, given out once, atomically; no engine's values.
        ["RingBrawl.Startup.GameStateSlots.s_given"] = "slot numbering",

        // Memos of what a type's code declares (its callbacks, update order, animation event methods): the same
        // answer for every engine, kept in concurrent dictionaries.
        ["RingBrawl.Platform.Animation.EventMethodCache.Cache"] = "memo of code",
        ["RingBrawl.Platform.Scenes.ComponentCallbackScanner.Cache"] = "memo of code",
        ["RingBrawl.Platform.Scenes.UpdateOrder.Orders"] = "memo of code",
        ["RingBrawl.Platform.Scenes.UpdateOrder.Tables"] = "memo of code",
    };

    /// <summary>Content shared by every engine that is only read once made.</summary>
    private static readonly Func<object, bool>[] SharedContent =
    [
        // A definition refuses every change once a controller has sealed it; the shared ones are sealed when made.
        static value => value is AnimatorDefinition { IsSealed: true },

        // The shared meshes are built once, before any scene uses them; scenes and the renderer only read them.
        static value => value is Mesh,

        // A loader's tuning table is filled by its initializer, and a parsed tuning file by its parser; both are
        // only read from then on.
        static value => value is TuningTable or TuningFile,

        // The library's parsed formats and encoded names, which never change once made.
        static value => value is CompositeFormat or JsonEncodedText,
    ];

    [Fact]
    public void Every_static_field_is_a_constant_shared_content_or_on_the_short_list()
    {
        var found = new List<string>();
        foreach (var assembly in new[] { typeof(Engine).Assembly, typeof(GameState).Assembly, typeof(AutoPlayer).Assembly })
        {
            foreach (var type in assembly.GetTypes().Where(static type => !IsMadeByATool(type)))
            {
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var name = $"{type.FullName}.{field.Name}";
                    if (field.IsLiteral || Allowed.ContainsKey(name) || type.ContainsGenericParameters)
                    {
                        continue;
                    }

                    if (!field.IsInitOnly)
                    {
                        found.Add($"{name}: can be assigned");
                    }
                    else if (Changeable(field.GetValue(null), field.IsPrivate, []) is { } part)
                    {
                        found.Add($"{name}: {part}");
                    }
                }
            }
        }

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>
    /// What in the value could change (a description), or null when nothing can. An array held in a private field
    /// is its type's fixed table, which only that type's code could write (none does); whatever can grow (a list,
    /// a dictionary, a set, a queue) or be assigned is state.
    /// </summary>
    private static string? Changeable(object? value, bool heldPrivately, HashSet<object> seen)
    {
        if (value is null || value is string || value is Type || value is MemberInfo || value.GetType().IsPrimitive || value.GetType().IsEnum)
        {
            return null;
        }

        if (!seen.Add(value) || SharedContent.Any(shared => shared(value)))
        {
            return null;
        }

        var type = value.GetType();
        if (type.IsArray)
        {
            return heldPrivately || IsCompilerMadeReadOnly(seen) ? null : $"a {type.Name} array others can write";
        }

        if (value is Delegate action)
        {
            return Changeable(action.Target, heldPrivately, seen);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>))
        {
            return Changeable(type.GetProperty(nameof(Lazy<object>.Value))!.GetValue(value), heldPrivately, seen);
        }

        if (value is IEnumerable && type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent" or "System.Collections")
        {
            return $"a {type.Name}";
        }

        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsInitOnly && !type.IsValueType)
                {
                    return $"{type.Name}.{field.Name} can be assigned";
                }

                if (Changeable(field.GetValue(value), field.IsPrivate, seen) is { } part)
                {
                    return part;
                }
            }
        }

        return null;
    }

    // Collection expressions typed as read-only lists keep their array inside a wrapper that never writes it.
    private static bool IsCompilerMadeReadOnly(HashSet<object> seen) =>
        seen.Any(static outer => outer.GetType().Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal));

    // Delegate caches and closures the compiler makes hold nothing of the game's; nor does the serializer's generated
    // context, whose caches the library makes safe to share between threads.
    private static bool IsMadeByATool(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<') || type.IsSubclassOf(typeof(JsonSerializerContext));
}
