using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// The combo multiplier of the blows a fighter takes. Until combos are in, it stays at 1, which is what a
/// fighter without one uses too.
/// </summary>
public class DamageMultiplier : MonoCustom
{
    public float Multiplier { get; protected set; } = 1f;
}
