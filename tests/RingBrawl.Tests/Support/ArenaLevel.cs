using RingBrawl.Autoplay;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Menus;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;

namespace RingBrawl.Tests.Support;

/// <summary>
/// The real arena, as the game builds it from the shipped tuning, on a store the test fills: one level at a
/// time, driven through the frame loop at 60 frames a second and through the pointer on the real widgets.
/// </summary>
internal sealed class ArenaLevel
{
    public const float FrameTime = GameFrames.FrameTime;

    private ArenaLevel(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public Scene Scene => Engine.ActiveScene!;

    public PlayerFighter Player => Engine.FindFirstActive<CombatManager>()!.Player;

    public EnemyFighter Enemy => Engine.FindFirstActive<CombatManager>()!.Enemy;

    public StatesManager Outcome => Engine.FindFirstActive<StatesManager>()!;

    public ButtonActions Actions => Engine.FindFirstActive<ButtonActions>()!;

    public UpgradeButton HealthUpgrade => Find(MenuContent.HealthUpgradeName).GetComponent<UpgradeButton>()!;

    public UpgradeButton StrengthUpgrade => Find(MenuContent.StrengthUpgradeName).GetComponent<UpgradeButton>()!;

    public Menu VictoryMenu => Find(MenuContent.VictoryMenuName).GetComponent<Menu>()!;

    public Menu DefeatMenu => Find(MenuContent.DefeatMenuName).GetComponent<Menu>()!;

    public UiText CoinsCounter => Find("Coins Panel").GetComponentInChildren<UiText>(includeHidden: true)!;

    public UiText LevelCaption => Find(MenuContent.LevelCaptionName).GetComponent<UiText>()!;

    /// <summary>
    /// Loads the arena on <paramref name="store"/>; <paramref name="adjust"/> changes designer values after the
    /// arena is built and before the start-up queue runs, as a designer editing the scene would.
    /// </summary>
    public static ArenaLevel Open(IKeyValueStore store, Action<Scene>? adjust = null, int seed = 3, bool keepBuiltObjects = true)
    {
        var engine = new Engine(new EngineOptions { Seed = seed, KeepBuiltObjects = keepBuiltObjects });
        GameState.Of(engine).Store = store;
        ArenaScene.Register(engine, TuningFile.LoadShipped(), adjust: adjust);
        engine.LoadScene(0);
        return new ArenaLevel(engine);
    }

    /// <summary>The price of a first upgrade in the shipped tuning, for a test to fill the store around it.</summary>
    public static int ShippedFirstUpgradePrice() => ShippedSettings(static () => PlayerGameSettings.GetUpgradePrice(1));

    /// <summary>
    /// Reads from the settings records as a level of the shipped tuning fills them, in an engine of its own that
    /// ends with the reading (the caller makes its own afterwards).
    /// </summary>
    public static T ShippedSettings<T>(Func<T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        using var engine = Open(new MemoryStore()).Engine;
        return read();
    }

    public SceneObject Find(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"The arena has no '{name}'.");

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(FrameTime);
        }
    }

    public void RunFor(float seconds) => Engine.RunSeconds(seconds);

    /// <summary>A press and a release on the middle of the widget, a frame each, as a finger taps.</summary>
    public void Tap(SceneObject widget)
    {
        var point = widget.GetComponent<UiRect>()!.ScreenRect.Center;
        Engine.Pointer.Feed(true, point);
        Engine.Frame(FrameTime);
        Engine.Pointer.Feed(false, point);
        Engine.Frame(FrameTime);
    }

    /// <summary>Taps the start area and runs until the camera has handed the bout over.</summary>
    public void StartBout()
    {
        Tap(Engine.FindFirstActive<GameplayActivatorSubstrate>()!.SceneObject);
        for (var i = 0; i < 600 && GameStates.DisableControls; i++)
        {
            Engine.Frame(FrameTime);
        }

        if (GameStates.DisableControls)
        {
            throw new InvalidOperationException("The bout did not start within ten seconds of the tap.");
        }
    }

    /// <summary>A blow as the melee exchange lands it: the damage event on the combat hub, then a frame.</summary>
    public void Hit(Fighter victim, int damage)
    {
        CombatEventsManager.Instance.ToDealDamage(victim, damage);
        Engine.Frame(FrameTime);
    }

    public void Kill(Fighter victim, int damage = 1)
    {
        CombatEventsManager.Instance.ToDealLethalDamage(victim, damage);
        Engine.Frame(FrameTime);
    }

    /// <summary>Presses the button of the outcome's menu once it is up, and runs until the level has loaded again.</summary>
    public void PressOn(Menu menu)
    {
        RunFor(MenuContent.DurationBeforeMenu + 0.5f);
        var scene = Scene;
        Tap(menu.SceneObject.GetComponentInChildren<CustomButton>()!.SceneObject);
        for (var i = 0; i < 300 && ReferenceEquals(scene, Engine.ActiveScene); i++)
        {
            Engine.Frame(FrameTime);
        }

        if (ReferenceEquals(scene, Engine.ActiveScene))
        {
            throw new InvalidOperationException("The menu's button did not load the level.");
        }
    }
}
