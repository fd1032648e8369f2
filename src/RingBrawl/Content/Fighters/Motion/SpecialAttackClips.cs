using RingBrawl.Platform.Animation;
using static RingBrawl.Content.Fighters.Motion.FighterPoses;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>
/// The enemy's charged attacks. Each charge that the attack's effects wait for starts with
/// <c>SpecialAttackCharge</c> (carrying the clip, so the attack learns its length); each release starts with
/// <c>SpecialAttackStopCharge</c>, calls <c>SpecialAttackRelease</c> when the blow lands and, near its end,
/// <c>ClearCurrentSpecialAttack</c> once per attack. The pull charges by itself and sends no charge event.
/// </summary>
internal static class SpecialAttackClips
{
    public const float SlamImpact = 0.2f;
    public const float SweepImpact = 0.18f;
    public const float PoundImpact = 0.16f;
    public const float PullImpact = 0.22f;

    /// <summary>Fists rising overhead: the single blast's charge.</summary>
    public static AnimationClip AreaCharge() => new PoseClip("Area Charge", 0.7f, looping: false)
        .Key(0f, Guard)
        .Key(0.55f, SlamLoad, Ease.Smooth)
        .Event(0f, FighterEvents.SpecialAttackCharge, passClip: true)
        .Build();

    /// <summary>Holding the fists up, trembling with the gathered power, for as long as the charge lasts.</summary>
    public static AnimationClip AreaChargeHold() => new PoseClip("Area Charge Hold", 0.24f, looping: true)
        .Key(0f, SlamLoad)
        .Key(0.12f, SlamLoadShake)
        .Build();

    /// <summary>Both fists slammed into the canvas.</summary>
    public static AnimationClip AreaRelease() => Release("Area Release", SlamLoad, Slam, SlamImpact, 1.1f);

    /// <summary>Winding round to one side: the wave's charge.</summary>
    public static AnimationClip WaveCharge() => new PoseClip("Wave Charge", 0.6f, looping: false)
        .Key(0f, Guard)
        .Key(0.5f, SweepLoad, Ease.Smooth)
        .Event(0f, FighterEvents.SpecialAttackCharge, passClip: true)
        .Build();

    public static AnimationClip WaveChargeHold() => new PoseClip("Wave Charge Hold", 0.5f, looping: true)
        .Key(0f, SweepLoad)
        .Key(0.25f, FighterPose.Blend(SweepLoad, Guard, 0.12f))
        .Build();

    /// <summary>Both arms flung out in front: the wave rolls away.</summary>
    public static AnimationClip WaveRelease() => Release("Wave Release", SweepLoad, Sweep, SweepImpact, 0.95f);

    /// <summary>The two-stage blast gathers: crouching with the gloves together. Its speed follows "ChargeSpeedModifier".</summary>
    public static AnimationClip DoubleCharge() => new PoseClip("Double Charge", 1f, looping: false)
        .Key(0f, Guard)
        .Key(0.35f, Gather, Ease.Smooth)
        .Key(0.7f, FighterPose.Blend(Gather, Pound, 0.15f))
        .Key(1f, Gather)
        .Event(0f, FighterEvents.SpecialAttackCharge, passClip: true)
        .Build();

    /// <summary>The first blast: a pound at the canvas; the motion rolls straight on into the second charge.</summary>
    public static AnimationClip DoubleFirstRelease() => new PoseClip("Double First Release", 0.5f, looping: false)
        .Key(0f, Gather)
        .Key(PoundImpact, Pound, Ease.Snap)
        .Key(0.5f, Pound)
        .Event(0f, FighterEvents.SpecialAttackStopCharge)
        .Event(PoundImpact, FighterEvents.SpecialAttackRelease)
        .Build();

    /// <summary>The second charge: rising from the pound with both fists going up. Its speed follows "ChargeSpeedModifier".</summary>
    public static AnimationClip DoubleSecondCharge() => new PoseClip("Double Second Charge", 0.8f, looping: false)
        .Key(0f, Pound)
        .Key(0.55f, SlamLoad, Ease.Smooth)
        .Key(0.8f, SlamLoadShake)
        .Event(0f, FighterEvents.SpecialAttackCharge, passClip: true)
        .Build();

    /// <summary>The second blast, bigger: the full slam.</summary>
    public static AnimationClip DoubleSecondRelease() => Release("Double Second Release", SlamLoadShake, Slam, SlamImpact, 1.1f);

    /// <summary>Reaching out and hauling in, over and over, while the pull drags the player closer.</summary>
    public static AnimationClip PullCharge() => new PoseClip("Pull Charge", 0.8f, looping: true)
        .Key(0f, Reach)
        .Key(0.45f, Haul, Ease.Smooth)
        .Build(Ease.Snap);

    /// <summary>The pulled-in player meets an uppercut.</summary>
    public static AnimationClip PullRelease() => Release("Pull Release", UppercutLoad, Uppercut, PullImpact, 0.95f);

    /// <summary>A charge given up: thrown off balance, then back into the guard.</summary>
    public static AnimationClip ChargeBroken() => new PoseClip("Charge Broken", 0.7f, looping: false)
        .Key(0f, Guard)
        .Key(0.2f, Stagger, Ease.Snap)
        .Key(0.65f, Guard)
        .Event(0f, FighterEvents.SpecialAttackStopCharge)
        .Build();

    private static AnimationClip Release(string name, FighterPose load, FighterPose blow, float impact, float length) =>
        new PoseClip(name, length, looping: false)
            .Key(0f, load)
            .Key(impact, blow, Ease.Snap)
            .Key(impact + 0.25f, blow, Ease.Linear)
            .Key(length - 0.05f, Guard)
            .Event(0f, FighterEvents.SpecialAttackStopCharge)
            .Event(impact, FighterEvents.SpecialAttackRelease)
            .Event(length * 0.85f, FighterEvents.ClearCurrentSpecialAttack)
            .Build();
}
