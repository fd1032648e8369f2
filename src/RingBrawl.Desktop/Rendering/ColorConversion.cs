/*
 * Turns float-channel colours into Raylib's byte colour, or into a scaled Vector3 that drops
 * alpha.
 */
using System.Numerics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;

namespace RingBrawl.Desktop.Rendering;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(Rgba color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Vector3 ToVector(Rgba color, float scale = 1f) => new Vector3(color.R, color.G, color.B) * scale;

    /// <summary>
    /// Rounds before clamping: 0.5 gives 128, 1.2 gives 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
