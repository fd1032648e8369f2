using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Timing;
using RingBrawl.Startup;

namespace RingBrawl.Autoplay;

/// <summary>
/// Plays a level the way a person would, through the pointer only: it taps the start area, then drags to
/// walk into reach and stands there trading punches, which is what builds the combo, stepping out for a
/// breath now and then (<see cref="ExchangeRhythm"/>). It circles only when it needs to, when it stands in
/// reach but its punches have stopped, answers the enemy's special attacks as
/// a person learns to (<see cref="AttackReader"/>), in some bouts pauses for a moment and resumes, and at the
/// end presses the outcome menu's button to go on. It is fed before each frame, so the game cannot tell it
/// from a finger. Its <see cref="FightStyle"/> can make it a walker that only walks in and holds, or an expert.
/// </summary>
public sealed class AutoPlayer
{
    // How long a person looks at the opening screen, the upgrades on it, before tapping.
    private const float OpeningPause = 2.4f;

    // Drags go this far from the press point, as a share of the screen height: well past any threshold.
    private const float DragReach = 0.09f;

    // Half the bouts have a pause somewhere in this stretch of the fight, held long enough to read the menu.
    private const float PauseChance = 0.5f;
    private const float EarliestPause = 4f;
    private const float LatestPause = 10f;
    private const float PauseLength = 2.5f;

    // How long a person watches the outcome's menu (the reward, the crown's bonus counted in) before pressing on.
    private const float MenuReading = 2.6f;

    // Between two purchases a person watches the coins count down before reaching for the next card.
    private const float PurchasePause = 0.8f;

    // How long a person in reach waits for a punch to come before stepping round to find an opening.
    private const float PatienceInReach = 0.7f;

    // Keeps the reading of attacks and the exchange rhythm on a sequence apart from the player's other choices.
    private const int HabitsSeedOffset = 7919;

    private readonly RandomSource _random;
    private readonly FightStyle _style;
    private readonly AttackReader _reader;
    private readonly ExchangeRhythm _rhythm;
    private readonly List<Menu> _shownMenus = new(2);
    private readonly List<UpgradeButton> _upgradeCards = new(2);
    private AutoPlayerPhase _phase;
    private float _phaseTime;
    private float _openingLook;
    private Vector2 _pressPoint;
    private Vector2 _dragDirection;
    private float _decisionTimer;
    private float? _pauseAt;
    private float? _menuSeenAt;
    private Vector2 _tapPoint;
    private int _tapFramesLeft;
    private float _stalledInReach;
    private float _approachSlant;

    /// <summary>A player that fights as a person does.</summary>
    /// <param name="missChance">The share of special attacks it fails to read in time.</param>
    public AutoPlayer(int seed, float missChance = AttackReader.MissChance)
        : this(seed, FightStyle.Person, AttackReading.Person with { MissChance = missChance })
    {
    }

    public AutoPlayer(int seed, FightStyle style)
        : this(seed, style, style == FightStyle.Expert ? AttackReading.Expert : AttackReading.Person)
    {
    }

    private AutoPlayer(int seed, FightStyle style, AttackReading reading)
    {
        _random = new RandomSource(seed);
        _style = style;

        // Chance of their own, so that what the player does before the first exchange or attack (the shopping,
        // the walk-in) comes out the same as it did before they were taught.
        var habits = new RandomSource(unchecked((seed * 31) + HabitsSeedOffset));
        _reader = new AttackReader(habits, reading);
        _rhythm = new ExchangeRhythm(habits);
    }

    public AutoPlayerPhase Phase => _phase;

    /// <summary>Whether some bouts get a pause; off where only the fight itself is wanted (a benchmark of its frames).</summary>
    public bool PausesNowAndThen { get; set; } = true;

    /// <summary>
    /// Whether it buys upgrades on the opening screen: on, it presses an upgrade card whenever one is open to it
    /// (the game locks a card the coins do not cover), the cheaper first, until none is; off, it never does.
    /// </summary>
    public bool BuysUpgrades { get; set; } = true;

    /// <summary>Starts over on a freshly loaded level.</summary>
    public void Restart()
    {
        _phase = AutoPlayerPhase.LookingAtOpeningScreen;
        _phaseTime = 0f;
        _openingLook = OpeningPause;
        _dragDirection = Vector2.Zero;
        _decisionTimer = 0f;
        _reader.Restart();
        _rhythm.Restart();
        _stalledInReach = 0f;
        _menuSeenAt = null;
        _tapFramesLeft = 0;
        _pauseAt = PausesNowAndThen && _random.Value() < PauseChance ? _random.Range(EarliestPause, LatestPause) : null;
    }

