using System.Numerics;

namespace RingBrawl.Platform.Interface;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0–1.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    public static UiColor White => new(1f, 1f, 1f, 1f);

    public static UiColor Black => new(0f, 0f, 0f, 1f);

    public static UiColor Clear => new(0f, 0f, 0f, 0f);

    /// <summary>From a 0xRRGGBB literal, the way designers write colours down.</summary>
    public static UiColor FromRgb(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public UiColor WithAlpha(float alpha) => this with { A = alpha };

    public static UiColor Lerp(UiColor from, UiColor to, float t) =>
        new(from.R + ((to.R - from.R) * t), from.G + ((to.G - from.G) * t), from.B + ((to.B - from.B) * t), from.A + ((to.A - from.A) * t));

    /// <summary>Channel by channel, as a tint applies to a colour.</summary>
    public static UiColor operator *(UiColor left, UiColor right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public Vector4 ToVector4() => new(R, G, B, A);
}
