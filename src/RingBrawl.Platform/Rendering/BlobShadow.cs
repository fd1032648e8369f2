using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Rendering;

/// <summary>
/// A soft dark disc on the ground under the object, which grounds a figure far more cheaply than a
/// shadow map. It shrinks and fades as the object rises above <see cref="GroundHeight"/>.
/// </summary>
public sealed class BlobShadow : Component
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>World height of the surface the shadow lies on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Darkness at the centre, from 0 (none) to 1 (black).</summary>
    public float Opacity { get; set; } = 0.55f;

    /// <summary>Height above the ground at which the shadow has faded out completely.</summary>
    public float FadeHeight { get; set; } = 3f;
}
