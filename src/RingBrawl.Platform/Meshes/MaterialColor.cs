namespace RingBrawl.Platform.Meshes;

/// <summary>A linear RGBA colour with components from 0 to 1, as materials and lights carry it.</summary>
public readonly record struct MaterialColor(float R, float G, float B, float A = 1f)
{
    public static MaterialColor White => new(1f, 1f, 1f);

    public static MaterialColor Black => new(0f, 0f, 0f);

    /// <summary>From 0–255 components, the way colours are usually picked.</summary>
    public static MaterialColor FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    public MaterialColor WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour scaled towards black (below 1) or brighter (above 1); alpha is kept.</summary>
    public MaterialColor Scaled(float factor) => new(R * factor, G * factor, B * factor, A);
}
