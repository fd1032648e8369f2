using System.Diagnostics.CodeAnalysis;
using RingBrawl.Platform.Tasks;
using RingBrawl.Platform.Timing;

namespace RingBrawl.Platform.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the overridden callbacks: creation (once, when
/// the object is first shown in a built scene), scene start (after every creation of the scene), and the
/// per-physics-step, per-frame and after-animation callbacks while the component is active. Creation and
/// scene start come in creation order; the three repeating callbacks in the update order of the
/// components' types (<see cref="UpdateOrderAttribute"/>), creation order breaking ties.
/// </summary>
/// <remarks>
/// The engine finds the overridden callbacks and the operations animation events name by looking at the
/// component's type, so every component type keeps its methods in a trimmed or natively compiled build.
/// </remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to; set before any callback runs.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Node Node => SceneObject.Node;

    public Engine Engine => SceneObject.Scene.Engine;

    public FrameClock Time => Engine.Time;

    /// <summary>The clock of play, standing still while the game is paused.</summary>
    public GameClock GameClock => Engine.GameClock;

    public RandomSource Random => Engine.Random;

    /// <summary>A disabled component gets no per-frame callbacks; its object stays as it is.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            var wasActive = IsActive;
            _enabled = value;
            SceneObject.Scene.ComponentActivityChanged(this, wasActive);
        }
    }

    /// <summary>Enabled, not destroyed, and its object shown in the hierarchy.</summary>
    public bool IsActive => _enabled && !IsDestroyed && SceneObject.IsShownInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool ShownCallbackDelivered { get; set; }

    internal ComponentCallbacks Callbacks { get; set; }

    /// <summary>Its type's place in the callback lists; see <see cref="Scenes.UpdateOrder"/>.</summary>
    internal int UpdateOrder { get; set; }

    /// <summary>Starts a frame task; its first step runs inside this call. A task that ends at once gives the empty handle.</summary>
    /// <remarks>A component that is destroyed or whose object is hidden starts nothing; the routine stays at rest.</remarks>
    public TaskHandle StartTask(FrameRoutine routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !SceneObject.IsShownInHierarchy)
        {
            return default;
        }

        return Engine.Tasks.Start(this, SceneObject, routine);
    }

    /// <summary>Stops a task; safe on the empty handle and on a handle whose task has already ended.</summary>
    public static void StopTask(TaskHandle handle) => FrameTaskScheduler.Stop(handle);

    public void StopAllTasks() => Engine.Tasks.StopAllOwnedBy(this);

    internal void InvokeCreate() => OnCreate();

    internal void InvokeSceneStart() => OnSceneStart();

    internal void InvokeFrame() => OnFrame();

    internal void InvokePhysicsStep() => OnPhysicsStep();

    internal void InvokeAfterAnimation() => OnAfterAnimation();

    internal void InvokeShown() => OnShown();

    internal void InvokeHidden() => OnHidden();

    internal void InvokeDestroyed() => OnDestroyed();

    /// <summary>
    /// Once, when the level that built the component has loaded, shown or not: the place for platform parts
    /// to make what they would otherwise make the first time they come to life in play.
    /// </summary>
    internal virtual void PrepareAfterLoad()
    {
    }

    /// <summary>
    /// Once, as the component is destroyed, whether it ever came to life or not: the place for platform parts
    /// to give back storage that the next level can use.
    /// </summary>
    internal virtual void ReleaseOnDestroy()
    {
    }

    /// <summary>Once, when the component comes to life in a shown object; every creation of a scene comes before any scene start.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Once, after every creation callback of the scene and before the component's first frame.</summary>
    protected virtual void OnSceneStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>After the animation has posed the bones this frame.</summary>
    protected virtual void OnAfterAnimation()
    {
    }

    /// <summary>When the component becomes active: its object shown in the hierarchy and the component enabled.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>When the component stops being active.</summary>
    protected virtual void OnHidden()
    {
    }

    protected virtual void OnDestroyed()
    {
    }
}
