using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>The enemy fighter: its statistics grow with the level number.</summary>
public sealed class EnemyFighter : Fighter
{
    private EnemyRotater? _rotater;
    private float _specialAttacksCooldown;

    public EnemyRotater? Rotater => _rotater;

    public float SpecialAttacksCooldown => _specialAttacksCooldown;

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
        _specialAttacksCooldown = EnemySettings.SpecialAttacksCooldown;
    }
}
