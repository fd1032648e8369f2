namespace RingBrawl.Platform.Effects;

/// <summary>How size and colour change over a particle's life; fixed for one step of the effect.</summary>
internal readonly record struct ParticleAppearance(bool FadeOut, float EndSizeMultiplier)
{
    public void Apply(ref Particle particle)
    {
        var life = particle.NormalizedAge;
        particle.Size = particle.StartSize * (1f + ((EndSizeMultiplier - 1f) * life));
        var start = particle.StartColor;
        particle.Color = FadeOut ? start.WithAlpha(start.A * (1f - life)) : start;
    }
}
