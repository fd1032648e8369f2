using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// The base of the player's and the enemy's fighter. So far it is only the type that the event hubs pass
/// around; statistics, state flags and the opponent questions come with the melee exchange.
/// </summary>
public abstract class Fighter : MonoCustom
{
}
