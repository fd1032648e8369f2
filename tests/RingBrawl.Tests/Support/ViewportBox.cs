using System.Numerics;

namespace RingBrawl.Tests.Support;

/// <summary>A rectangle in viewport coordinates: x and y run from -1 to 1 across the window, y up.</summary>
internal readonly record struct ViewportBox(float Left, float Bottom, float Right, float Top)
{
    public static ViewportBox Around(ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return new ViewportBox(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>A window rectangle in pixels with the origin at the bottom left, as the interface places it.</summary>
    public static ViewportBox FromScreen(float x, float y, float width, float height, float screenWidth, float screenHeight) =>
        new((x / screenWidth * 2f) - 1f, (y / screenHeight * 2f) - 1f, ((x + width) / screenWidth * 2f) - 1f, ((y + height) / screenHeight * 2f) - 1f);

    public bool Overlaps(ViewportBox other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>Inside the window with at least <paramref name="margin"/> to spare on every side.</summary>
    public bool IsOnScreen(float margin = 0f) => Left >= -1f + margin && Right <= 1f - margin && Bottom >= -1f + margin && Top <= 1f - margin;

    public override string ToString() => $"x {Left:0.00}..{Right:0.00}, y {Bottom:0.00}..{Top:0.00}";
}
