namespace RingBrawl.Platform.Interface;

/// <summary>
/// A description of a shape, not a bitmap: the host draws it for the pixel size it ends up at, so it
/// stays crisp in any window. Lengths are in interface units. The corner radius of a rounded rectangle
/// does not grow with the rectangle, which is what a nine-slice panel gives, without the slices.
/// </summary>
/// <param name="Thickness">For rings, and for rectangles drawn as an outline only; 0 fills the shape.</param>
public sealed record Sprite(SpriteKind Kind, float CornerRadius = 0f, float Thickness = 0f)
{
    public static Sprite Solid { get; } = new(SpriteKind.Rectangle);

    public static Sprite Circle { get; } = new(SpriteKind.Circle);

    public static Sprite Bar { get; } = new(SpriteKind.Bar);

    public static Sprite Coin { get; } = new(SpriteKind.Coin);

    public static Sprite Crown { get; } = new(SpriteKind.Crown);

    public static Sprite Arrow { get; } = new(SpriteKind.Arrow);

    public static Sprite Heart { get; } = new(SpriteKind.Heart);

    public static Sprite Fist { get; } = new(SpriteKind.Fist);

    public static Sprite RoundedRect(float cornerRadius, float outlineThickness = 0f) =>
        new(SpriteKind.RoundedRect, cornerRadius, outlineThickness);

    public static Sprite Ring(float thickness) => new(SpriteKind.Ring, 0f, thickness);
}
