using RingBrawl.Platform.Audio;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Input;
using RingBrawl.Platform.Preferences;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Platform.Timing;

namespace RingBrawl.Platform;

/// <summary>
/// Owns the loaded scene and advances it one frame at a time. The host passes the real frame duration;
/// tests pass fixed steps, which makes a whole bout reproducible with a seeded random source.
/// </summary>
/// <remarks>
/// The order of a frame, which the game relies on, is stated once: the body of <see cref="Frame"/>, one
/// commented line per stage. Subsystems fill its slots (<see cref="EngineSlot"/>) through
/// <see cref="Install{T}"/> only. Within each callback stage, components run in their types' update order and
/// then in creation order (<see cref="Scenes.UpdateOrderAttribute"/>).
/// <para>
/// The engine that is running on a thread is that thread's current one (<see cref="Current"/>): the static names
/// the game keeps for its state read through it, so engines on several threads (tests side by side, careers of
/// the balance report) never see each other's. Creating an engine makes it current on the creating thread, and
/// every entry point (a frame, a load) makes it current again on the thread that calls it; disposing it ends that.
/// </para>
/// </remarks>
public sealed class Engine : IDisposable
{
    [ThreadStatic]
    private static Engine? t_current;

    private readonly List<(string Name, Action<Scene> Build)> _sceneBuilders = [];
    private ErrorLog _log = new();
    private AnalyticsClient? _analytics;
    private IPhysicsSimulation? _physics;
    private IFrameStage? _interface;
    private IFrameStage? _animation;
    private int _requestedScene = -1;
    private bool _inFrame;
    private volatile bool _quitRequested;
    private FrameStageProbe? _stageProbe;

    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        if (Options.PhysicsStepTime <= 0f || Options.MaxFrameTime <= 0f)
        {
            throw new ArgumentException("The physics step and the longest frame must be positive.", nameof(options));
        }

