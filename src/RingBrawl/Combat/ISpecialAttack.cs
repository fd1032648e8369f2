using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Combat;

/// <summary>
/// A special attack as the enemy's scheduler drives it: what it chooses by, the phases it calls (start,
/// charge, end of the charge, release, cooldown) and the timings it waits. The attacks themselves stand on
/// combat, so the enemy holds them through this and never names their types.
/// </summary>
public interface ISpecialAttack : IAttackArea
{
    string ChargeTriggerName { get; }

    ParticleEffect? ChargeEffect { get; }

    float MinRangeToAttack { get; }

    float PauseAfterAttack { get; }

    bool IsCharging { get; }

    bool HasUniqueChargeLogic { get; }

    bool RotateDuringAttack { get; }

    bool UseSAController { get; }

    bool VisibilityRequirements { get; }

    bool ChooseItRandomly { get; set; }

    bool InCooldown { get; }

    void SetChargeClipDuration(AnimationClip clip);

    void AttackStart();

    void AttackCharge();

    void FinishCharging();

    bool AbleToReleaseAttack();

    void AttackRelease(Vector3 direction, float angleToTarget, float distanceToTarget);

    void EnableCooldown();

    /// <summary>Shows or hides an effect's object; an absent effect is skipped.</summary>
    static void SetActiveEffect(ParticleEffect? effect, bool value)
    {
        if (effect is not null && SceneObject.IsPresent(effect.SceneObject))
        {
            effect.SceneObject.SetShown(value);
        }
    }
}
