using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>Turns the enemy towards the player. Its turning and recoil come with the enemy's facing.</summary>
public class EnemyRotater : MonoCustom
{
}
