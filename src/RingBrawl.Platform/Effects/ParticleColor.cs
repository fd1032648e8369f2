namespace RingBrawl.Platform.Effects;

/// <summary>A particle's colour, each channel from 0 to 1; alpha 0 is fully transparent.</summary>
public readonly record struct ParticleColor(float R, float G, float B, float A)
{
    public static ParticleColor White => new(1f, 1f, 1f, 1f);

    public ParticleColor WithAlpha(float alpha) => this with { A = alpha };
}
