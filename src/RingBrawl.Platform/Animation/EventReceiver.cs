using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Animation;

/// <summary>A component of the controller's object that answers one event name, with the calls bound to it.</summary>
internal readonly struct EventReceiver(Component component, EventMethod method, Action? withoutArgument, Action<AnimationClip>? withClip)
{
    public Component Component { get; } = component;

    /// <summary>What the name found on the component's type; two receivers with the same component and method are the same.</summary>
    public EventMethod Method { get; } = method;

    /// <summary>An event that passes the clip prefers the operation taking it; one that does not prefers the bare one.</summary>
    public void Invoke(AnimationClip clip, bool passesClip)
    {
        if (withClip is not null && (passesClip || withoutArgument is null))
        {
            withClip(clip);
        }
        else
        {
            withoutArgument!();
        }
    }
}
