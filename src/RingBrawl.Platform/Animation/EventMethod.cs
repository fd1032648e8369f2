using System.Reflection;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Animation;

/// <summary>The operations an event name finds on one component type: without an argument, with the clip, or both.</summary>
internal sealed class EventMethod(MethodInfo? withoutArgument, MethodInfo? withClip)
{
    /// <summary>
    /// Binds the operations to one component, so that firing the event is a plain delegate call. Bound delegates
    /// need no code made at run time, which a natively compiled build could not make.
    /// </summary>
    public EventReceiver BindTo(Component component) => new(
        component,
        this,
        withoutArgument?.CreateDelegate<Action>(component),
        withClip?.CreateDelegate<Action<AnimationClip>>(component));
}
