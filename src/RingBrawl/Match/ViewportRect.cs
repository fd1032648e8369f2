using System.Numerics;

namespace RingBrawl.Match;

/// <summary>A rectangle on the screen in the coordinates of <see cref="Platform.Rendering.ScreenProjection.ToViewport"/>, grown point by point.</summary>
public readonly record struct ViewportRect(float Left, float Bottom, float Right, float Top)
{
    /// <summary>Holds nothing; the first point added makes it that point.</summary>
    public static ViewportRect Empty => new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public ViewportRect With(Vector2 point) =>
        new(MathF.Min(Left, point.X), MathF.Min(Bottom, point.Y), MathF.Max(Right, point.X), MathF.Max(Top, point.Y));

    public bool Contains(Vector2 point) => point.X > Left && point.X < Right && point.Y > Bottom && point.Y < Top;
}
