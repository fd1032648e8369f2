using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.SpecialAttacks;

/// <summary>
/// Two charges and two blasts in a row over the same area, each stage with its own effects and charge time.
/// The scheduler times the first stage; the enemy's animation runs the second on its own. The area shows on
/// the ground from the first charge to the second blast, and each blast hits (and knocks down) by itself.
/// </summary>
public sealed class AOEMultipleAttack : SpecialAttack
{
    private ParticleEffect? _addMainEffect;
    private ParticleEffect? _addPreviewEffect;
    private Node? _additionalChargeBone;
    private float _addChargeDuration;
    private AnimationController? _animator;
    private bool _nowSecondAttack;

    // Designer values: the content sets them where it adds the component.
    public float AddChargeDuration { set => _addChargeDuration = value; }
    public ParticleEffect? AddMainEffect { set => _addMainEffect = value; }
    public ParticleEffect? AddPreviewEffect { set => _addPreviewEffect = value; }
    public Node? AdditionalChargeBone { set => _additionalChargeBone = value; }

    /// <summary>True between the first blast and the second: the next charge and blast are the second stage.</summary>
    public bool NowSecondAttack => _nowSecondAttack;

    /// <summary>The second stage's effects are fitted like the first's, with the first stage's charge time.</summary>
    public override void LateStart()
    {
        base.LateStart();
        BoundAttackValuesWithEffects(_addMainEffect, null, _addPreviewEffect);
        _animator = CombatManager.Instance.Enemy.SelfAnimator;
    }

    /// <summary>The charge effect follows the bone of the stage under way.</summary>
    protected override void OnFrame()
    {
        if (_chargeEffect is null)
        {
            return;
        }

        if (_chargingBone is not null && !_nowSecondAttack)
        {
            _chargeEffect.Node.Position = _chargingBone.Position;
        }
        else if (_additionalChargeBone is not null && _nowSecondAttack)
        {
            _chargeEffect.Node.Position = _additionalChargeBone.Position;
        }
    }

    /// <summary>Each charge plays its clip over its own stage's charge time.</summary>
    protected override void ChargeLogic()
    {
        SetActiveEffect(_chargeEffect, true);
        float duration;
        if (_nowSecondAttack)
        {
            duration = _addChargeDuration;
            SetActiveEffect(_addPreviewEffect, true);
        }
        else
        {
            duration = _chargeDuration;
            SetActiveEffect(_previewEffect, true);
            CombatEventsManager.Instance.ToEnablePreviewDraw(this);
        }

        _animator?.SetFloat(EnemyParameters.ChargeSpeedModifier, _chargeClipDuration / duration);
    }

    protected override void AddReleaseLogic()
    {
        if (_nowSecondAttack)
        {
            SetActiveEffect(_addMainEffect, true);
            _nowSecondAttack = false;
            CombatEventsManager.Instance.ToDisablePreviewDraw(this);
        }
        else
        {
            SetActiveEffect(_mainEffect, true);
            _nowSecondAttack = true;
        }
    }
}
