/*
 * Forwards Invoke to one component callback per struct; Scene names the struct as the type
 * argument of DispatchList.Walk, which skips unstarted or inactive components.
 */
namespace RingBrawl.Platform.Scenes;

/// <summary>The three repeating callbacks a scene walks its dispatch lists with.</summary>
internal static class ComponentCallbackInvokers
{
    /// <summary>
    /// Holds no state, because Walk calls Invoke on default(TCallback), where any field would be
    /// zeroed.
    /// </summary>
    public readonly struct Frame : IComponentCallback
    {
        public void Invoke(Component component) => component.InvokeFrame();
    }

    public readonly struct PhysicsStep : IComponentCallback
    {
        public void Invoke(Component component) => component.InvokePhysicsStep();
    }

    public readonly struct AfterAnimation : IComponentCallback
    {
        public void Invoke(Component component) => component.InvokeAfterAnimation();
    }
}
