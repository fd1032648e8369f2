using RingBrawl.Combat;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;

namespace RingBrawl.Content.SpecialAttacks;

/// <summary>
/// The enemy's four special attacks, each on an object of its own at the enemy's feet that turns with it: a
/// ground slam all around, a wave rolling out in front, a two-stage pound and slam, and a pull for a player
/// who keeps away. All four are drawn from at random among those that reach; the pull only reaches a player
/// who stands in view, two steps off or more. After each the enemy is spent for a moment and does not punch:
/// that is the player's opening, and what keeps a bout with special attacks winnable.
/// </summary>
/// <remarks>
/// The pushes are impulses on the ragdoll's trunk, sized for its weight (<see cref="FighterRagdollLayout.TotalMass"/>):
/// a close blast lifts the player off the canvas and throws it a metre or so back, a far one barely topples it.
/// A blow that lands is worth many punches: its damage is the enemy's punch times the multiplier, times the
/// share of the reach left beyond the player but never less than half. A player who takes every attack loses
/// nearly as much to them as to the punches, so reading them is what wins the later levels. They differ, so
/// that a bout's attacks weigh differently from bout to bout; for a player standing in trading: the slow slam,
/// easiest to step back from, hits hardest (18 punches), the quick wave least (4), the double slam 5 to 6
/// with each of its two blows, the pull's uppercut about 10.
/// </remarks>
public static class SpecialAttacksBuilder
{
    public const string SlamName = "Ground Slam";
    public const string WaveName = "Wave";
    public const string DoubleName = "Double Slam";
    public const string PullName = "Pull";

