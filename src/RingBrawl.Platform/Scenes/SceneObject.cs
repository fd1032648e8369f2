namespace RingBrawl.Platform.Scenes;

/// <summary>A named, tagged thing in a scene: a node in the hierarchy plus the components attached to it.</summary>
public sealed class SceneObject
{
    // Bones carry no component: the list makes its storage on the first one.
    private readonly List<Component> _components = [];
    private bool _shownSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Node = new Node(this);
        IsShownInHierarchy = true;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Node Node { get; }

    public Scene Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the object itself is set to be shown (its parents may still hide it).</summary>
    public bool IsShownSelf => _shownSelf;

    /// <summary>Shown itself and every ancestor shown: what decides whether its components are active.</summary>
    public bool IsShownInHierarchy { get; private set; }

    public bool IsKeptAcrossLoads { get; private set; }

    public int ComponentCount => _components.Count;

    /// <summary>Present: set and still existing, the test for optional references.</summary>
    public static bool IsPresent(SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public Component GetComponentAt(int index) => _components[index];

    public void SetShown(bool shown)
    {
        if (_shownSelf == shown || IsDestroyed)
        {
            return;
        }

        _shownSelf = shown;
        RefreshShownInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>
    /// Attaches a component made by the caller, so that its designer values are set in its initializer, checked
    /// by the compiler, before it joins the scene.
    /// </summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.SceneObject.Name}'.");
        }

        Attach(component);
        return component;
    }

    /// <summary>The first component of the type on this object, active or not.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first active component of the type on this object or its shown descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false)
        where T : class
    {
        if (!includeHidden && !IsShownInHierarchy)
        {
            return null;
        }

        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component is T match && !component.IsDestroyed && (includeHidden || component.Enabled))
            {
                return match;
            }
        }

        for (var i = 0; i < Node.ChildCount; i++)
        {
            var found = Node.GetChild(i).SceneObject.GetComponentInChildren<T>(includeHidden);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends the components of the type on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeHidden = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!includeHidden && !IsShownInHierarchy)
        {
            return;
        }

        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component is T match && !component.IsDestroyed && (includeHidden || component.Enabled))
            {
                results.Add(match);
            }
        }

        for (var i = 0; i < Node.ChildCount; i++)
        {
            Node.GetChild(i).SceneObject.GetComponentsInChildren(results, includeHidden);
        }
    }

    /// <summary>Creates a child object under this one.</summary>
    public SceneObject CreateChild(string name) => Scene.CreateObject(name, this);

    /// <summary>Keeps this root object, with its children, alive when another scene is loaded.</summary>
    public void KeepAcrossLoads()
    {
        if (Node.Parent is not null)
        {
            throw new InvalidOperationException($"Only a root object can be kept across loads; '{Name}' has a parent.");
        }

        IsKeptAcrossLoads = true;
        Scene.Engine.MoveToPersistentScene(this);
    }

    /// <summary>Destroys the object and its children now: they stop being present and their tasks end.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (IsShownInHierarchy)
        {
            _shownSelf = false;
            RefreshShownInHierarchy();
        }

        MarkDestroyed();
        Node.DetachForDestroy();
        Scene.ObjectDestroyed(this);
    }

    public override string ToString() => Name;

    internal void MarkDestroyed()
    {
        for (var i = 0; i < Node.ChildCount; i++)
        {
            Node.GetChild(i).SceneObject.MarkDestroyed();
        }

        IsDestroyed = true;
        Scene.Engine.Tasks.StopAllAt(this);
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (!component.IsDestroyed)
            {
                component.IsDestroyed = true;
                if (component.IsCreated)
                {
                    component.InvokeDestroyed();
                }

                component.ReleaseOnDestroy();
            }
        }
    }

    /// <summary>A kept object, cleared after its level was discarded, joins <paramref name="scene"/> as a new one would.</summary>
    internal void ReviveIn(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        IsDestroyed = false;
    }

    /// <summary>After its level was discarded: no components, children, parent or placement, shown, untagged.</summary>
    internal void ClearForReuse()
    {
        _components.Clear();
        _shownSelf = true;
        IsShownInHierarchy = true;
        IsKeptAcrossLoads = false;
        Tag = "Untagged";
        Node.ClearForReuse();
    }

    internal void MoveToScene(Scene scene)
    {
        if (ReferenceEquals(scene, Scene))
        {
            return;
        }

        var old = Scene;
        Scene = scene;
        foreach (var component in _components)
        {
            old.Unregister(component);
            scene.Register(component);
        }

        for (var i = 0; i < Node.ChildCount; i++)
        {
            Node.GetChild(i).SceneObject.MoveToScene(scene);
        }
    }

    /// <summary>Recomputes the effective visibility below this object and delivers shown/hidden callbacks.</summary>
    internal void RefreshShownInHierarchy()
    {
        var parentShown = Node.Parent?.SceneObject.IsShownInHierarchy ?? true;
        var now = parentShown && _shownSelf && !IsDestroyed;
        if (now != IsShownInHierarchy)
        {
            IsShownInHierarchy = now;
            if (!now)
            {
                // Hiding an object ends the tasks its components run.
                Scene.Engine.Tasks.StopAllAt(this);
            }

            for (var i = 0; i < _components.Count; i++)
            {
                // Only the object's visibility flipped, so each component was active exactly when it now is not.
                var component = _components[i];
                var wasActive = component.Enabled && !component.IsDestroyed && !now;
                Scene.ComponentActivityChanged(component, wasActive);
            }
        }

        for (var i = 0; i < Node.ChildCount; i++)
        {
            Node.GetChild(i).SceneObject.RefreshShownInHierarchy();
        }
    }

    private void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }

        component.SceneObject = this;
        _components.Add(component);
        Scene.Register(component);
        Scene.ComponentAdded(component);
    }
}
