using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Animation;

/// <summary>Answers events without allocating, so that the allocation guard measures only the animation stage.</summary>
internal sealed class HitCounter : Component
{
    public int Hits { get; private set; }

    public int Charges { get; private set; }

    private void ToHit() => Hits++;

    private void SpecialAttackCharge(AnimationClip clip) => Charges += clip.Length > 0f ? 1 : 0;
}
