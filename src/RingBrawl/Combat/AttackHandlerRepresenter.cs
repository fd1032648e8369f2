using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// Receives the impact moments of a fighter's punch animations on its root object. A punch thrown from
/// reach can still miss when the opponent has stepped back meanwhile, so the reach is checked again here.
/// Flags and the view cone are not: an impact the animation reaches lands on a living opponent in reach.
/// </summary>
public sealed class AttackHandlerRepresenter : Component
{
    private AttackHandler? _attackHandler;
    private Fighter _thisFighter = null!;

    /// <summary>The fighter's attack trigger, linked for the designers' overview only.</summary>
    public AttackHandler? AttackHandler { get => _attackHandler; set => _attackHandler = value; }

    /// <summary>Impact of a normal punch (animation event).</summary>
    public void ToHit()
    {
        var opponent = OpponentInReach();
        if (opponent is null)
        {
            return;
        }

        // A blow that would kill is left to the finishing punch.
        if (_thisFighter.Damage >= opponent.Health)
        {
            return;
        }

        CombatEventsManager.Instance.ToDealDamage(opponent, _thisFighter.Damage);
    }

    /// <summary>Impact of the finishing punch (animation event): the opponent dies whatever the roll.</summary>
    public void ToLastHit()
    {
        var opponent = OpponentInReach();
        if (opponent is null)
        {
            // The finishing punch disabled the controls until it landed. Thrown clear of it (by a special attack)
            // the opponent lives on, and with the controls left off the bout could never end.
            if (_thisFighter.Opponent is { IsDead: false } && !GameStates.Paused)
            {
                GameStates.DisableControls = false;
            }

            return;
        }

        CombatEventsManager.Instance.ToDealLethalDamage(opponent, _thisFighter.Damage);
    }

    protected override void OnSceneStart() => _thisFighter = SceneObject.GetComponent<Fighter>()!;

    private Fighter? OpponentInReach()
    {
        var opponent = _thisFighter.Opponent;
        if (opponent is null || opponent.IsDead)
        {
            return null;
        }

        var distance = Vector3.Distance(_thisFighter.Node.Position, opponent.Node.Position);
        return distance < _thisFighter.AttackRange ? opponent : null;
    }
}
