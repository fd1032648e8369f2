namespace RingBrawl.Platform.Scenes;

/// <summary>
/// The components of a scene that get one kind of callback, kept sorted by their types' update order and,
/// within one order, by when they were added. A component added while the list is being walked joins once
/// the walk is over: it has not started yet, so it would not be called in that walk anyway, and inserting
/// mid-walk would shift the components still to come.
/// </summary>
internal sealed class DispatchList(int capacity)
{
    private readonly List<Component> _items = new(capacity);
    private readonly List<Component> _joinAfterWalk = [];
    private bool _walking;

    public int Count => _items.Count;

    public Component this[int index] => _items[index];

    public void Add(Component component)
    {
        if (_walking)
        {
            _joinAfterWalk.Add(component);
            return;
        }

        Insert(component);
    }

    public void Remove(Component component)
    {
        if (!_items.Remove(component))
        {
            _joinAfterWalk.Remove(component);
        }
    }

    public void RemoveDestroyed()
    {
        _items.RemoveAll(static component => component.IsDestroyed);
        _joinAfterWalk.RemoveAll(static component => component.IsDestroyed);
    }

    public void Clear()
    {
        _items.Clear();
        _joinAfterWalk.Clear();
    }

    /// <summary>
    /// Calls one callback of every started, active component, in list order. The callback is a type rather
    /// than a value so that the loop is compiled once per callback, with the call inlined and no branch on
    /// which one it is.
    /// </summary>
    public void Walk<TCallback>()
        where TCallback : struct, IComponentCallback
    {
        _walking = true;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component.IsStarted && component.IsActive)
                {
                    default(TCallback).Invoke(component);
                }
            }
        }
        finally
        {
            _walking = false;
        }

        if (_joinAfterWalk.Count > 0)
        {
            foreach (var component in _joinAfterWalk)
            {
                Insert(component);
            }

            _joinAfterWalk.Clear();
        }
    }

    private void Insert(Component component)
    {
        // After every component of the same or a lower order: ties keep the order of adding.
        var index = _items.Count;
        while (index > 0 && _items[index - 1].UpdateOrder > component.UpdateOrder)
        {
            index--;
        }

        _items.Insert(index, component);
    }
}
