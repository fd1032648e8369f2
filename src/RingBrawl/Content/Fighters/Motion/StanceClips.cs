using RingBrawl.Platform.Animation;
using static RingBrawl.Content.Fighters.Motion.FighterPoses;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>The clips a fighter stands in: the fighting stance, the moods before a bout, the cheer and the rest after a special attack.</summary>
internal static class StanceClips
{
    /// <summary>The fighting stance, bouncing lightly on the balls of the feet.</summary>
    public static AnimationClip FightingStance() => new PoseClip("Fighting Stance", 0.72f, looping: true)
        .Key(0f, GuardHigh)
        .Key(0.36f, GuardLow, Ease.Gather)
        .Build(Ease.Snap);

    /// <summary>Before the bout: loosening up, looking round the hall.</summary>
    public static AnimationClip Waiting() => new PoseClip("Waiting", 3.2f, looping: true)
        .Key(0f, Relaxed)
        .Key(0.8f, RelaxedLookLeft)
        .Key(1.5f, Relaxed)
        .Key(2.3f, RelaxedLookRight)
        .Build();

    /// <summary>After a lost bout: head hung, a slow shake of it now and then.</summary>
    public static AnimationClip Disappointed() => new PoseClip("Disappointed", 3.6f, looping: true)
        .Key(0f, Slumped)
        .Key(1.2f, SlumpedShakeLeft)
        .Key(1.9f, SlumpedShakeRight)
        .Key(2.6f, Slumped)
        .Build();

    /// <summary>Jumping with both fists up, then pumping one.</summary>
    public static AnimationClip Celebration() => new PoseClip("Celebration", 1.2f, looping: true)
        .Key(0f, CheerCrouch)
        .Key(0.26f, CheerJump, Ease.Snap)
        .Key(0.52f, CheerCrouch, Ease.Gather)
        .Key(0.8f, CheerPump, Ease.Snap)
        .Build();

    /// <summary>Bent over after a special attack, breathing hard.</summary>
    public static AnimationClip Tired() => new PoseClip("Tired", 1.1f, looping: true)
        .Key(0f, FighterPoses.Tired)
        .Key(0.5f, TiredBreathe)
        .Build();
}
