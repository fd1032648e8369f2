namespace RingBrawl.Platform.Animation;

/// <summary>What a curve drives on the object its path leads to.</summary>
public enum CurveProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,

    /// <summary>The object's own shown flag; keys are stepped, never blended halfway.</summary>
    Shown,

    /// <summary>
    /// A property some component of the bound object exposes by name through <see cref="IAnimatedPropertyHost"/>
    /// (the interface layer's anchored position, scale and colour alpha).
    /// </summary>
    Custom,
}
