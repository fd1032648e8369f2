using System.Numerics;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// A laid-out rectangle: its size, its pivot and the matrix from its local units (origin at the pivot) to
/// canvas units (origin at the canvas's bottom left). Frames are computed from the parent down, so the
/// draw and hit walks place every element in one pass.
/// </summary>
internal readonly struct RectFrame
{
    public RectFrame(Matrix4x4 localToCanvas, Vector2 size, Vector2 pivot)
    {
        LocalToCanvas = localToCanvas;
        Size = size;
        Pivot = pivot;
    }

    /// <summary>The parent of a rectangle outside any canvas: a point of no size at the origin.</summary>
    public static RectFrame Detached => new(Matrix4x4.Identity, Vector2.Zero, Vector2.Zero);

    public Matrix4x4 LocalToCanvas { get; }

    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    public LayoutRect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    public static RectFrame ForCanvas(Canvas canvas, UiRect? root)
    {
        var size = canvas.RootSize;
        var pivot = root?.Pivot ?? new Vector2(0.5f, 0.5f);
        var offset = pivot * size;
        return new RectFrame(Matrix4x4.CreateTranslation(offset.X, offset.Y, 0f), size, pivot);
    }

    /// <summary>Where the child's anchored position is measured from, in this frame's local units.</summary>
    public Vector2 AnchorReference(UiRect child)
    {
        var (anchorMin, anchorMax) = AnchorPoints(child);
        return anchorMin + ((anchorMax - anchorMin) * child.Pivot);
    }

    public Vector2 AnchorSpan(UiRect child) => (child.AnchorMax - child.AnchorMin) * Size;

    public RectFrame Place(UiRect child)
    {
        var (anchorMin, anchorMax) = AnchorPoints(child);
        var size = anchorMax - anchorMin + child.SizeDelta;
        var pivotPosition = anchorMin + ((anchorMax - anchorMin) * child.Pivot) + child.AnchoredPosition;

        // Scale and rotation come from the node and act about the pivot; the layout owns the position.
        var node = child.Node;
        var local = Matrix4x4.CreateScale(node.LocalScale)
            * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
            * Matrix4x4.CreateTranslation(pivotPosition.X, pivotPosition.Y, 0f);
        return new RectFrame(local * LocalToCanvas, size, child.Pivot);
    }

    private (Vector2 Min, Vector2 Max) AnchorPoints(UiRect child)
    {
        var origin = -Pivot * Size;
        return (origin + (child.AnchorMin * Size), origin + (child.AnchorMax * Size));
    }
}
