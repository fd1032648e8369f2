using RingBrawl.Events;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Timing;
using RingBrawl.Startup;

namespace RingBrawl.Crowd;

/// <summary>
/// The crowd around the ring, the parent of its spectators. While the bout runs it gives every spectator a
/// new neutral reaction every few seconds, each after its own random delay; when the bout ends a share of
/// the crowd set by the fan balance reacts positively and the rest negatively, and on a victory the
/// rushers run in instead.
/// </summary>
/// <remarks>
/// The crowd draws its chances from a stream of its own, seeded from the engine's: it is only for show,
/// so the number of spectators or their reactions must never change how a seeded bout plays.
/// </remarks>
public sealed class SpectatorsController : Component
{
    public const string RushState = "Rush";

    private const float RushMaxDelay = 1f;
    private const float EndgameMaxDelay = 2f;
    private const int StreamSalt = 0x5EC7A70;

    private float _fanBalance;
    private float _minTransitionDelay;
    private float _maxTransitionDelay;
    private float _delayBetweenTransitions;
    private List<AnimState> _positiveStates;
    private List<AnimState> _negativeStates;
    private List<AnimState> _neutralStates;
    private List<string> _positiveReactTransitions;
    private List<string> _negativeReactTransitions;
    private List<string> _neutralReactTransitions;
    private List<Spectator> _spectators;
    private float _timer;
    private RandomSource _crowdRandom = new(StreamSalt);

    public SpectatorsController()
    {
        _fanBalance = 0.5f;
        _positiveStates = [];
        _negativeStates = [];
        _neutralStates = [];
        _positiveReactTransitions = [];
        _negativeReactTransitions = [];
        _neutralReactTransitions = [];
        _spectators = [];
    }

    /// <summary>The spectators found among the direct children when the scene started, in child order.</summary>
    public IReadOnlyList<Spectator> Spectators => _spectators;

    /// <summary>The neutral reactions to draw from, each name as often as its chance says.</summary>
    internal IReadOnlyList<string> NeutralReactTransitions => _neutralReactTransitions;

    /// <summary>The share of the crowd on the player's side.</summary>
    private float _playerFanPercentage => _fanBalance;

    /// <summary>The share of the crowd on the enemy's side.</summary>
    private float _enemyFanPercentage => 1f - _fanBalance;

    /// <summary>A new delay for one spectator's periodic change on every read.</summary>
    private float _randomTransitionDelay => _crowdRandom.Range(_minTransitionDelay, _maxTransitionDelay);

    // Designer values: the content sets them where it adds the component.
    public float DelayBetweenTransitions { set => _delayBetweenTransitions = value; }
    public float FanBalance { get => _fanBalance; set => _fanBalance = value; }
    public float MaxTransitionDelay { set => _maxTransitionDelay = value; }
    public float MinTransitionDelay { set => _minTransitionDelay = value; }
    public List<AnimState> NegativeStates { get => _negativeStates; set => _negativeStates = value; }
    public List<AnimState> NeutralStates { get => _neutralStates; set => _neutralStates = value; }
    public List<AnimState> PositiveStates { get => _positiveStates; set => _positiveStates = value; }

    public void SetVictoryAnimStates() => SetEndgameAnims(_playerFanPercentage, isVictory: true);

    public void SetDefeatAnimStates() => SetEndgameAnims(_enemyFanPercentage, isVictory: false);

    protected override void OnSceneStart()
    {
        _crowdRandom = new RandomSource(unchecked((Random.Seed * 31) + (int)Time.FrameCount) ^ StreamSalt);
        var hub = StatesEventsManager.Instance;
        hub.OnVictory += SetVictoryAnimStates;
        hub.OnDefeat += SetDefeatAnimStates;

        for (var i = 0; i < Node.ChildCount; i++)
        {
            if (Node.GetChild(i).SceneObject.GetComponent<Spectator>() is { } spectator)
            {
                _spectators.Add(spectator);
            }
        }

        _timer = Time.GameTime;
        _positiveReactTransitions = GetShuffledStateListByChance(_positiveStates);
        _negativeReactTransitions = GetShuffledStateListByChance(_negativeStates);
        _neutralReactTransitions = GetShuffledStateListByChance(_neutralStates);
        SetNeutralAnimStates(useMethodDelay: true);
    }

    protected override void OnFrame()
    {
        // Before the bout, in a pause and after the end the crowd keeps what it is doing.
        if (GameStates.DisableControls)
        {
            return;
        }

        if (Time.GameTime - _timer > _delayBetweenTransitions)
        {
            SetNeutralAnimStates(useMethodDelay: false);
            _timer = Time.GameTime;
        }
    }

    /// <summary>Every name as many times as its chance, in random order: a later pick of one entry follows the chances.</summary>
    private List<string> GetShuffledStateListByChance(List<AnimState> states)
    {
        var pool = new List<string>();
        foreach (var state in states)
        {
            for (var i = 0; i < state.Chance; i++)
            {
                pool.Add(state.Name);
            }
        }

        var result = new List<string>(pool.Count);
        while (pool.Count > 0)
        {
            var name = GetRandomAnim(pool);
            result.Add(name);
            pool.Remove(name);
        }

        return result;
    }

    // A list the designers left empty gives no reaction rather than stopping the game.
    private string GetRandomAnim(List<string> names) =>
        names.Count == 0 ? Spectator.IdleState : names[_crowdRandom.Range(0, names.Count)];

    private void SetNeutralAnimStates(bool useMethodDelay)
    {
        foreach (var spectator in _spectators)
        {
            var delay = _randomTransitionDelay;
            if (useMethodDelay)
            {
                // The opening change comes within the first second; the periodic delay is drawn all the same.
                delay = _crowdRandom.Range(0f, 1f);
            }

            spectator.SetAnimState(GetRandomAnim(_neutralReactTransitions), delay);
        }
    }

    private void SetEndgameAnims(float fanPercentage, bool isVictory)
    {
        var rest = new List<Spectator>(_spectators);
        var reacting = Math.Min((int)(_spectators.Count * fanPercentage), rest.Count);
        for (var n = 0; n < reacting; n++)
        {
            var index = _crowdRandom.Range(0, rest.Count);
            var spectator = rest[index];
            var rushes = isVictory && spectator.WillRush;
            var name = rushes ? RushState : GetRandomAnim(_positiveReactTransitions);
            spectator.SetAnimState(name, _crowdRandom.Range(0f, rushes ? RushMaxDelay : EndgameMaxDelay));
            rest.RemoveAt(index);
        }

        foreach (var spectator in rest)
        {
            if (isVictory && spectator.WillRush)
            {
                spectator.SetAnimState(RushState, _crowdRandom.Range(0f, RushMaxDelay));
            }
            else
            {
                spectator.SetAnimState(GetRandomAnim(_negativeReactTransitions), _crowdRandom.Range(0f, EndgameMaxDelay));
            }
        }
    }
}
