using System.Numerics;

namespace RingBrawl.Platform.Interface;

/// <summary>An axis-aligned rectangle: X and Y are its bottom-left corner (y up).</summary>
public readonly record struct LayoutRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public Vector2 Size => new(Width, Height);

    public static LayoutRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static LayoutRect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - (size.X * 0.5f), center.Y - (size.Y * 0.5f), size.X, size.Y);

    /// <summary>The bounding rectangle of the corners in their x and y.</summary>
    public static LayoutRect Bounds(in QuadCorners corners)
    {
        var min = Vector2.Min(Vector2.Min(Flat(corners.BottomLeft), Flat(corners.TopLeft)), Vector2.Min(Flat(corners.TopRight), Flat(corners.BottomRight)));
        var max = Vector2.Max(Vector2.Max(Flat(corners.BottomLeft), Flat(corners.TopLeft)), Vector2.Max(Flat(corners.TopRight), Flat(corners.BottomRight)));
        return FromMinMax(min, max);
    }

    /// <summary>Edges count as inside, so a point on the border of two touching rectangles hits both.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
