namespace RingBrawl.Events;

/// <summary>
/// One event of a hub: an ordered list of callbacks. Subscribing appends, unsubscribing removes the last
/// equal entry (same target, same operation), and a raise walks <see cref="Callbacks"/> in order.
/// </summary>
/// <remarks>
/// The list is an array that is replaced, never changed in place, on every subscribe or unsubscribe. A
/// raise therefore sees the list as it was when it began, even when a listener subscribes, unsubscribes
/// or raises again meanwhile, and a raise allocates nothing. Lists change only while a scene starts,
/// so the copying costs nothing in play.
/// </remarks>
public sealed class HubEvent<TCallback>
    where TCallback : Delegate
{
    private TCallback[] _callbacks = [];

    /// <summary>The callbacks as they are now, in subscription order; later changes do not affect this span.</summary>
    public ReadOnlySpan<TCallback> Callbacks => _callbacks;

    public int Count => _callbacks.Length;

    /// <summary>Appends the callback; one subscribed twice is called twice.</summary>
    public void Subscribe(TCallback? callback)
    {
        if (callback is null)
        {
            return;
        }

        var next = new TCallback[_callbacks.Length + 1];
        _callbacks.CopyTo(next, 0);
        next[^1] = callback;
        _callbacks = next;
    }

    /// <summary>Removes the last entry equal to the callback; does nothing when there is none.</summary>
    public void Unsubscribe(TCallback? callback)
    {
        if (callback is null)
        {
            return;
        }

        var index = Array.FindLastIndex(_callbacks, entry => entry.Equals(callback));
        if (index < 0)
        {
            return;
        }

        var next = new TCallback[_callbacks.Length - 1];
        Array.Copy(_callbacks, 0, next, 0, index);
        Array.Copy(_callbacks, index + 1, next, index, next.Length - index);
        _callbacks = next;
    }

    /// <summary>Lets listeners of an event exposed as a field write <c>hub.OnKnockingDown += KnockDown</c>.</summary>
    public void operator +=(TCallback? callback) => Subscribe(callback);

    public void operator -=(TCallback? callback) => Unsubscribe(callback);
}
