using System.Numerics;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// The four corners of an interface rectangle after its whole chain of placement: window pixels (z = 0)
/// for screen canvases, world positions for world-space canvases.
/// </summary>
public readonly record struct QuadCorners(Vector3 BottomLeft, Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight)
{
    public Vector3 Center => (BottomLeft + TopRight) * 0.5f;

    public static QuadCorners Transform(in LayoutRect rect, in Matrix4x4 matrix) => new(
        Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), matrix),
        Vector3.Transform(new Vector3(rect.X, rect.Y + rect.Height, 0f), matrix),
        Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0f), matrix),
        Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y, 0f), matrix));
}
