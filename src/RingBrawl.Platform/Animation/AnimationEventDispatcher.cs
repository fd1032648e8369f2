using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Animation;

/// <summary>
/// One controller's event receivers, looked up once per binding, and the walk over the events an advance
/// passes. Receivers are every component of the controller's object that has an operation of the event's
/// name, enabled or not: the object itself is active whenever its controller plays.
/// </summary>
internal sealed class AnimationEventDispatcher
{
    private EventReceiver[][] _receivers = [];
    private readonly List<(Component Component, EventMethod Method)> _found = [];

    /// <summary>
    /// Looks the receivers up anew; a slot that finds the receivers it had keeps its array, so binding again
    /// after a ragdoll has handed its bones back (the same components) allocates nothing.
    /// </summary>
    public void Bind(SceneObject owner, string[] eventNames)
    {
        var receivers = _receivers.Length == eventNames.Length ? _receivers : new EventReceiver[eventNames.Length][];
        var found = _found;
        for (var slot = 0; slot < eventNames.Length; slot++)
        {
            found.Clear();
            for (var i = 0; i < owner.ComponentCount; i++)
            {
                var component = owner.GetComponentAt(i);
                if (component is AnimationController || component.IsDestroyed)
                {
                    continue;
                }

                if (EventMethodCache.Find(component, eventNames[slot]) is { } method)
                {
                    found.Add((component, method));
                }
            }

            if (receivers[slot] is not { } kept || !Same(kept, found))
            {
                var bound = new EventReceiver[found.Count];
                for (var i = 0; i < bound.Length; i++)
                {
                    bound[i] = found[i].Method.BindTo(found[i].Component);
                }

                receivers[slot] = bound;
            }
        }

        _found.Clear();
        _receivers = receivers;
    }

    private static bool Same(EventReceiver[] kept, List<(Component Component, EventMethod Method)> found)
    {
        if (kept.Length != found.Count)
        {
            return false;
        }

        for (var i = 0; i < kept.Length; i++)
        {
            if (kept[i].Component != found[i].Component || kept[i].Method != found[i].Method)
            {
                return false;
            }
        }

        return true;
    }

    public bool HasReceiver(int slot) => slot >= 0 && slot < _receivers.Length && _receivers[slot].Length > 0;

    /// <summary>
    /// Fires, in time order, every event of the state's clip between two clip times (the start included for a
    /// state that has just been entered). Returns false as soon as a receiver has rebound, switched or stopped
    /// the controller, since the rest of the walk no longer describes what plays.
    /// </summary>
    public bool FirePassed(AnimationController controller, int generation, AnimatorState state, double from, double to, bool includeStart)
    {
        var clip = state.Clip;
        var events = clip.Events;
        if (events.Count == 0)
        {
            return true;
        }

        double length = clip.Length;
        var firstPass = 0d;
        var lastPass = 0d;
        if (state.Looping)
        {
            // Keeping only the latest passes' worth of the window caps every event at the same count.
            var longest = AnimationController.MaxLoopPassesPerFrame * length;
            if (to - from > longest)
            {
                from = to - longest;
                includeStart = false;
            }

            firstPass = Math.Floor(from / length);
            lastPass = Math.Floor(to / length);
        }

        var slots = state.EventSlots;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var passStart = pass * length;
            for (var i = 0; i < events.Count; i++)
            {
                var time = passStart + events[i].Time;
                if (time > to)
                {
                    break;
                }

                if ((time > from || (includeStart && time >= from)) && !Fire(controller, generation, slots[i], clip, events[i].PassesClip))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool Fire(AnimationController controller, int generation, int slot, AnimationClip clip, bool passesClip)
    {
        var receivers = _receivers[slot];
        for (var i = 0; i < receivers.Length; i++)
        {
            var receiver = receivers[i];
            if (!receiver.Component.IsDestroyed)
            {
                receiver.Invoke(clip, passesClip);
            }

            if (!controller.IsStillPlaying(generation))
            {
                return false;
            }
        }

        return true;
    }
}
