using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Events;

/// <summary>
/// The scene's hub of match phases: the start sequence, the pause, victory and defeat. Each raise calls
/// every listener in subscription order before it returns; the start-up phases fix that order where it
/// matters (the match outcome, subscribed in the late awake, hears the pause before the enemy does).
/// </summary>
public sealed class StatesEventsManager : Component
{
    private readonly HubEvent<MatchState> _onMatchStarterBegin = new();
    private readonly HubEvent<MatchState> _onMatchStarterFinish = new();
    private readonly HubEvent<MatchState> _onEnablePause = new();
    private readonly HubEvent<MatchState> _onDisablePause = new();
    private readonly HubEvent<MatchState> _onVictory = new();
    private readonly HubEvent<MatchState> _onDefeat = new();

    public delegate void MatchState();

    /// <summary>The current scene's hub in the running engine; the next scene's hub replaces it when that scene is created.</summary>
    public static StatesEventsManager Instance => GameState.Current.Find<StatesEventsManager>()!;

    public event MatchState OnMatchStarterBegin
    {
        add => _onMatchStarterBegin.Subscribe(value);
        remove => _onMatchStarterBegin.Unsubscribe(value);
    }

    public event MatchState OnMatchStarterFinish
    {
        add => _onMatchStarterFinish.Subscribe(value);
        remove => _onMatchStarterFinish.Unsubscribe(value);
    }

    public event MatchState OnEnablePause
    {
        add => _onEnablePause.Subscribe(value);
        remove => _onEnablePause.Unsubscribe(value);
    }

    public event MatchState OnDisablePause
    {
        add => _onDisablePause.Subscribe(value);
        remove => _onDisablePause.Unsubscribe(value);
    }

    public event MatchState OnVictory
    {
        add => _onVictory.Subscribe(value);
        remove => _onVictory.Unsubscribe(value);
    }

    public event MatchState OnDefeat
    {
        add => _onDefeat.Subscribe(value);
        remove => _onDefeat.Unsubscribe(value);
    }

    public void ToBeginMatchStart() => Raise(_onMatchStarterBegin);

    public void ToFinishMatchStart() => Raise(_onMatchStarterFinish);

    public void ToEnablePause() => Raise(_onEnablePause);

    public void ToDisablePause() => Raise(_onDisablePause);

    public void ToActivateVictory() => Raise(_onVictory);

    public void ToActivateDefeat() => Raise(_onDefeat);

    protected override void OnCreate() => GameState.Of(Engine).Set(this);

    private static void Raise(HubEvent<MatchState> hubEvent)
    {
        foreach (var callback in hubEvent.Callbacks)
        {
            callback();
        }
    }
}
