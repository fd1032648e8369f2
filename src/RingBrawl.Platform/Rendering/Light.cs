using System.Numerics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Rendering;

/// <summary>A directional light shining along its node's forward, with the ambient colour that fills the shade.</summary>
public sealed class Light : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>What a surface facing away from the light still receives.</summary>
    public Rgba AmbientColor { get; set; } = new(0.25f, 0.27f, 0.32f);

    /// <summary>The direction the light travels, in world axes.</summary>
    public Vector3 Direction => Node.Forward;
}
