using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.SpecialAttacks;

/// <summary>
/// A charged blow of the enemy over an area in front of it or all around it, and the base of its variants.
/// The enemy's scheduler drives it through its phases (start, charge, end of the charge, release, cooldown);
/// a variant changes them through the five protected hooks. Damage, push force and the time the player lies
/// all shrink with the distance to the player, and the player is hit only if it stands inside the area at the
/// moment of release.
/// </summary>
public class SpecialAttack : MonoCustom, ISpecialAttack
{
    /// <summary>Start speed of a blast's particles per unit of range: they cover about the range as they slow.</summary>
    public const float BlastSpeedPerRange = 25f;

    /// <summary>Range times angle over this is the particle count of the main blast.</summary>
    public const float MainBurstDivisor = 13f;

    /// <summary>Range times angle over this is the particle count of the ground effect: denser than the blast.</summary>
    public const float PreviewBurstDivisor = 3f;

    /// <summary>The ground effect lives between a third less and half as long again as the charge.</summary>
    public const float PreviewLifetimeSpread = 1.5f;

    protected string _chargeTriggerName = "";
    protected bool _useSAController = true;
    protected bool _rotateDuringAttack;
    protected bool _visibilityRequirements;
    protected bool _boundMainEffectWithValues = true;
    protected ParticleEffect? _mainEffect;
    protected bool _boundPreviewEffectWithValues = true;
    protected ParticleEffect? _previewEffect;
    protected bool _boundChargeEffectWithValues = true;
    protected bool _hasUniqueChargeLogic;
    protected ParticleEffect? _chargeEffect;
    protected Node? _chargingBone;
    protected bool _willKnockDown = true;
    protected float _pushForce = 600f;
    protected float _minDistancedForce = 0.5f;
    protected float _getUpDelay = 2f;
    protected float _minDistancedDelay = 0.5f;
    protected float _attackRange;
    protected float _minRangeToAttack;
    protected float _minDistancedDamage = 0.5f;
    protected float _attackAngle;
    protected float _chargeDuration;
    protected float _cooldown;
    protected float _pauseAfterAttack = 1f;
    protected float _damageMultiplier = 1f;
    protected float _chargeClipDuration;
    protected Mesh? _previewMesh;
    protected bool _chooseItRandomly;
    protected bool _isCharging;
    protected TaskHandle _cooldownProcess;

    // Made with the attack, so that its cooldown starts in play without allocating.
    private readonly RoutinePool<OwnCooldown> _cooldowns;

    // Designer values: the content sets them where it adds the component.
    public Node? ChargingBone { set => _chargingBone = value; }
    public float Cooldown { set => _cooldown = value; }
    public float DamageMultiplier { set => _damageMultiplier = value; }
    public float MinDistancedDelay { set => _minDistancedDelay = value; }
    public float MinDistancedForce { set => _minDistancedForce = value; }
    public bool BoundMainEffectWithValues { set => _boundMainEffectWithValues = value; }
    public bool BoundChargeEffectWithValues { set => _boundChargeEffectWithValues = value; }
    public bool BoundPreviewEffectWithValues { set => _boundPreviewEffectWithValues = value; }
    public float MinDistancedDamage { set => _minDistancedDamage = value; }

    /// <summary>The push of a blow at the enemy's feet; <see cref="PushForce"/> shrinks it with the distance.</summary>
    public float FullPushForce { set => _pushForce = value; }

    /// <summary>How long a player at the enemy's feet lies; <see cref="GetUpDelay"/> shrinks it with the distance.</summary>
    public float FullGetUpDelay { set => _getUpDelay = value; }

    public SpecialAttack() => _cooldowns = new RoutinePool<OwnCooldown>(() => new OwnCooldown(this));

    public string ChargeTriggerName { get => _chargeTriggerName; set => _chargeTriggerName = value; }

    public ParticleEffect? MainEffect { get => _mainEffect; set => _mainEffect = value; }

