using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// What both fighters share: their statistics, their links to the opponent and to their own companion
/// components, three state flags, and the questions the melee exchange asks every physics step. A fighter
/// never damages itself; the combat manager writes <see cref="Health"/>, and the fighter announces every
/// write of it as a health value: a bar binds to that value, the fighter knows no bar.
/// </summary>
public abstract class Fighter : MonoCustom, ICombatant
{
    protected int _currentMaxHealth;
    protected int _currentDamage;
    protected int _currentAttackSpeed;
    protected float _addToAttackRange;
    protected int _currentHealth;
    protected float _minimumAttackRange;
    protected float _autoAttackAngle;
    protected AnimationController? _animator;
    protected Fighter? _opponent;
    protected IRagdoll? _ragdoll;
    protected DamageMultiplier? _takingDamageMultiplier;
    protected bool _isDead;
    protected bool _isAutoAttacking;
    protected bool _ragdolled;

    // Designer values: the content sets them where it adds the component.
    public int CurrentMaxHealth { set => _currentMaxHealth = value; }
    public float AutoAttackAngle { set => _autoAttackAngle = value; }

    public int Health
    {
        get => _currentHealth;
        set
        {
            _currentHealth = Geometry.Clamp(value, 0, _currentMaxHealth);
            UIEventsManager.Instance.ToChangeHealth(this);
            if (_currentHealth <= 0 && !_isDead)
            {
                // Listeners of the death still see the fighter alive; the combat manager relies on it.
                CombatEventsManager.Instance.ToDie(this);
                _isDead = true;
            }
        }
    }

    /// <summary>Clamped to 1 .. the settings' maximum; the current health is left as it is.</summary>
    public int MaxHealth
    {
        get => _currentMaxHealth;
        set => _currentMaxHealth = LimitMaxHealth(value);
    }

    /// <summary>The base damage a blow is rolled around, before the opponent's multiplier; reading it rolls nothing.</summary>
    public int BaseDamage => _currentDamage;

    public float TakingDamageMultiplier => _takingDamageMultiplier is not null ? _takingDamageMultiplier.Multiplier : 1f;

    /// <summary>Every read rolls a fresh blow around the base damage, scaled by what the opponent takes.</summary>
    public int Damage
    {
        get
        {
            var multiplier = _opponent?.TakingDamageMultiplier ?? 1f;
            var scaled = multiplier * _currentDamage;
            var spread = Geometry.TruncToInt(scaled * 0.1f);
            var jitter = Random.Range(-spread, spread);
            return jitter + Geometry.TruncToInt(scaled);
        }
        set => _currentDamage = LimitDamage(value);
    }

    /// <summary>A maximum health as a fighter holds it: from 1 to the settings' maximum.</summary>
    public static int LimitMaxHealth(int maxHealth) => Geometry.Clamp(maxHealth, 1, FighterSettings.MaxHealth);

    /// <summary>A base damage as a fighter holds it: within the settings' limits.</summary>
    public static int LimitDamage(int damage) => Geometry.Clamp(damage, FighterSettings.MinDamage, FighterSettings.MaxDamage);

    public int AttackSpeed
    {
        get => _currentAttackSpeed;
        set => _currentAttackSpeed = Geometry.Clamp(value, FighterSettings.MinAttackSpeed, FighterSettings.MaxAttackSpeed);
    }

    public float HealthPercentage => (float)_currentHealth / _currentMaxHealth;

    public float DistanceToOpponent => _opponent is null ? float.PositiveInfinity : System.Numerics.Vector3.Distance(Node.Position, _opponent.Node.Position);

    public float AttackRange => _minimumAttackRange + _addToAttackRange;

    public float MinAttackRange => _minimumAttackRange;

    public bool IsDead { get => _isDead; internal set => _isDead = value; }

    /// <summary>The opponent lies strictly inside the view cone; the height difference counts.</summary>
    public bool IsOpponentInView
    {
        get
        {
            if (_opponent is null)
            {
                return false;
            }

            var to = Geometry.Normalize(_opponent.Node.Position - Node.Position);
            return Geometry.Angle(Node.Forward, to) < _autoAttackAngle * 0.5f;
        }
    }

    public bool IsAutoAttacking { get => _isAutoAttacking; set => _isAutoAttacking = value; }

    public bool Ragdolled { get => _ragdolled; set => _ragdolled = value; }

    public AnimationController? SelfAnimator => _animator;

    public Fighter? Opponent => _opponent;

    public IRagdoll? Ragdoll => _ragdoll;

    public void SetOpponent(Fighter opponent) => _opponent = opponent;

    public void SetMinimumAttackRange(float range) => _minimumAttackRange = range;

    /// <summary>Brings the stored values within the limits and fills health: what a plain fighter starts with.</summary>
    public override void EarlyStart()
    {
        MaxHealth = _currentMaxHealth;
        Health = _currentMaxHealth;
        Damage = _currentDamage;
        AttackSpeed = _currentAttackSpeed;
    }

    protected override void OnCreate()
    {
        _animator = SceneObject.GetComponent<AnimationController>();
        _ragdoll = SceneObject.GetComponent<IRagdoll>();
        _takingDamageMultiplier = SceneObject.GetComponent<DamageMultiplier>();
    }
}