    /// <summary>Decides where the finger is for the coming frame and feeds it to the engine's pointer.</summary>
    public void BeforeFrame(Engine engine, float frameTime)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _phaseTime += frameTime;
        if (_tapFramesLeft > 0)
        {
            ContinueTap(engine);
            return;
        }

        switch (_phase)
        {
            case AutoPlayerPhase.LookingAtOpeningScreen:
                engine.Pointer.Feed(false, engine.Pointer.Position);
                if (_phaseTime < _openingLook)
                {
                    break;
                }

                if (BuysUpgrades && TryFindUpgradeToBuy(engine, out var cardPoint))
                {
                    _openingLook = PurchasePause;
                    Tap(engine, cardPoint, AutoPlayerPhase.LookingAtOpeningScreen);
                }
                else if (TryFindStartArea(engine, out var startPoint))
                {
                    Tap(engine, startPoint, AutoPlayerPhase.WaitingForControls);
                }

                break;
            case AutoPlayerPhase.WaitingForControls:
                engine.Pointer.Feed(false, engine.Pointer.Position);
                if (!GameStates.DisableControls)
                {
                    // A thumb rarely drags straight up: each walk-in leans to one side, so it curves in.
                    _approachSlant = (_random.Value() < 0.5f ? -1f : 1f) * _random.Range(0.3f, 0.8f);
                    Enter(AutoPlayerPhase.Fighting);
                }

                break;
            case AutoPlayerPhase.Fighting:
                Fight(engine, frameTime);
                break;
            case AutoPlayerPhase.Paused:
                WaitInPause(engine);
                break;
            case AutoPlayerPhase.BoutOver:
                engine.Pointer.Feed(false, engine.Pointer.Position);
                PressOn(engine);
                break;
            default:
                engine.Pointer.Feed(false, engine.Pointer.Position);
                break;
        }
    }

    private void Fight(Engine engine, float frameTime)
    {
        var combat = CombatManager.Instance;
        if (combat is null || combat.Player.IsDead || combat.Enemy.IsDead)
        {
            engine.Pointer.Feed(false, engine.Pointer.Position);
            Enter(AutoPlayerPhase.BoutOver);
            return;
        }

        if (_pauseAt is { } pauseAt && _phaseTime >= pauseAt && !GameStates.DisableControls
            && FindOutcome(engine)?.PauseButton is { } pauseButton && TryFindCentre(pauseButton.SceneObject, out var pausePoint))
        {
            _pauseAt = null;
            Tap(engine, pausePoint, AutoPlayerPhase.Paused);
            return;
        }

        var player = combat.Player;
        _stalledInReach = player.DistanceToOpponent < player.AttackRange && !player.IsAutoAttacking ? _stalledInReach + frameTime : 0f;
        _decisionTimer -= frameTime;

        // Only a person takes breathers; an expert has no need to, and a walker never lets go.
        var steppingOut = _style == FightStyle.Person && _rhythm.SteppingOut(player, frameTime);
        if (_style == FightStyle.Walker)
        {
            _dragDirection = new Vector2(0f, 1f);
        }
        else if (_reader.Answer(combat.Enemy, player, frameTime) is { } answer)
        {
            // The next ordinary decision comes as soon as the attack has been answered.
            _dragDirection = answer;
            _decisionTimer = 0f;
        }
        else if (steppingOut)
        {
            _dragDirection = new Vector2(0f, -1f);
            _decisionTimer = 0f;
        }
        else if (_decisionTimer <= 0f)
        {
            _dragDirection = ChooseDirection(player);
            _decisionTimer = _random.Range(0.25f, 0.6f);
        }

        if (_dragDirection == Vector2.Zero)
        {
            engine.Pointer.Feed(false, engine.Pointer.Position);
            return;
        }

        if (!engine.Pointer.Held)
        {
            // A new touch, somewhere in the lower middle of the screen where a thumb rests.
            _pressPoint = new Vector2(engine.ScreenWidth * _random.Range(0.4f, 0.6f), engine.ScreenHeight * _random.Range(0.22f, 0.32f));
            engine.Pointer.Feed(true, _pressPoint);
            return;
        }

        engine.Pointer.Feed(true, _pressPoint + (_dragDirection * engine.ScreenHeight * DragReach));
    }

    /// <summary>Looks at the pause menu for a while, then presses its resume button.</summary>
    private void WaitInPause(Engine engine)
    {
        engine.Pointer.Feed(false, engine.Pointer.Position);
        if (!GameStates.Paused)
        {
            // The pause did not take (the bout was ending); carry on as the fight goes.
            Enter(AutoPlayerPhase.Fighting);
            return;
        }

        if (_phaseTime < PauseLength)
        {
            return;
        }

        var resume = FindOutcome(engine)?.PauseMenu?.SceneObject.GetComponentInChildren<CustomButton>();
        if (resume is not null && TryFindCentre(resume.SceneObject, out var point))
        {
            Tap(engine, point, AutoPlayerPhase.Fighting);
        }
    }

    /// <summary>Once the outcome's menu has been up long enough to read, presses its button.</summary>
    private void PressOn(Engine engine)
    {
        var menu = FindShownMenu(engine);
        if (menu is null)
        {
            return;
        }

        _menuSeenAt ??= _phaseTime;
        var button = menu.SceneObject.GetComponentInChildren<CustomButton>();
        if (_phaseTime - _menuSeenAt >= MenuReading && button is not null && TryFindCentre(button.SceneObject, out var point))
        {
            Tap(engine, point, AutoPlayerPhase.LeavingLevel);
        }
    }

    private Vector2 ChooseDirection(PlayerFighter player)
    {
        var distance = player.DistanceToOpponent;
        if (distance > player.AttackRange * 0.85f)
        {
            return Vector2.Normalize(new Vector2(_approachSlant + _random.Range(-0.2f, 0.2f), 1f));
        }

        // In reach: stand and trade, so the combo keeps growing; step round only when the punches have stopped.
        return _stalledInReach >= PatienceInReach ? new Vector2(_random.Value() < 0.5f ? -1f : 1f, 0f) : Vector2.Zero;
    }

    /// <summary>
    /// A tap as a finger makes it: lifted this frame (a drag may be under way), down on the point in the next,
    /// up again in the one after; then the phase goes on to <paramref name="next"/>.
    /// </summary>
    private void Tap(Engine engine, Vector2 point, AutoPlayerPhase next)
    {
        engine.Pointer.Feed(false, engine.Pointer.Position);
        _tapPoint = point;
        _tapFramesLeft = 2;
        Enter(next);
    }

    private void ContinueTap(Engine engine)
    {
        engine.Pointer.Feed(_tapFramesLeft == 2, _tapPoint);
        _tapFramesLeft--;
    }

    private void Enter(AutoPlayerPhase phase)
    {
        _phase = phase;
        _phaseTime = 0f;
    }

    private static StatesManager? FindOutcome(Engine engine) => engine.FindFirstActive<StatesManager>();

    // Menus are hidden until the outcome shows one, so the active one is the one on screen. Looked for in
    // every frame of the wait, into a list kept for it, so the wait allocates nothing.
    private Menu? FindShownMenu(Engine engine)
    {
        _shownMenus.Clear();
        engine.CollectActive(_shownMenus);
        return _shownMenus.Count > 0 ? _shownMenus[0] : null;
    }

    /// <summary>The cheapest upgrade card open to a press, as the screen shows them; none when every card is locked.</summary>
    private bool TryFindUpgradeToBuy(Engine engine, out Vector2 point)
    {
        point = default;
        _upgradeCards.Clear();
        engine.CollectActive(_upgradeCards);
        UpgradeButton? cheapest = null;
        foreach (var card in _upgradeCards)
        {
            if (card.IsInteractable && card.SceneObject.IsShownInHierarchy && (cheapest is null || card.Price < cheapest.Price))
            {
                cheapest = card;
            }
        }

        return cheapest is not null && TryFindCentre(cheapest.SceneObject, out point);
    }

    private static bool TryFindStartArea(Engine engine, out Vector2 point)
    {
        point = default;
        var area = engine.FindFirstActive<GameplayActivatorSubstrate>();
        return area is not null && TryFindCentre(area.SceneObject, out point);
    }

    private static bool TryFindCentre(SceneObject widget, out Vector2 point)
    {
        point = default;
        var rect = widget.GetComponent<UiRect>();
        if (rect is null || !widget.IsShownInHierarchy)
        {
            return false;
        }

        point = rect.ScreenRect.Center;
        return true;
    }
}
