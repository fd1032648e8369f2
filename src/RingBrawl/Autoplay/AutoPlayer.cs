using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Match;
using RingBrawl.Platform;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Timing;
using RingBrawl.Startup;

namespace RingBrawl.Autoplay;

/// <summary>
/// Plays a bout the way a person would, through the pointer only: it taps the start area, then drags to
/// walk into reach, lets the fighters trade punches, circles now and then, and answers the enemy's special
/// attacks as a person learns to (<see cref="AttackReader"/>). It is fed before each frame, so the game
/// cannot tell it from a finger.
/// </summary>
public sealed class AutoPlayer
{
    // How long a person looks at the opening screen before tapping.
    private const float OpeningPause = 0.8f;

    // Drags go this far from the press point, as a share of the screen height: well past any threshold.
    private const float DragReach = 0.09f;

    private readonly RandomSource _random;
    private readonly AttackReader _reader;
    private AutoPlayerPhase _phase;
    private float _phaseTime;
    private Vector2 _pressPoint;
    private Vector2 _dragDirection;
    private float _decisionTimer;

    /// <param name="missChance">The share of special attacks it fails to read in time.</param>
    public AutoPlayer(int seed, float missChance = AttackReader.MissChance)
    {
        _random = new RandomSource(seed);
        _reader = new AttackReader(_random, missChance);
    }

    public AutoPlayerPhase Phase => _phase;

    /// <summary>Starts over on a freshly loaded level.</summary>
    public void Restart()
    {
        _phase = AutoPlayerPhase.LookingAtOpeningScreen;
        _phaseTime = 0f;
        _dragDirection = Vector2.Zero;
        _decisionTimer = 0f;
        _reader.Restart();
    }

    /// <summary>Decides where the finger is for the coming frame and feeds it to the engine's pointer.</summary>
    public void BeforeFrame(Engine engine, float frameTime)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _phaseTime += frameTime;
        switch (_phase)
        {
            case AutoPlayerPhase.LookingAtOpeningScreen:
                engine.Pointer.Feed(false, engine.Pointer.Position);
                if (_phaseTime >= OpeningPause && TryFindStartArea(engine, out var startPoint))
                {
                    engine.Pointer.Feed(true, startPoint);
                    Enter(AutoPlayerPhase.Tapped);
                }

                break;
            case AutoPlayerPhase.Tapped:
                engine.Pointer.Feed(false, engine.Pointer.Position);
                Enter(AutoPlayerPhase.WaitingForControls);
                break;
            case AutoPlayerPhase.WaitingForControls:
                if (!GameStates.DisableControls)
                {
                    Enter(AutoPlayerPhase.Fighting);
                }

                break;
            case AutoPlayerPhase.Fighting:
                Fight(engine, frameTime);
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

        _decisionTimer -= frameTime;
        if (_reader.Answer(combat.Enemy, combat.Player, frameTime) is { } answer)
        {
            // The next ordinary decision comes as soon as the attack has been answered.
            _dragDirection = answer;
            _decisionTimer = 0f;
        }
        else if (_decisionTimer <= 0f)
        {
            _dragDirection = ChooseDirection(combat.Player);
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

    private Vector2 ChooseDirection(PlayerFighter player)
    {
        var distance = player.DistanceToOpponent;
        if (distance > player.AttackRange * 0.85f)
        {
            return Vector2.Normalize(new Vector2(_random.Range(-0.35f, 0.35f), 1f));
        }

        // In reach: mostly stand and trade, sometimes circle.
        return _random.Value() < 0.3f ? new Vector2(_random.Value() < 0.5f ? -1f : 1f, 0f) : Vector2.Zero;
    }

    private void Enter(AutoPlayerPhase phase)
    {
        _phase = phase;
        _phaseTime = 0f;
    }

    private static bool TryFindStartArea(Engine engine, out Vector2 point)
    {
        point = default;
        var area = engine.FindFirstActive<GameplayActivatorSubstrate>();
        var rect = area?.SceneObject.GetComponent<UiRect>();
        if (rect is null)
        {
            return false;
        }

        point = rect.ScreenRect.Center;
        return true;
    }
}
