using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// Sits on the trigger volume in front of a fighter and decides, every physics step in which the opponent's
/// body is inside it, whether the fighter punches, throws the finishing punch or stops punching. The volume
/// reaches further than the fighter's reach, so an opponent backing off is still seen when the punching stops.
/// </summary>
public sealed class AttackHandler : Component, ITriggerStayListener
{

    private Fighter _thisFighter = null!;

    // Designer values: the content sets them where it adds the component.
    public required Fighter ThisFighter { set => _thisFighter = value; }

    public void OnTriggerStay(Collider other)
    {
        var fighter = _thisFighter;
        if (GameStates.DisableControls || (GameStates.DoingSpecialAttack && ReferenceEquals(fighter, CombatManager.Instance.Enemy)))
        {
            // The exchange is frozen, not ended: the flag is left for when the fighter may punch again.
            ClearAttack(fighter);
            return;
        }

        var opponent = fighter.Opponent;
        if (opponent is null || !ReferenceEquals(other.SceneObject, opponent.SceneObject))
        {
            return;
        }

        var distance = Vector3.Distance(fighter.Node.Position, opponent.Node.Position);
        if (distance < fighter.AttackRange && fighter.IsOpponentInView && !fighter.Ragdolled)
        {
            Punch(fighter, opponent);
        }
        else if (fighter.IsAutoAttacking)
        {
            fighter.IsAutoAttacking = false;
            fighter.SelfAnimator?.SetBool(FighterParameters.Attack, false);
        }
    }

    // Only the roll decides which punch is thrown; what lands is rolled again at the impact.
    private static void Punch(Fighter fighter, Fighter opponent)
    {
        if (fighter.Damage < opponent.Health)
        {
            fighter.IsAutoAttacking = true;
            CombatEventsManager.Instance.ToPunch(fighter);
        }
        else
        {
            GameStates.DisableControls = true;
            CombatEventsManager.Instance.ToFinish(fighter);
        }
    }

    private static void ClearAttack(Fighter fighter)
    {
        var animator = fighter.SelfAnimator;
        if (animator is not null && animator.GetBool(FighterParameters.Attack))
        {
            animator.SetBool(FighterParameters.Attack, false);
        }
    }
}
