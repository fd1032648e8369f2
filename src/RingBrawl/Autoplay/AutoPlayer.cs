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
/// walk into reach and stands there trading punches, which is what builds the combo. It circles only when
/// it needs to, when it stands in reach but its punches have stopped, and backs off while the enemy charges
/// a special attack. It is fed before each frame, so the game cannot tell it from a finger.
/// </summary>
public sealed class AutoPlayer
{
    // How long a person looks at the opening screen before tapping.
    private const float OpeningPause = 0.8f;

    // Drags go this far from the press point, as a share of the screen height: well past any threshold.
    private const float DragReach = 0.09f;

    // How long a person in reach waits for a punch to come before stepping round to find an opening.
    private const float PatienceInReach = 0.7f;

    private readonly RandomSource _random;
    private AutoPlayerPhase _phase;
    private float _phaseTime;
    private Vector2 _pressPoint;
    private Vector2 _dragDirection;
    private float _decisionTimer;
    private float _stalledInReach;
    private float _approachSlant;

    public AutoPlayer(int seed) => _random = new RandomSource(seed);

    public AutoPlayerPhase Phase => _phase;

    /// <summary>Starts over on a freshly loaded level.</summary>
    public void Restart()
    {
        _phase = AutoPlayerPhase.LookingAtOpeningScreen;
        _phaseTime = 0f;
        _dragDirection = Vector2.Zero;
        _decisionTimer = 0f;
        _stalledInReach = 0f;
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
                    // A thumb rarely drags straight up: each walk-in leans to one side, so it curves in.
                    _approachSlant = (_random.Value() < 0.5f ? -1f : 1f) * _random.Range(0.3f, 0.8f);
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

        var player = combat.Player;
        _stalledInReach = player.DistanceToOpponent < player.AttackRange && !player.IsAutoAttacking ? _stalledInReach + frameTime : 0f;
        _decisionTimer -= frameTime;
        if (_decisionTimer <= 0f)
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

    private Vector2 ChooseDirection(PlayerFighter player)
    {
        var distance = player.DistanceToOpponent;
        if (GameStates.DoingSpecialAttack)
        {
            // The enemy is charging: back away, slanting to one side.
            return Vector2.Normalize(new Vector2(_random.Range(-0.6f, 0.6f), -1f));
        }

        if (distance > player.AttackRange * 0.85f)
        {
            return Vector2.Normalize(new Vector2(_approachSlant + _random.Range(-0.2f, 0.2f), 1f));
        }

        // In reach: stand and trade, so the combo keeps growing; step round only when the punches have stopped.
        return _stalledInReach >= PatienceInReach ? new Vector2(_random.Value() < 0.5f ? -1f : 1f, 0f) : Vector2.Zero;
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