        Time = new FrameClock(Options.PhysicsStepTime, Options.MaxFrameTime);
        GameClock = new GameClock(Time);
        Random = new RandomSource(Options.Seed);
        Recycling = new ObjectRecycling(Options.KeepBuiltObjects);
        Tasks = new FrameTaskScheduler(Time, GameClock);
        PersistentScene = new Scene(this, "Kept objects", -1);
        t_current = this;
    }

    /// <summary>The engine running on this thread.</summary>
    /// <exception cref="InvalidOperationException">No engine runs on this thread (none was made here, or it was disposed).</exception>
    public static Engine Current => t_current ?? throw new InvalidOperationException(
        "No engine is running on this thread: the game's state belongs to an engine, so create one (or run a frame of one) on this thread first.");

    /// <summary>The engine running on this thread, or null.</summary>
    public static Engine? CurrentOrNone => t_current;

    /// <summary>
    /// The game's own state, which the platform holds for it without knowing its type: one object for the
    /// engine's whole life, set by the game the first time it needs it.
    /// </summary>
    public object? GameState { get; set; }

    /// <summary>Where the game's errors go; standard error only until the host gives the one of its data folder.</summary>
    public ErrorLog Log
    {
        get => _log;
        set => _log = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The analytics client the game starts; until the host gives one, one that keeps no records.</summary>
    public AnalyticsClient Analytics
    {
        get => _analytics ??= new AnalyticsClient(null, "0", _log);
        set => _analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Counts the moves of this engine's nodes, the test of their cached world placements.</summary>
    internal NodeMoves NodeMoves { get; } = new();

    /// <summary>Objects that every level builds alike, kept under the load for the next one to build from.</summary>
    public ObjectRecycling Recycling { get; }

    public EngineOptions Options { get; }

    public FrameClock Time { get; }

    /// <summary>The clock of play, which the game stops while it is paused (<see cref="GameClock.StopWhile"/>).</summary>
    public GameClock GameClock { get; }

    public RandomSource Random { get; }

    public PointerState Pointer { get; } = new();

    /// <summary>Steering from the keys or a pad, beside the pointer's drag.</summary>
    public SteeringState Steering { get; } = new();

    /// <summary>Key and pad commands: confirm, pause, focus moves.</summary>
    public CommandState Commands { get; } = new();

    /// <summary>The sounds the frame asks for; the host plays them after the frame.</summary>
    public AudioRequests Audio { get; } = new();

    /// <summary>The player's choices for the sound, the window and the guide; the host applies and keeps them.</summary>
    public PlayerPreferences Preferences { get; } = new();

    /// <summary>The particle storage of discarded levels, for the effects of the next.</summary>
    internal ParticleArrayPool ParticleArrays { get; } = new();

    /// <summary>Window size in pixels; the interface scales from it.</summary>
    public float ScreenWidth { get; set; } = 540f;

    public float ScreenHeight { get; set; } = 960f;

    /// <summary>While off, physics steps still run their callbacks and tasks, but bodies do not move.</summary>
    public bool AutomaticSimulation { get; set; } = true;

    /// <summary>The stage in the <see cref="EngineSlot.Physics"/> slot; null until one is installed.</summary>
    public IPhysicsSimulation? Physics => _physics;

    /// <summary>The stage in the <see cref="EngineSlot.Interface"/> slot; null until one is installed.</summary>
    public IFrameStage? InterfaceStage => _interface;

    /// <summary>The stage in the <see cref="EngineSlot.Animation"/> slot; null until one is installed.</summary>
    public IFrameStage? AnimationStage => _animation;

    /// <summary>
    /// Set once something asked the game to end (an interrupt from the terminal, the system shutting down);
    /// whoever runs the frames stops at the next one and closes down in order.
    /// </summary>
    public bool QuitRequested => _quitRequested;

    public Scene? ActiveScene { get; private set; }

    /// <summary>When set, times and weighs every stage of each frame (a measuring run); null in play.</summary>
    public FrameStageProbe? StageProbe
    {
        get => _stageProbe;
        set
        {
            _stageProbe = value;

            // The probe also hears which frame tasks allocate, by name.
            Tasks.StepAllocated = value is null ? null : value.TaskStepAllocated;
        }
    }

    /// <summary>Holds the objects kept across loads.</summary>
    public Scene PersistentScene { get; }

    public int ActiveSceneIndex => ActiveScene?.BuildIndex ?? -1;

    public int SceneCount => _sceneBuilders.Count;

    public int RunningTaskCount => Tasks.RunningCount;

    /// <summary>Appends the name of every running frame task, in the order they run: for diagnostics.</summary>
    public void CollectRunningTaskNames(List<string> names) => Tasks.CollectRunningNames(names);

    internal FrameTaskScheduler Tasks { get; }

    /// <summary>
    /// The stage of type <typeparamref name="T"/>, created and put in its slot the first time it is asked for.
    /// A slot holds one stage for the engine's life: asking for a different type in a filled slot is an error.
    /// </summary>
    public T Install<T>()
        where T : class, IEngineStage<T>
    {
        var installed = T.Slot switch
        {
            EngineSlot.Physics => (object?)_physics,
            EngineSlot.Interface => _interface,
            EngineSlot.Animation => _animation,
            _ => throw new ArgumentOutOfRangeException(nameof(T), T.Slot, "No such slot."),
        };
        switch (installed)
        {
            case T existing:
                return existing;
            case null:
                break;
            default:
                throw new InvalidOperationException($"The engine's {T.Slot} slot holds a {installed.GetType().Name}, not a {typeof(T).Name}.");
        }

        var created = T.Create(this);
        switch (T.Slot)
        {
            case EngineSlot.Physics:
                _physics = created as IPhysicsSimulation ?? throw NotA<IPhysicsSimulation>(created);
                break;
            case EngineSlot.Interface:
                _interface = created as IFrameStage ?? throw NotA<IFrameStage>(created);
                break;
            default:
                _animation = created as IFrameStage ?? throw NotA<IFrameStage>(created);
                break;
        }

        return created;
    }

    /// <summary>Makes this engine the current one of the calling thread (the entry points do it themselves).</summary>
    public void MakeCurrent() => t_current = this;

    /// <summary>Ends the engine's hold on the thread that disposes it: the game's static names fail there from now on.</summary>
    public void Dispose()
    {
        if (ReferenceEquals(t_current, this))
        {
            t_current = null;
        }
    }

    /// <summary>Asks whoever runs the frames to stop; safe to call from any thread, such as a signal handler's.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Registers a scene builder; its build index is the order of registration.</summary>
    public int RegisterScene(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _sceneBuilders.Add((name, build));
        return _sceneBuilders.Count - 1;
    }

    /// <summary>
    /// Loads the scene with the build index. Inside a frame the load happens at the end of that frame;
    /// outside a frame (at start-up) it happens at once.
    /// </summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _sceneBuilders.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene is registered under build index {buildIndex}.");
        }

        t_current = this;
        if (_inFrame)
        {
            _requestedScene = buildIndex;
        }
        else
        {
            PerformLoad(buildIndex);
        }
    }

    /// <summary>Appends every active component of the type in the loaded scenes (kept objects first).</summary>
    public void CollectActive<T>(List<T> results)
        where T : class
    {
        PersistentScene.CollectActive(results);
        ActiveScene?.CollectActive(results);
    }

    public T[] FindAllActive<T>()
        where T : class
    {
        var results = new List<T>();
        CollectActive(results);
        return [.. results];
    }

    public T? FindFirstActive<T>()
        where T : class
    {
        var results = new List<T>(1);
        CollectActive(results);
        return results.Count > 0 ? results[0] : null;
    }

    /// <summary>Advances one frame, given its real duration in seconds, and then carries out a load it requested.</summary>
    public void Frame(float realSeconds)
    {
        AdvanceFrame(realSeconds);
        CarryOutRequestedLoad();
    }

    /// <summary>
    /// Stages 1 to 6 of a frame and the tidying after them, without the load it may have requested. A host that
    /// draws calls <see cref="CarryOutRequestedLoad"/> once the frame is on screen, so the picture of the frame
    /// that asked for the next level still shows this level; a scene just loaded has not had a frame yet, and
    /// its widgets, camera and poses only take their places in it.
    /// </summary>
    public void AdvanceFrame(float realSeconds)
    {
        t_current = this;
        var frameTime = Math.Clamp(float.IsFinite(realSeconds) ? realSeconds : 0f, 0f, Time.MaxFrameTime);
        var probe = StageProbe;
        probe?.BeginFrame();
        _inFrame = true;
        Time.RunningSlowly = realSeconds > Time.MaxFrameTime;
        try
        {
            Time.FrameCount++;
            Time.FrameTime = frameTime;
            Time.UnscaledFrameTime = frameTime;

            // 1. Input: the pointer, the keys' steering and commands are latched for the frame; the last
            // frame's sound requests go; components added since the last frame start.
            Audio.BeginFrame();
            Pointer.Latch();
            Steering.Latch();
            Commands.Latch();
            RunPendingStarts();
            probe?.EndStage(FrameStage.Input);

            // 2. Physics steps: as many fixed steps as the game time owes (see RunPhysicsSteps).
            Time.PreciseGameTime += frameTime;
            RunPhysicsSteps(frameTime);

            // 3. Interface stage: pointer events to the widgets.
            _interface?.Run(this);
            probe?.EndStage(FrameStage.Interface);

            // 4. Per-frame callbacks; the game clock counts the frame (unless play is stopped); then the tasks
            // waiting for a frame, for time or for another task.
            RunPendingStarts();
            PersistentScene.DispatchFrame();
            ActiveScene?.DispatchFrame();
            probe?.EndStage(FrameStage.FrameCallbacks);
            GameClock.Advance();
            Tasks.RunFrameWaiters();
            probe?.EndStage(FrameStage.FrameTasks);

            // 5. Animation stage: controllers take their transitions, fire their events and pose the bones.
            _animation?.Run(this);
            probe?.EndStage(FrameStage.Animation);

            // 6. After-animation callbacks, which see this frame's pose and may change it.
            PersistentScene.DispatchAfterAnimation();
            ActiveScene?.DispatchAfterAnimation();
            probe?.EndStage(FrameStage.AfterAnimation);
        }
        finally
        {
            _inFrame = false;
        }

        // 7. End of frame: tidy the lists; a requested load follows in CarryOutRequestedLoad.
        PersistentScene.Compact();
        ActiveScene?.Compact();
        Tasks.Compact();
        probe?.EndStage(FrameStage.EndOfFrame);
    }

    /// <summary>The end of a frame: loads the scene that the frame asked for, if it asked for one.</summary>
    public void CarryOutRequestedLoad()
    {
        t_current = this;
        if (_requestedScene >= 0)
        {
            var index = _requestedScene;
            _requestedScene = -1;
            PerformLoad(index);
        }

        StageProbe?.EndStage(FrameStage.Load);
    }

    internal void MoveToPersistentScene(SceneObject sceneObject)
    {
        if (ReferenceEquals(sceneObject.Scene, PersistentScene))
        {
            return;
        }

        sceneObject.Scene.RemoveRoot(sceneObject);
        PersistentScene.AddRoot(sceneObject);
        sceneObject.MoveToScene(PersistentScene);
    }

    private static InvalidOperationException NotA<TSlot>(object stage) =>
        new($"A {stage.GetType().Name} cannot fill a slot that needs an {typeof(TSlot).Name}.");

    private void RunPhysicsSteps(float frameTime)
    {
        var step = Time.PhysicsStepTime;
        Time.PhysicsAccumulator += frameTime;

        // A small tolerance keeps 0.02 s frames from missing a step to rounding.
        var stepsRan = false;
        var stepsLeft = Time.MaxStepsPerFrame;
        while (Time.PhysicsAccumulator >= step - 1e-6)
        {
            if (stepsLeft-- == 0)
            {
                // Behind by more than a frame may catch up: the backlog is dropped, not carried into the next frame.
                Time.PhysicsAccumulator %= step;
                Time.RunningSlowly = true;
                break;
            }

            stepsRan = true;
            Time.PhysicsAccumulator -= step;
            Time.PhysicsStepCount++;
            Time.InPhysicsStep = true;
            Time.FrameTime = step;

            // 2a. Per-physics-step callbacks.
            PersistentScene.DispatchPhysicsStep();
            ActiveScene?.DispatchPhysicsStep();
            StageProbe?.EndStage(FrameStage.PhysicsCallbacks);

            // 2b. Physics stage: the solver moves the bodies, then trigger volumes report what stays inside.
            if (AutomaticSimulation && _physics is not null)
            {
                _physics.Simulate(step);
                StageProbe?.EndStage(FrameStage.Simulation);
                _physics.DispatchTriggerStays();
                StageProbe?.EndStage(FrameStage.TriggerStays);
            }

            // 2c. The tasks waiting for a physics step.
            Tasks.RunPhysicsStepWaiters();
            StageProbe?.EndStage(FrameStage.PhysicsTasks);
            Time.InPhysicsStep = false;
            Time.FrameTime = frameTime;
        }

        if (stepsRan)
        {
            Pointer.PhysicsStepsRan();
        }

        if (Time.RunningSlowly)
        {
            Time.SlowFrameCount++;
        }
    }

    private void RunPendingStarts()
    {
        PersistentScene.RunPendingStarts();
        ActiveScene?.RunPendingStarts();
    }

    private void PerformLoad(int buildIndex)
    {
        if (ActiveScene is not null)
        {
            _physics?.Clear(ActiveScene);
            ActiveScene.Discard();
        }

        Tasks.RemoveFinished();
        var (name, build) = _sceneBuilders[buildIndex];
        var scene = new Scene(this, name, buildIndex) { IsBuilding = true };
        ActiveScene = scene;
        build(scene);

        // Objects the builder kept across loads moved to the kept scene; they come to life with the rest.
        scene.RunCreatePass();
        PersistentScene.RunCreatePass();
        scene.RunStartPass();
        PersistentScene.RunStartPass();
    }
}
