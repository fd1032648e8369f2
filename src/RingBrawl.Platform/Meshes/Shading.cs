namespace RingBrawl.Platform.Meshes;

/// <summary>How the renderer shades a material.</summary>
public enum Shading
{
    /// <summary>Lit by the scene's directional light and ambient colour; drawn opaque.</summary>
    Lit,

    /// <summary>The flat colour, unaffected by light; drawn opaque.</summary>
    Unlit,

    /// <summary>A backdrop seen from inside: behind everything wherever its surface lies, never writing depth.</summary>
    Sky,

    /// <summary>Lit, blended by the colour's alpha, drawn after everything opaque.</summary>
    Transparent,

    /// <summary>
    /// An area marked on the ground: unlit, blended over what lies beneath, drawn after everything opaque
    /// without writing depth, so whatever stands on it covers it. It is revealed from its centre outward: the
    /// float "_FarPlane" (0 to 1) is how far out, as a share of the radius that the texture coordinates give
    /// (the centre at (0.5, 0.5), the rim half a unit from it).
    /// </summary>
    AreaPreview,
}
