namespace RingBrawl.Platform.Scenes;

/// <summary>
/// Objects that every level builds alike, kept under the load: a builder wraps its work in
/// <see cref="Under"/>, and the objects it makes there are, when their level is discarded, destroyed as any
/// other (their components get their last callbacks, their tasks end) and then cleared of components,
/// children and placement, so that the same builder in the next load gets them back instead of new ones.
/// Components are always made anew: each comes to life and starts exactly as in a first load.
/// </summary>
public sealed class ObjectRecycling
{
    private readonly Dictionary<string, ObjectShelf> _shelves = new(StringComparer.Ordinal);
    private readonly bool _keeps;
    private ObjectShelf? _current;

    internal ObjectRecycling(bool keeps) => _keeps = keeps;

    /// <summary>Until the scope ends, objects made in any scene come from (and go back to) the shelf named <paramref name="name"/>.</summary>
    public RecyclingScope Under(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_current is not null)
        {
            throw new InvalidOperationException($"Objects are already being made under another name; '{name}' cannot start inside it.");
        }

        if (!_keeps)
        {
            return default;
        }

        if (!_shelves.TryGetValue(name, out var shelf))
        {
            shelf = new ObjectShelf();
            _shelves.Add(name, shelf);
        }

        _current = shelf;
        return new RecyclingScope(this);
    }

    internal void EndScope() => _current = null;

    /// <summary>A kept object if the builder is inside a scope and one is left; otherwise null.</summary>
    internal SceneObject? Take(Scene scene, string name) => _current?.Take(scene, name);

    internal void Made(SceneObject sceneObject) => _current?.Made(sceneObject);

    internal void CollectFrom(Scene scene)
    {
        foreach (var shelf in _shelves.Values)
        {
            shelf.CollectFrom(scene);
        }
    }

    internal void ClearKept()
    {
        foreach (var shelf in _shelves.Values)
        {
            shelf.ClearKept();
        }
    }
}
