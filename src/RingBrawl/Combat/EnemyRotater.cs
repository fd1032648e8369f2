using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>Turns the enemy towards the player. Its turning and recoil come with the enemy's facing.</summary>
public class EnemyRotater : MonoCustom
{
    private bool _rotateDuringAttack;

    /// <summary>Whether the special attack under way lets the enemy keep turning; set when an attack starts.</summary>
    public bool RotateDuringAttack
    {
        set => _rotateDuringAttack = value;
    }

    public bool RotatesDuringAttack => _rotateDuringAttack;
}
