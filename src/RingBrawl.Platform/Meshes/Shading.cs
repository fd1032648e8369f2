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
}
