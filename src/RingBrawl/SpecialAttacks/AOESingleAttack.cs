using RingBrawl.Events;

namespace RingBrawl.SpecialAttacks;

/// <summary>One charge and one blast over the attack's area; its area shows on the ground from the charge to the blast.</summary>
public class AOESingleAttack : SpecialAttack
{
    protected override void ChargeLogic()
    {
        base.ChargeLogic();
        CombatEventsManager.Instance.ToEnablePreviewDraw(this);
    }

    protected override void AddReleaseLogic()
    {
        base.AddReleaseLogic();
        CombatEventsManager.Instance.ToDisablePreviewDraw(this);
    }
}
