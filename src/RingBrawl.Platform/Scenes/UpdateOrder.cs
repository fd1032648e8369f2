using System.Collections.Concurrent;
using System.Reflection;

namespace RingBrawl.Platform.Scenes;

/// <summary>Reads the update-order tables that assemblies declare with <see cref="UpdateOrderAttribute"/>.</summary>
public static class UpdateOrder
{
    // Filled from assembly metadata, which never changes while the process runs: a cache, not state.
    private static readonly ConcurrentDictionary<Assembly, IReadOnlyDictionary<Type, int>> Tables = new();
    private static readonly ConcurrentDictionary<Type, int> Orders = new();

    /// <summary>
    /// The order of a component type: its own row, else the row of its nearest listed base type (each looked
    /// up in the table of the assembly that declares it), else 0.
    /// </summary>
    public static int Of(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        return Orders.GetOrAdd(componentType, Find);
    }

    /// <summary>Whether the type or one of its base types has a row of its own.</summary>
    public static bool IsListed(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        for (var type = componentType; type is not null && type != typeof(Component); type = type.BaseType)
        {
            if (TableOf(type.Assembly).ContainsKey(type))
            {
                return true;
            }
        }

        return false;
    }

    private static int Find(Type componentType)
    {
        for (var type = componentType; type is not null && type != typeof(Component); type = type.BaseType)
        {
            if (TableOf(type.Assembly).TryGetValue(type, out var order))
            {
                return order;
            }
        }

        return 0;
    }

    /// <summary>An assembly's rows as a table; a row that names a non-component, or a type a second time, is an error.</summary>
    internal static Dictionary<Type, int> ToTable(string assemblyName, IEnumerable<UpdateOrderAttribute> rows)
    {
        var table = new Dictionary<Type, int>();
        foreach (var row in rows)
        {
            if (!row.ComponentType.IsSubclassOf(typeof(Component)))
            {
                throw new InvalidOperationException($"The update order of {assemblyName} lists {row.ComponentType.Name}, which is not a component.");
            }

            if (!table.TryAdd(row.ComponentType, row.Order))
            {
                throw new InvalidOperationException($"The update order of {assemblyName} lists {row.ComponentType.Name} twice.");
            }
        }

        return table;
    }

    private static IReadOnlyDictionary<Type, int> TableOf(Assembly assembly) =>
        Tables.GetOrAdd(assembly, static assembly => ToTable(assembly.GetName().Name ?? "?", assembly.GetCustomAttributes<UpdateOrderAttribute>()));
}
