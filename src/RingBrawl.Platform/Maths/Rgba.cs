using System.Numerics;

namespace RingBrawl.Platform.Maths;

/// <summary>A colour with straight (not premultiplied) alpha, each channel nominally in [0, 1].</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba White => new(1f, 1f, 1f, 1f);

    public static Rgba Black => new(0f, 0f, 0f, 1f);

    /// <summary>Fully transparent black: the starting point of fade-ins.</summary>
    public static Rgba Clear => new(0f, 0f, 0f, 0f);

    public static Rgba Red => new(1f, 0f, 0f, 1f);

    public static Rgba Green => new(0f, 1f, 0f, 1f);

    public static Rgba Blue => new(0f, 0f, 1f, 1f);

    public static Rgba Yellow => new(1f, 1f, 0f, 1f);

    /// <summary>Blends channel by channel; t outside [0, 1] is held at the nearer end so fades never overshoot.</summary>
    public static Rgba Lerp(Rgba from, Rgba to, float t)
    {
        t = Geometry.Clamp01(t);
        return new Rgba(
            from.R + ((to.R - from.R) * t),
            from.G + ((to.G - from.G) * t),
            from.B + ((to.B - from.B) * t),
            from.A + ((to.A - from.A) * t));
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>From a 0xRRGGBB literal, the way designers write colours down.</summary>
    public static Rgba FromRgb(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Channel by channel, as a tint applies to a colour.</summary>
    public static Rgba operator *(Rgba left, Rgba right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    /// <summary>From 0–255 components, the way colours are usually picked.</summary>
    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The colour scaled towards black (below 1) or brighter (above 1); alpha is kept.</summary>
    public Rgba Scaled(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector4 ToVector4() => new(R, G, B, A);

    public static Rgba FromVector4(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
