namespace RingBrawl.Platform.Scenes;

/// <summary>
/// One loaded scene: its root objects and, for the engine, the components in creation order with the
/// dispatch lists of those that override a per-frame callback, each in update order.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new(32);
    private readonly List<Component> _components = new(256);
    private readonly DispatchList _frame = new(128);
    private readonly DispatchList _physicsStep = new(32);
    private readonly DispatchList _afterAnimation = new(32);
    private readonly List<Component> _pendingStart = new(16);
    private bool _hasDestroyed;
    private readonly List<Component> _loadPass = new(256);

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }

    public string Name { get; }

    /// <summary>The index the scene was registered under; -1 for the engine's scene of kept objects.</summary>
    public int BuildIndex { get; }

    /// <summary>True while the builder runs: components added then get their callbacks only once the whole scene exists.</summary>
    public bool IsBuilding { get; internal set; }

    public int RootCount => _roots.Count;

    /// <summary>
    /// The material the scene's sky is drawn with, for game code that changes the sky through its named
    /// floats (its turn, say); null for a scene without a sky. The content sets it to the sky dome's own.
    /// </summary>
    public IShaderFloats? SkyMaterial { get; set; }

    internal IReadOnlyList<Component> Components => _components;

    public SceneObject GetRoot(int index) => _roots[index];

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var sceneObject = Engine.Recycling.Take(this, name) ?? new SceneObject(this, name);
        Engine.Recycling.Made(sceneObject);
        _roots.Add(sceneObject);
        if (parent is not null)
        {
            sceneObject.Node.SetParent(parent.Node, keepWorldPlacement: false);
        }

        return sceneObject;
    }

    /// <summary>The first present object with the name, searching the whole hierarchy depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed)
            {
                continue;
            }

            if (root.Name == name)
            {
                return root;
            }

            var found = root.Node.FindDeep(name);
            if (found is not null && !found.SceneObject.IsDestroyed)
            {
                return found.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Appends every active component of the type, in creation order.</summary>
    public void CollectActive<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && _components[i].IsActive)
            {
                results.Add(match);
            }
        }
    }

    internal int RootIndexOf(SceneObject sceneObject) => _roots.IndexOf(sceneObject);

    internal void AddRoot(SceneObject sceneObject) => _roots.Add(sceneObject);

    internal void RemoveRoot(SceneObject sceneObject) => _roots.Remove(sceneObject);

    internal void Register(Component component)
    {
        _components.Add(component);
        component.Callbacks = ComponentCallbackScanner.For(component);
        component.UpdateOrder = UpdateOrder.Of(component.GetType());
        if ((component.Callbacks & ComponentCallbacks.Frame) != 0)
        {
            _frame.Add(component);
        }

        if ((component.Callbacks & ComponentCallbacks.PhysicsStep) != 0)
        {
            _physicsStep.Add(component);
        }

        if ((component.Callbacks & ComponentCallbacks.AfterAnimation) != 0)
        {
            _afterAnimation.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        _components.Remove(component);
        _frame.Remove(component);
        _physicsStep.Remove(component);
        _afterAnimation.Remove(component);
        _pendingStart.Remove(component);
    }

    /// <summary>A component added outside the build comes to life at once and starts before its first frame.</summary>
    internal void ComponentAdded(Component component)
    {
        if (IsBuilding)
        {
            return;
        }

        BringToLife(component);
        if (component.IsCreated)
        {
            _pendingStart.Add(component);
        }
    }

    /// <summary>
    /// Runs the creation callback of every component that has not come to life yet. Together with
    /// <see cref="RunStartPass"/> this makes every creation of a load come before any scene start.
    /// </summary>
    internal void RunCreatePass()
    {
        IsBuilding = false;

        // The passes walk the components as the load made them: one added by a creation callback comes to
        // life through ComponentAdded instead, and one whose object a creation callback keeps across loads
        // leaves this scene's lists mid-walk (the kept scene's own passes see to it).
        _loadPass.Clear();
        _loadPass.AddRange(_components);
        for (var i = 0; i < _loadPass.Count; i++)
        {
            BringToLife(_loadPass[i]);
        }
    }

    internal void RunStartPass()
    {
        for (var i = 0; i < _loadPass.Count; i++)
        {
            var component = _loadPass[i];
            if (ReferenceEquals(component.SceneObject.Scene, this))
            {
                StartIfReady(component);
            }
        }

        // After the starts, so that whatever they set up is there to be found; hidden objects included,
        // which is the point: their first showing in play then finds its work done.
        for (var i = 0; i < _loadPass.Count; i++)
        {
            var component = _loadPass[i];
            if (ReferenceEquals(component.SceneObject.Scene, this) && !component.IsDestroyed)
            {
                component.PrepareAfterLoad();
            }
        }

        _loadPass.Clear();
    }

    internal void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _pendingStart.Count; i++)
        {
            StartIfReady(_pendingStart[i]);
        }

        _pendingStart.RemoveAll(static component => component.IsStarted || component.IsDestroyed);
    }

    internal void ComponentActivityChanged(Component component, bool wasActive)
    {
        if (IsBuilding)
        {
            return;
        }

        var isActive = component.IsActive;
        if (isActive && !component.IsCreated)
        {
            // First time its object is shown: it comes to life now and starts before its next frame.
            BringToLife(component);
            _pendingStart.Add(component);
            return;
        }

        if (!component.IsCreated || isActive == wasActive)
        {
            return;
        }

        if (isActive)
        {
            component.ShownCallbackDelivered = true;
            component.InvokeShown();
            if (!component.IsStarted)
            {
                _pendingStart.Add(component);
            }
        }
        else if (component.ShownCallbackDelivered)
        {
            component.ShownCallbackDelivered = false;
            component.InvokeHidden();
        }
    }

    internal void ObjectDestroyed(SceneObject sceneObject)
    {
        _hasDestroyed = true;
        _roots.Remove(sceneObject);
    }

    internal void DispatchFrame() => _frame.Walk<ComponentCallbackInvokers.Frame>();

    internal void DispatchPhysicsStep() => _physicsStep.Walk<ComponentCallbackInvokers.PhysicsStep>();

    internal void DispatchAfterAnimation() => _afterAnimation.Walk<ComponentCallbackInvokers.AfterAnimation>();

    /// <summary>Drops destroyed components from the lists; done at the end of a frame, never mid-walk.</summary>
    internal void Compact()
    {
        if (!_hasDestroyed)
        {
            return;
        }

        _hasDestroyed = false;
        _components.RemoveAll(static component => component.IsDestroyed);
        _frame.RemoveDestroyed();
        _physicsStep.RemoveDestroyed();
        _afterAnimation.RemoveDestroyed();
        _pendingStart.RemoveAll(static component => component.IsDestroyed);
    }

    /// <summary>Discards every object of the scene, as a load does.</summary>
    internal void Discard()
    {
        Engine.Recycling.CollectFrom(this);
        for (var i = 0; i < _roots.Count; i++)
        {
            _roots[i].MarkDestroyed();
        }

        _roots.Clear();
        _components.Clear();
        _frame.Clear();
        _physicsStep.Clear();
        _afterAnimation.Clear();
        _pendingStart.Clear();
        Engine.Recycling.ClearKept();
    }

    private static void BringToLife(Component component)
    {
        if (component.IsCreated || component.IsDestroyed || !component.SceneObject.IsShownInHierarchy)
        {
            return;
        }

        component.IsCreated = true;
        component.InvokeCreate();
        if (component.IsActive && !component.ShownCallbackDelivered)
        {
            component.ShownCallbackDelivered = true;
            component.InvokeShown();
        }
    }

    private static void StartIfReady(Component component)
    {
        if (component.IsStarted || !component.IsCreated || !component.IsActive)
        {
            return;
        }

        component.IsStarted = true;
        component.InvokeSceneStart();
    }
}
