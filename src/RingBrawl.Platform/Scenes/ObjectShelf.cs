namespace RingBrawl.Platform.Scenes;

/// <summary>
/// The objects one builder made under one name of <see cref="ObjectRecycling"/>: those of the level loaded
/// now, and those the last load discarded, cleared and waiting to be handed out again in the order they were
/// made, so that a builder that makes the same tree every load gets back the same objects in the same places.
/// </summary>
internal sealed class ObjectShelf
{
    private readonly List<SceneObject> _inUse = new(256);
    private readonly List<SceneObject> _kept = new(256);
    private int _nextKept;

    /// <summary>A cleared object for <paramref name="scene"/>, or null when every kept one is handed out.</summary>
    public SceneObject? Take(Scene scene, string name)
    {
        if (_nextKept >= _kept.Count)
        {
            return null;
        }

        var sceneObject = _kept[_nextKept++];
        sceneObject.ReviveIn(scene, name);
        return sceneObject;
    }

    public void Made(SceneObject sceneObject) => _inUse.Add(sceneObject);

    /// <summary>
    /// Before <paramref name="scene"/> is discarded: its objects made here go back on the shelf. One destroyed
    /// in play, or kept across loads, may still be held by game code, so it is left to the collector instead.
    /// </summary>
    public void CollectFrom(Scene scene)
    {
        // What the last load did not ask for again is dropped, not kept for ever.
        _kept.Clear();
        _nextKept = 0;
        for (var i = 0; i < _inUse.Count; i++)
        {
            var sceneObject = _inUse[i];
            if (ReferenceEquals(sceneObject.Scene, scene) && !sceneObject.IsDestroyed)
            {
                _kept.Add(sceneObject);
            }
        }

        _inUse.Clear();
    }

    /// <summary>After the discard: the collected objects lose their components, children and placement.</summary>
    public void ClearKept()
    {
        for (var i = 0; i < _kept.Count; i++)
        {
            _kept[i].ClearForReuse();
        }
    }
}
