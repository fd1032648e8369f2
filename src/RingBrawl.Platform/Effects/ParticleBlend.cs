namespace RingBrawl.Platform.Effects;

/// <summary>How the host blends an effect's quads with what lies behind them.</summary>
public enum ParticleBlend
{
    /// <summary>Colours add up and brighten: glows, sparks, flashes.</summary>
    Additive,

    /// <summary>Colours cover by their alpha: dust, smoke.</summary>
    Alpha,
}