    public ParticleEffect? PreviewEffect { get => _previewEffect; set => _previewEffect = value; }

    public ParticleEffect? ChargeEffect { get => _chargeEffect; set => _chargeEffect = value; }

    public float AttackRange { get => _attackRange; set => _attackRange = value; }

    public float MinRangeToAttack { get => _minRangeToAttack; set => _minRangeToAttack = value; }

    /// <summary>Full opening angle in degrees, centred on the enemy's facing; exactly 360 reaches all around.</summary>
    public float AttackAngle { get => _attackAngle; set => _attackAngle = value; }

    public float ChargeDuration { get => _chargeDuration; set => _chargeDuration = value; }

    public float PauseAfterAttack { get => _pauseAfterAttack; set => _pauseAfterAttack = value; }

    public bool IsCharging => _isCharging;

    public bool HasUniqueChargeLogic { get => _hasUniqueChargeLogic; set => _hasUniqueChargeLogic = value; }

    public bool RotateDuringAttack { get => _rotateDuringAttack; set => _rotateDuringAttack = value; }

    public bool UseSAController { get => _useSAController; set => _useSAController = value; }

    public bool VisibilityRequirements { get => _visibilityRequirements; set => _visibilityRequirements = value; }

    public bool WillKnockDown { get => _willKnockDown; set => _willKnockDown = value; }

    public Mesh? PreviewMesh { get => _previewMesh; internal set => _previewMesh = value; }

    public bool ChooseItRandomly { get => _chooseItRandomly; set => _chooseItRandomly = value; }

    /// <summary>True from <see cref="EnableCooldown"/> until the attack's own cooldown has run out.</summary>
    public bool InCooldown => !_cooldownProcess.IsEmpty;

    /// <summary>A fresh draw of the enemy's damage, scaled by this attack and by the distance to the player.</summary>
    public int Damage => Geometry.TruncToInt(GetDistanceRatio(_minDistancedDamage) * (_damageMultiplier * Enemy.Damage));

    public float PushForce => _pushForce * GetDistanceRatio(_minDistancedForce);

    public float GetUpDelay => _getUpDelay * GetDistanceRatio(_minDistancedDelay);

    private static EnemyFighter Enemy => CombatManager.Instance.Enemy;

    /// <summary>Fits the effects to this attack's area and charge, then asks the preview drawer for the ground mesh.</summary>
    public override void LateStart()
    {
        BoundAttackValuesWithEffects(_mainEffect, _chargeEffect, _previewEffect);
        _previewMesh = CombatEventsManager.Instance.ToDrawMesh(this);
    }

    /// <summary>Called by the charge animation with its clip, so that a variant can time its charge to the clip.</summary>
    public void SetChargeClipDuration(AnimationClip clip) => _chargeClipDuration = clip.Length;

    public void AttackStart() => StartLogic();

    public void AttackCharge()
    {
        _isCharging = true;
        ChargeLogic();
    }

    /// <summary>Only the flag: the effects stay as they are until the release or the scheduler changes them.</summary>
    public void FinishCharging() => _isCharging = false;

    public bool AbleToReleaseAttack() => AbleToReleaseLogic();

    /// <summary>
    /// The blow lands. The caller gives the angle between the enemy's facing and the player (0 to 180 degrees)
    /// and the distance between them; the player is hit only strictly inside both the half angle and the range.
    /// The direction is part of what the caller knows and is not needed here.
    /// </summary>
    public void AttackRelease(Vector3 direction, float angleToTarget, float distanceToTarget)
    {
        AddReleaseLogic();
        if (angleToTarget < _attackAngle * 0.5f && distanceToTarget < _attackRange)
        {
            AddDamageLogic();
            CombatEventsManager.Instance.ToDealDamage(CombatManager.Instance.Player, Damage);
        }
    }

    public void EnableCooldown() => _cooldownProcess = StartTask(_cooldowns.Next().For(_cooldown));

