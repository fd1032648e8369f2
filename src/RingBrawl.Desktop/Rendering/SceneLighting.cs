using System.Numerics;

namespace RingBrawl.Desktop.Rendering;

/// <summary>What every shader needs to know about the frame, in Raylib's space.</summary>
internal readonly record struct SceneLighting(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 AmbientColor,
    Vector3 ViewPosition,
    Vector3 FogColor,
    Vector2 FogRange);
