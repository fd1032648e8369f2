using RingBrawl.Platform.Animation;
using static RingBrawl.Content.Fighters.Motion.FighterPoses;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>The melee clips: the left-right punches that loop while "Attack" holds, and the finishing uppercut.</summary>
internal static class PunchClips
{
    /// <summary>When the jab lands in the punches clip, at its own speed.</summary>
    public const float JabImpact = 0.19f;

    /// <summary>When the cross lands.</summary>
    public const float CrossImpact = 0.64f;

    /// <summary>When the uppercut lands.</summary>
    public const float UppercutImpact = 0.42f;

    /// <summary>
    /// Jab, back to the guard, cross, back to the guard. Each hand snaps out from a short gather and the
    /// impact event comes the moment its arm is straight: the damage and the fist's burst with it.
    /// </summary>
    public static AnimationClip Punches() => new PoseClip("Punches", 0.9f, looping: true)
        .Key(0f, Guard)
        .Key(0.1f, JabChamber, Ease.Gather)
        .Key(JabImpact, Jab, Ease.Snap)
        .Key(0.24f, Jab, Ease.Linear)
        .Key(0.4f, Guard)
        .Key(0.55f, CrossChamber, Ease.Gather)
        .Key(CrossImpact, Cross, Ease.Snap)
        .Key(0.69f, Cross, Ease.Linear)
        .Key(0.86f, Guard)
        .Event(JabImpact, FighterEvents.ToHit)
        .Event(JabImpact, FighterEvents.LeftHandPunchEffect)
        .Event(CrossImpact, FighterEvents.ToHit)
        .Event(CrossImpact, FighterEvents.RightHandPunchEffect)
        .Build();

    /// <summary>A slow sink to load it, an explosive rise through the impact, a held finish and back to the guard.</summary>
    public static AnimationClip FinishingUppercut() => new PoseClip("Finishing Uppercut", 1.2f, looping: false)
        .Key(0f, Guard)
        .Key(0.28f, UppercutLoad, Ease.Smooth)
        .Key(UppercutImpact, Uppercut, Ease.Snap)
        .Key(0.7f, Uppercut, Ease.Linear)
        .Key(1.1f, Guard)
        .Event(UppercutImpact, FighterEvents.ToLastHit)
        .Event(UppercutImpact, FighterEvents.RightHandPunchEffect)
        .Build();
}
