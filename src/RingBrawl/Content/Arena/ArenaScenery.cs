using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Arena;

/// <summary>
/// The measures of the first arena's scenery that more than the scenery relies on: where the fighters stand, how far the
/// ropes reach, and the dark of the hall.
/// </summary>
public static class ArenaScenery
{
    /// <summary>Height of the ring's canvas, where the fighters stand.</summary>
    public const float CanvasHeight = 1.05f;

    /// <summary>Distance from the ring's centre to the posts along x and z.</summary>
    public const float PostOffset = 3.3f;

    public const float PostHeight = 1.55f;

    /// <summary>Distance from the ring's centre to the middle of a corner pad along x and z: the pads sit inside the posts.</summary>
    public const float PadOffset = PostOffset - 0.1f;

    /// <summary>The dark of the hall: the camera's background and fog, and the sky's horizon.</summary>
    public static readonly Rgba HallColor = new(0.035f, 0.04f, 0.065f);

    public static readonly Vector3 PlayerStart = new(0f, CanvasHeight, -1.4f);

    public static readonly Vector3 EnemyStart = new(0f, CanvasHeight, 1.4f);

    /// <summary>Heights of the three ropes above the canvas, bottom to top.</summary>
    public static ReadOnlySpan<float> RopeHeights => [0.45f, 0.85f, 1.25f];
}
