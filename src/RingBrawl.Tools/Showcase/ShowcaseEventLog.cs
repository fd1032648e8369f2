using RingBrawl.Combat;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tools.Showcase;

/// <summary>
/// Stands in for the game components that receive the fighters' animation events: it counts every event, and
/// on the enemy it answers the special attacks' events the way the game does, resting "IsTired" for a moment
/// once an attack is over and timing the two-stage blast's charges through "ChargeSpeedModifier".
/// </summary>
internal sealed class ShowcaseEventLog : Component
{
    private const float TiredSeconds = 0.9f;

    /// <summary>Charge time of each stage of the two-stage blast.</summary>
    private const float StageChargeSeconds = 1.2f;

    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);
    private AnimationController? _animator;
    private float _tiredLeft;

    public IReadOnlyDictionary<string, int> Counts => _counts;

    public int Count(string eventName) => _counts.GetValueOrDefault(eventName);

    protected override void OnCreate() => _animator = SceneObject.GetComponent<AnimationController>();

    protected override void OnFrame()
    {
        if (_tiredLeft > 0f)
        {
            _tiredLeft -= Time.FrameTime;
            if (_tiredLeft <= 0f)
            {
                _animator?.SetBool(EnemyParameters.IsTired, false);
                _animator?.SetFloat(EnemyParameters.IdleSpeedModifier, 1f);
            }
        }
    }

    private void ToHit() => Note(FighterEvents.ToHit);

    private void ToLastHit() => Note(FighterEvents.ToLastHit);

    private void LeftHandPunchEffect() => Note(FighterEvents.LeftHandPunchEffect);

    private void RightHandPunchEffect() => Note(FighterEvents.RightHandPunchEffect);

    private void SpecialAttackCharge(AnimationClip clip)
    {
        Note(FighterEvents.SpecialAttackCharge);
        _animator?.SetFloat(EnemyParameters.IdleSpeedModifier, 0f);
        _animator?.SetFloat(EnemyParameters.ChargeSpeedModifier, clip.Length / StageChargeSeconds);
    }

    private void SpecialAttackStopCharge() => Note(FighterEvents.SpecialAttackStopCharge);

    private void SpecialAttackRelease() => Note(FighterEvents.SpecialAttackRelease);

    private void ClearCurrentSpecialAttack()
    {
        Note(FighterEvents.ClearCurrentSpecialAttack);
        _animator?.SetBool(EnemyParameters.IsTired, true);
        _tiredLeft = TiredSeconds;
    }

    private void Note(string eventName) => _counts[eventName] = Count(eventName) + 1;
}
