/*
 * Pins down the subscription list behind the hubs: its order, duplicates, removal and behaviour
 * when changed during a raise. The event only stores callbacks, so the Raise helper here walks
 * Callbacks and invokes them itself. Listeners write their name and the raised value to a shared
 * log, which shows both who was called and in which raise.
 */
using RingBrawl.Events;

namespace RingBrawl.Tests.Events;

public sealed class HubEventTests
{
    private readonly List<string> _log = [];
    private readonly HubEvent<Action<int>> _event = new();

    [Fact]
    public void Callbacks_are_called_in_subscription_order_once_per_entry()
    {
        var a = Listener("A");
        _event.Subscribe(a);
        _event.Subscribe(Listener("B"));
        _event.Subscribe(a);

        Raise(1);

        Assert.Equal(["A1", "B1", "A1"], _log);
    }

    /// <summary>
    /// With entries A, B, A the last A goes, leaving A, B; removing the first would log B1 before
    /// A1.
    /// </summary>
    [Fact]
    public void Unsubscribing_removes_the_last_equal_entry_only()
    {
        var a = new Named("A", _log);
        _event.Subscribe(a.Hear);
        _event.Subscribe(Listener("B"));
        _event.Subscribe(a.Hear);

        // A fresh delegate over the same target and operation is equal to the subscribed one.
        _event.Unsubscribe(a.Hear);
        Raise(1);

        Assert.Equal(["A1", "B1"], _log);
    }

    /// <summary>
    /// Delegates are equal only when their target is the same object, so a second Named with the
    /// same name and log does not match.
    /// </summary>
    [Fact]
    public void Unsubscribing_a_callback_of_another_target_changes_nothing()
    {
        _event.Subscribe(new Named("A", _log).Hear);

        _event.Unsubscribe(new Named("A", _log).Hear);
        Raise(1);

        Assert.Equal(["A1"], _log);
    }

    [Fact]
    public void A_raise_works_on_the_list_as_it_was_when_it_began()
    {
        var late = Listener("Late");
        var doomed = Listener("Doomed");
        _event.Subscribe(value =>
        {
            _log.Add($"First{value}");
            // Limits the changes to the first raise. That raise still calls Doomed and not Late;
            // the second calls Late and not Doomed.
            if (value == 1)
            {
                _event.Subscribe(late);
                _event.Unsubscribe(doomed);
            }
        });
        _event.Subscribe(doomed);

        Raise(1);
        Raise(2);

        Assert.Equal(["First1", "Doomed1", "First2", "Late2"], _log);
    }

    [Fact]
    public void Raising_an_empty_event_does_nothing()
    {
        Raise(1);

        Assert.Equal(0, _event.Count);
        Assert.Empty(_log);
    }

    private Action<int> Listener(string name) => value => _log.Add($"{name}{value}");

    private void Raise(int value)
    {
        // The foreach reads Callbacks once, so the loop stays on the list obtained at the start.
        foreach (var callback in _event.Callbacks)
        {
            callback(value);
        }
    }

    /// <summary>
    /// Gives callbacks an object as target, so that naming Hear twice on it makes two separate but
    /// equal delegates.
    /// </summary>
    private sealed class Named(string name, List<string> log)
    {
        public void Hear(int value) => log.Add($"{name}{value}");
    }
}