    /// <summary>Shows or hides an effect's object; an absent effect is skipped.</summary>
    public static void SetActiveEffect(ParticleEffect? effect, bool value) => ISpecialAttack.SetActiveEffect(effect, value);

    /// <summary>1 at the enemy's feet, falling linearly to 0 at the edge of the range, never below <paramref name="minDistancedValue"/>.</summary>
    public float GetDistanceRatio(float minDistancedValue) =>
        Geometry.Clamp(1f - (Enemy.DistanceToOpponent / _attackRange), minDistancedValue, 1f);

    /// <summary>The charge effect stays on the bone that gathers the power.</summary>
    protected override void OnFrame()
    {
        if (_chargingBone is not null && _chargeEffect is not null)
        {
            _chargeEffect.Node.Position = _chargingBone.Position;
        }
    }

    protected virtual void StartLogic()
    {
    }

    protected virtual void ChargeLogic()
    {
        SetActiveEffect(_chargeEffect, true);
        SetActiveEffect(_previewEffect, true);
    }

    protected virtual void AddReleaseLogic() => SetActiveEffect(_mainEffect, true);

    /// <summary>Asks for a knockdown unless this attack does not knock down or a fresh damage draw would kill.</summary>
    protected virtual void AddDamageLogic()
    {
        if (!_willKnockDown)
        {
            return;
        }

        // A blow taken as lethal is left to the death; the damage event draws again, so a close one may go either way.
        if (Damage >= CombatManager.Instance.Player.Health)
        {
            return;
        }

        CombatEventsManager.Instance.ToKnockDown(PushForce, GetUpDelay);
    }

    protected virtual bool AbleToReleaseLogic() => true;

    /// <summary>
    /// Fits the given effects, each of which may be absent: a blast's particles fly out about as far as the range
    /// and grow in number with the area, and the ground effect lives about as long as the charge.
    /// </summary>
    protected void BoundAttackValuesWithEffects(ParticleEffect? main, ParticleEffect? charge, ParticleEffect? preview)
    {
        var range = _attackRange;
        var angle = _attackAngle;
        if (main is not null && _boundMainEffectWithValues)
        {
            main.StartSpeed = new RandomRange(BlastSpeedPerRange * range * 0.75f, BlastSpeedPerRange * range);
            SetFirstBurst(main, angle * range / MainBurstDivisor);
        }

        if (charge is not null && _boundChargeEffectWithValues)
        {
            charge.Duration = _chargeDuration;
        }

        if (preview is not null && _boundPreviewEffectWithValues)
        {
            preview.StartSpeed = new RandomRange(preview.StartSpeed.Min, BlastSpeedPerRange * range);
            SetFirstBurst(preview, angle * range / PreviewBurstDivisor);
            preview.StartLifetime = new RandomRange(_chargeDuration / PreviewLifetimeSpread, _chargeDuration * PreviewLifetimeSpread);
        }
    }

    /// <summary>A new burst at time 0 in place of the first one; a fractional count is rounded to whole particles.</summary>
    private static void SetFirstBurst(ParticleEffect effect, float count)
    {
        var burst = new ParticleBurst(0f, Math.Max(0, (int)MathF.Round(count)));
        if (effect.Bursts.Count == 0)
        {
            effect.Bursts.Add(burst);
        }
        else
        {
            effect.Bursts[0] = burst;
        }
    }

    /// <summary>
    /// The attack's own cooldown, as it was when it started, on the game clock, so paused time does not count; a
    /// cooldown of zero or less leaves the attack free at once.
    /// </summary>
    private sealed class OwnCooldown(SpecialAttack attack) : FrameRoutine("special attack cooldown")
    {
        private float _duration;
        private bool _waited;

        public OwnCooldown For(float duration)
        {
            _duration = duration;
            return this;
        }

        protected override Wait Step()
        {
            if (!_waited && _duration > 0f)
            {
                _waited = true;
                return Wait.ForGameTime(_duration);
            }

            attack._cooldownProcess = default;
            return Wait.Done;
        }

        protected override void OnStart() => _waited = false;
    }
}
