using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Animation;

/// <summary>The compiled calls for an event name on one component type: without an argument, with the clip, or both.</summary>
internal sealed class EventMethod(Action<Component>? withoutArgument, Action<Component, AnimationClip>? withClip)
{
    /// <summary>An event that passes the clip prefers the operation taking it; one that does not prefers the bare one.</summary>
    public void Invoke(Component component, AnimationClip clip, bool passesClip)
    {
        if (withClip is not null && (passesClip || withoutArgument is null))
        {
            withClip(component, clip);
        }
        else
        {
            withoutArgument!(component);
        }
    }
}
