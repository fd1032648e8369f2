using RingBrawl.Startup;

namespace RingBrawl.SpecialAttacks;

/// <summary>
/// A charged area blow of the enemy, and the base of its variants. So far it is only the type that the
/// combat hub passes to the preview events; its data, phases and hooks come with the special attacks.
/// </summary>
public class SpecialAttack : MonoCustom
{
    /// <summary>Between the start of the charge and its release or break.</summary>
    public bool IsCharging { get; protected set; }
}
