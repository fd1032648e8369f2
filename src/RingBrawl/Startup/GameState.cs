using RingBrawl.Platform;
using RingBrawl.Platform.Storage;

namespace RingBrawl.Startup;

/// <summary>
/// Everything one running game holds: the flags, the settings records, the level, the saved-progress store, and
/// the singletons and caches of its subsystems. One belongs to each engine and lives as long as it, so engines
/// side by side (tests in parallel, careers on threads) never share a value.
/// </summary>
/// <remarks>
/// The game reaches it through the static names its rules use (<see cref="GameStates"/>, the settings records,
/// <see cref="SaveAndLoadManager.Store"/>, the hubs' <c>Instance</c>), which read <see cref="Current"/>: the state
/// of the engine running on this thread. A subsystem keeps what no other may see in a slot of its own type
/// (<see cref="Find{T}"/>, <see cref="Get{T}"/>), so this class names no subsystem above the start-up.
/// </remarks>
public sealed class GameState
{
    private IKeyValueStore _store = new InMemoryKeyValueStore();
    private object?[] _slots = new object?[GameStateSlots.Expected];

    public GameStatesValues GameStates { get; } = new();

    public CameraSettingsValues CameraSettings { get; } = new();

    public DamageMultSettingsValues DamageMultSettings { get; } = new();

    public EnemySettingsValues EnemySettings { get; } = new();

    public FighterSettingsValues FighterSettings { get; } = new();

    public KickbackingSettingsValues KickbackingSettings { get; } = new();

    public LevelSettingsValues LevelSettings { get; } = new();

    public PlayerGameSettingsValues PlayerGameSettings { get; } = new();

    public RagdollSettingsValues RagdollSettings { get; } = new();

    public UISettingsValues UISettings { get; } = new();

    public BalanceFormulasValues BalanceFormulas { get; } = new();

    /// <summary>
    /// Where the progress is saved: until the host points it at the persistent store, progress lives only in
    /// memory, which is what tests and tools want.
    /// </summary>
    public IKeyValueStore Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The state of the engine running on this thread.</summary>
    /// <exception cref="InvalidOperationException">No engine runs on this thread.</exception>
    public static GameState Current => Of(Engine.Current);

    /// <summary>
    /// The engine's game state, made the first time anything asks for it; making it ties the engine's game clock to
    /// its pause flag, so every timer of play stands still while the game is paused.
    /// </summary>
    public static GameState Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.GameState is GameState state)
        {
            return state;
        }

        if (engine.GameState is not null)
        {
            throw new InvalidOperationException($"The engine holds a {engine.GameState.GetType().Name} as its game's state, not a {nameof(GameState)}.");
        }

        state = new GameState();
        engine.GameState = state;
        TieClockToPause(engine, state.GameStates);
        return state;
    }

    /// <summary>What is in the slot of <typeparamref name="T"/> (a scene's singleton), or null.</summary>
    public T? Find<T>()
        where T : class
    {
        var slot = GameStateSlots.Of<T>.Index;
        return slot < _slots.Length ? (T?)_slots[slot] : null;
    }

    /// <summary>What is in the slot of <typeparamref name="T"/>, made there the first time (a subsystem's cache).</summary>
    public T Get<T>()
        where T : class, new()
    {
        if (Find<T>() is { } found)
        {
            return found;
        }

        var made = new T();
        Set(made);
        return made;
    }

    /// <summary>Puts <paramref name="value"/> in the slot of <typeparamref name="T"/>, in place of what was there.</summary>
    public void Set<T>(T? value)
        where T : class
    {
        var slot = GameStateSlots.Of<T>.Index;
        if (slot >= _slots.Length)
        {
            Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
        }

        _slots[slot] = value;
    }

    // A method of its own: a closure in Of would be made on every call, also on the way out with the state found.
    private static void TieClockToPause(Engine engine, GameStatesValues flags) => engine.GameClock.StopWhile(() => flags.Paused);
}
