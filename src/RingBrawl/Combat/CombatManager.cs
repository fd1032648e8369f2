using RingBrawl.Events;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// The bout's referee: pairs the two fighters, turns punch decisions into animation, applies damage, and
/// turns a death into a pushed ragdoll and the end of the bout. Every other component reaches the fighters
/// through <see cref="Instance"/>.
/// </summary>
public sealed class CombatManager : Component
{
    /// <summary>The push a fighter that dies gets from its killer: the strongest of the game.</summary>
    public const float DeathPushPower = 800f;

    // Fighters pressed together stand exactly the two radii apart; the margin keeps them inside the strict reach test.
    private const float TouchMargin = 0.1f;

    private PlayerFighter _player = null!;
    private EnemyFighter _enemy = null!;

    /// <summary>The current scene's referee in the running engine; the next scene's replaces it when that scene is created.</summary>
    public static CombatManager Instance => GameState.Current.Find<CombatManager>()!;

    public required PlayerFighter Player { get => _player; set => _player = value; }

    public required EnemyFighter Enemy { get => _enemy; set => _enemy = value; }

    protected override void OnCreate()
    {
        GameState.Of(Engine).Set(this);
        PairFighters();
    }

    protected override void OnSceneStart()
    {
        var hub = CombatEventsManager.Instance;
        hub.OnDamageDealing += ApplyDamage;
        hub.OnLethalDamageDealing += ApplyLethalDemage;
        hub.OnPunch += ApplyPunch;
        hub.OnFinishingPunch += ApplyFinishingPunch;
        hub.OnDying += ApplyDeath;
    }

    private static float BodyRadius(Fighter fighter)
    {
        var capsule = fighter.SceneObject.GetComponent<CapsuleCollider>();
        return (capsule?.Radius ?? 0f) * fighter.Node.LocalScale.X;
    }

    private void PairFighters()
    {
        _player.SetOpponent(_enemy);
        _enemy.SetOpponent(_player);

        var range = BodyRadius(_player) + BodyRadius(_enemy) + TouchMargin;
        _player.SetMinimumAttackRange(range);
        _enemy.SetMinimumAttackRange(range);
    }

    // The hub carries fighters as combatants; every combatant of a bout is a fighter.
    private void ApplyDamage(ICombatant victim, int damage)
    {
        if (victim is not Fighter fighter)
        {
            return;
        }

        fighter.Health -= damage;
        RaiseBonusChange(fighter, damage);
    }

    private void ApplyLethalDemage(ICombatant victim, int damage)
    {
        if (victim is not Fighter fighter)
        {
            return;
        }

        // The death is raised inside this write, so its listeners hear it before the bonus change.
        fighter.Health = 0;
        RaiseBonusChange(fighter, damage);
    }

    private void RaiseBonusChange(Fighter victim, int damage)
    {
        if (ReferenceEquals(victim, _enemy))
        {
            CombatEventsManager.Instance.ToIncreasePlayerBonus(damage);
        }

        if (ReferenceEquals(victim, _player))
        {
            CombatEventsManager.Instance.ToDiscardPlayerBonus();
        }
    }

    private void ApplyPunch(ICombatant attacker)
    {
        if (attacker is not Fighter fighter)
        {
            return;
        }

        var animator = fighter.SelfAnimator;
        animator?.SetBool(FighterParameters.Attack, true);
        animator?.SetFloat(FighterParameters.AttackSpeedModifier, (fighter.AttackSpeed / 100f) + 1f);
    }

    private void ApplyFinishingPunch(ICombatant attacker)
    {
        var animator = (attacker as Fighter)?.SelfAnimator;
        if (animator is null)
        {
            return;
        }

        if (animator.GetBool(FighterParameters.Attack))
        {
            animator.SetBool(FighterParameters.Attack, false);
        }

        animator.SetTrigger(FighterParameters.FinishingAttack);
    }

    // The health setter raises the death before it marks the fighter dead, so only the first death passes.
    private void ApplyDeath(ICombatant dying)
    {
        if (dying is not Fighter deadman || deadman.IsDead)
        {
            return;
        }

        DisableHealthBars();
        GameStates.DisableControls = true;

        if (deadman.SelfAnimator is { } animator)
        {
            animator.Enabled = false;
        }

        var ragdoll = deadman.Ragdoll;
        ragdoll?.ActivateRagdoll();
        if (deadman.Opponent is { } killer)
        {
            var away = Geometry.Normalize(deadman.Node.Position - killer.Node.Position);
            ragdoll?.PushRagdoll(DeathPushPower, away);
        }

        if (string.Equals(deadman.SceneObject.Tag, _enemy.SceneObject.Tag, StringComparison.Ordinal))
        {
            StatesEventsManager.Instance.ToActivateVictory();
        }
        else
        {
            StatesEventsManager.Instance.ToActivateDefeat();
        }
    }

    private void DisableHealthBars()
    {
        HideHealthBar(_player);
        HideHealthBar(_enemy);
    }

    private static void HideHealthBar(Fighter fighter)
    {
        var bar = fighter.SceneObject.GetComponent<IHealthDisplay>()?.HealthBarGO;
        if (SceneObject.IsPresent(bar))
        {
            bar!.SetShown(false);
        }
    }
}
