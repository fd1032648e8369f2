using RingBrawl.Combat;

namespace RingBrawl.Tests.Support;

/// <summary>A damage multiplier held at whatever value a test needs.</summary>
public sealed class AdjustableDamageMultiplier : DamageMultiplier
{
    public void Hold(float multiplier) => Multiplier = multiplier;
}
