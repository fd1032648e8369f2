using System.Reflection;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.TestSupport;

/// <summary>The components of an assembly whose repeating callbacks have no place in its update-order table.</summary>
public static class UpdateOrderListing
{
    private static readonly string[] Callbacks = ["OnPhysicsStep", "OnFrame", "OnAfterAnimation"];

    /// <summary>The names of the concrete components with a repeating callback that no row of the update order lists.</summary>
    public static IEnumerable<string> Unlisted(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        return assembly.GetTypes()
            .Where(static type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .Where(static type => Callbacks.Any(name => type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Component)))
            .Where(static type => !UpdateOrder.IsListed(type))
            .Select(static type => type.Name);
    }
}
