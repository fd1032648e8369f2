namespace RingBrawl.Platform.Scenes;

/// <summary>
/// One row of an assembly's update-order table: components of <see cref="ComponentType"/> (and of types
/// derived from it) get their per-physics-step, per-frame and after-animation callbacks at
/// <see cref="Order"/>, lowest first. Types no row names run at 0. Within one order, components run in
/// creation order.
/// </summary>
/// <remarks>
/// The rows are assembly attributes so that one file of the assembly that declares the components lists
/// them all, and the order never depends on which builder line added a component first.
/// </remarks>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class UpdateOrderAttribute(Type componentType, int order) : Attribute
{
    public Type ComponentType { get; } = componentType;

    public int Order { get; } = order;
}
