using RingBrawl.Combat;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tests.Content.Fighters;

/// <summary>
/// Receives every animation event a fighter's clips fire and notes it in order. Like the game's scheduler it
/// answers the end of a special attack with a short tired pause, so the enemy's graph can run to its end.
/// </summary>
internal sealed class FighterEventRecorder : Component
{
    private float _tiredLeft;

    public List<string> Events { get; } = [];

    /// <summary>The clips <c>SpecialAttackCharge</c> handed over, in order.</summary>
    public List<AnimationClip> ChargeClips { get; } = [];

    public int Count(string eventName) => Events.Count(name => name == eventName);

    protected override void OnFrame()
    {
        if (_tiredLeft > 0f && (_tiredLeft -= Time.FrameTime) <= 0f)
        {
            SceneObject.GetComponent<AnimationController>()!.SetBool(EnemyParameters.IsTired, false);
        }
    }

    private void ToHit() => Events.Add(FighterEvents.ToHit);

    private void ToLastHit() => Events.Add(FighterEvents.ToLastHit);

    private void LeftHandPunchEffect() => Events.Add(FighterEvents.LeftHandPunchEffect);

    private void RightHandPunchEffect() => Events.Add(FighterEvents.RightHandPunchEffect);

    private void SpecialAttackCharge(AnimationClip clip)
    {
        Events.Add(FighterEvents.SpecialAttackCharge);
        ChargeClips.Add(clip);
    }

    private void SpecialAttackStopCharge() => Events.Add(FighterEvents.SpecialAttackStopCharge);

    private void SpecialAttackRelease() => Events.Add(FighterEvents.SpecialAttackRelease);

    private void ClearCurrentSpecialAttack()
    {
        Events.Add(FighterEvents.ClearCurrentSpecialAttack);
        SceneObject.GetComponent<AnimationController>()!.SetBool(EnemyParameters.IsTired, true);
        _tiredLeft = 0.5f;
    }
}