    /// <summary>
    /// Adds the attacks and gives them to the enemy in their order of preference; returns them and the pull's
    /// line of hint text.
    /// </summary>
    public static (IReadOnlyList<SpecialAttack> Attacks, UiRect PullHintText) Add(FighterRig enemy, EnemyFighter enemyFighter, Canvas screenCanvas)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        ArgumentNullException.ThrowIfNull(enemyFighter);
        ArgumentNullException.ThrowIfNull(screenCanvas);
        List<SpecialAttack> attacks = [Slam(enemy), Wave(enemy), Double(enemy), Pull(enemy, screenCanvas.SortOrder + 1, out var hintText)];
        enemyFighter.SpecialAttacks = attacks;
        return (attacks, hintText);
    }

    /// <summary>Both fists into the canvas: all around, short, slow to charge and hard-hitting.</summary>
    private static AOESingleAttack Slam(FighterRig enemy)
    {
        var holder = Holder(enemy, SlamName);
        return holder.AddComponent(new AOESingleAttack
        {
            ChargeTriggerName = EnemyParameters.AOESingleCharge,
            ChargeEffect = AttackEffects.ChargeGlow(holder, "Slam Charge", AttackPalette.Slam),
            ChargingBone = enemy.Bone(FighterBone.RightHand),
            MainEffect = AttackEffects.ShockRing(holder, "Slam Ring", AttackPalette.Slam, 0.38f),
            PreviewEffect = AttackEffects.GroundSparks(holder, "Slam Dust", AttackPalette.SlamDust, EmitterShape.Circle),
            AttackRange = 2.3f,
            AttackAngle = 360f,
            ChargeDuration = 1.5f,
            Cooldown = 8f,
            PauseAfterAttack = 1.8f,
            DamageMultiplier = 36f,
            FullPushForce = 950f,
            MinDistancedForce = 0.55f,
            FullGetUpDelay = 1.5f,
            MinDistancedDelay = 0.6f,
        });
    }

    /// <summary>Both arms flung out: a fan in front that reaches far, quicker to charge, softer.</summary>
    private static WaveAttack Wave(FighterRig enemy)
    {
        var holder = Holder(enemy, WaveName);
        return holder.AddComponent(new WaveAttack
        {
            ChargeTriggerName = EnemyParameters.WaveCharge,
            ChargeEffect = AttackEffects.ChargeGlow(holder, "Wave Charge", AttackPalette.Wave),
            ChargingBone = enemy.Bone(FighterBone.RightHand),
            MainEffect = AttackEffects.WaveFront(holder, "Wave Front", AttackPalette.Wave, 0.5f),
            PreviewEffect = AttackEffects.GroundSparks(holder, "Wave Dust", AttackPalette.WaveDust, EmitterShape.Fan),
            AttackRange = 3.2f,
            AttackAngle = 100f,
            ChargeDuration = 1.2f,
            Cooldown = 7f,
            PauseAfterAttack = 1.5f,
            DamageMultiplier = 7f,
            FullPushForce = 850f,
            FullGetUpDelay = 1.3f,
        });
    }

    /// <summary>A pound and then a slam over the same ground: the second blast catches a player who stepped back in.</summary>
    private static AOEMultipleAttack Double(FighterRig enemy)
    {
        var holder = Holder(enemy, DoubleName);
        return holder.AddComponent(new AOEMultipleAttack
        {
            ChargeTriggerName = EnemyParameters.AOEMultipleCharge,
            ChargeEffect = AttackEffects.ChargeGlow(holder, "Double Charge", AttackPalette.DoubleFirst),
            ChargingBone = enemy.Bone(FighterBone.Chest),
            AdditionalChargeBone = enemy.Bone(FighterBone.RightHand),
            MainEffect = AttackEffects.ShockRing(holder, "Double Pound Ring", AttackPalette.DoubleFirst, 0.3f),
            PreviewEffect = AttackEffects.GroundSparks(holder, "Double Dust", AttackPalette.DoubleDust, EmitterShape.Circle),
            AddMainEffect = AttackEffects.ShockRing(holder, "Double Slam Ring", AttackPalette.DoubleSecond, 0.42f),
            AddPreviewEffect = AttackEffects.GroundSparks(holder, "Double Second Dust", AttackPalette.DoubleSecond, EmitterShape.Circle),
            AttackRange = 1.9f,
            AttackAngle = 360f,
            ChargeDuration = 1.1f,
            AddChargeDuration = 0.7f,
            Cooldown = 10f,
            PauseAfterAttack = 2f,
            DamageMultiplier = 11f,
            FullPushForce = 750f,
            FullGetUpDelay = 1.1f,
        });
    }

    /// <summary>
    /// Hauls in a player who stands off in view and ends with an uppercut that throws the player up and back
    /// rather than down. Dragging down the screen breaks free; the hint says so while it pulls.
    /// </summary>
    private static PullAttack Pull(FighterRig enemy, int hintSortOrder, out UiRect hintText)
    {
        var holder = Holder(enemy, PullName);
        var stream = AttackEffects.PullStream(holder, "Pull Stream", AttackPalette.Pull);
        hintText = PullHintBuilder.Add(stream.SceneObject, hintSortOrder).Text;
        return holder.AddComponent(new PullAttack
        {
            ChargeTriggerName = EnemyParameters.PullCharge,
            ChooseItRandomly = true,
            RotateDuringAttack = true,
            VisibilityRequirements = true,
            HasUniqueChargeLogic = true,
            ChargeEffect = AttackEffects.ChargeGlow(holder, "Pull Charge", AttackPalette.Pull),
            ChargingBone = enemy.Bone(FighterBone.RightHand),
            MainEffect = stream,
            BoundMainEffectWithValues = false,
            HelpArrows = AttackEffects.PullVortex(holder, "Pull Vortex", AttackPalette.Pull),
            WillKnockDown = false,
            AttackRange = 5.5f,
            MinRangeToAttack = 2f,
            AttackAngle = 110f,
            ChargeDuration = 3.2f,
            Cooldown = 9f,
            PauseAfterAttack = 1.8f,
            DamageMultiplier = 13f,
            PullSpeed = 1.2f,
            PullAcceleration = 1.6f,
            PlayerResistLimit = 20f,
            UppercutThustPower = 300f,
        });
    }

    private static SceneObject Holder(FighterRig enemy, string name) => enemy.Root.CreateChild(name);
}
