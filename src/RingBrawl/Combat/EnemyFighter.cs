using RingBrawl.SpecialAttacks;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>The enemy fighter: its statistics grow with the level number.</summary>
public sealed class EnemyFighter : Fighter
{
    private EnemyRotater? _rotater;
    private SpecialAttack? _currentSpecialAttack;
    private float _specialAttacksCooldown;

    public EnemyRotater? Rotater => _rotater;

    public float SpecialAttacksCooldown => _specialAttacksCooldown;

    /// <summary>Whether the attack under way is being charged; false whenever no special attack is under way.</summary>
    public bool IsCharging => _currentSpecialAttack is { IsCharging: true };

    public override void EarlyStart()
    {
        _rotater = SceneObject.GetComponent<EnemyRotater>();
        AttackSpeed = EnemySettings.DefaultAttackSpeed;
        _addToAttackRange = EnemySettings.AddToAttackRange;
        _autoAttackAngle = FighterSettings.AutoAttackAngle;
        MaxHealth = BalanceFormulas.GetEnemyMaxHealth(LevelSettings.Level);
        Health = _currentMaxHealth;
        Damage = BalanceFormulas.GetEnemyDamage(LevelSettings.Level);
        GameStates.DoingSpecialAttack = false;
        _currentSpecialAttack = null;
        _specialAttacksCooldown = EnemySettings.SpecialAttacksCooldown;
    }
}
