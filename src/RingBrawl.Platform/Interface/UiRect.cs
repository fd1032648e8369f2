using System.Numerics;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// The rectangle of an interface object, laid out inside its parent's rectangle. The anchors mark
/// fractions of the parent; the pivot is the point of this rectangle that the anchored position places
/// (and that scale and rotation turn about); the size is the anchors' span plus the size delta. All of it
/// is in interface units. The node's scale and rotation apply; its local position does not, the layout
/// owns it.
/// </summary>
public sealed class UiRect : Component, IAnimatedPropertyHost
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point, in interface units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger than the anchors' span the rectangle is; its whole size when the anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle of the parent object, or null at a canvas root or outside any canvas.</summary>
    public UiRect? ParentRect => IsCanvasRoot ? null : Node.Parent?.SceneObject.GetComponent<UiRect>();

    /// <summary>The canvas this rectangle is laid out in, or null when it is in none.</summary>
    public Canvas? Canvas
    {
        get
        {
            Resolve(out var canvas);
            return canvas;
        }
    }

    public bool IsCanvasRoot => SceneObject.GetComponent<Canvas>() is not null;

    public Vector2 Size => Resolve(out _).Size;

    /// <summary>The rectangle in its own units, relative to the pivot (the pivot is the origin).</summary>
    public LayoutRect Rect => Resolve(out _).LocalRect;

    /// <summary>The axis-aligned bounds in canvas units, measured from the canvas's bottom left.</summary>
    public LayoutRect CanvasRect
    {
        get
        {
            var frame = Resolve(out _);
            return LayoutRect.Bounds(QuadCorners.Transform(frame.LocalRect, frame.LocalToCanvas));
        }
    }

    /// <summary>Window pixels (z = 0) on a screen canvas, world positions on a world-space canvas.</summary>
    public QuadCorners WorldCorners
    {
        get
        {
            var frame = Resolve(out var canvas);
            return QuadCorners.Transform(frame.LocalRect, LocalToOutput(frame, canvas));
        }
    }

    /// <summary>The axis-aligned bounds in window pixels, for elements of a screen canvas.</summary>
    public LayoutRect ScreenRect => LayoutRect.Bounds(WorldCorners);

    /// <summary>Where the pivot is: window pixels (z = 0) on a screen canvas, the world on a world canvas.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var frame = Resolve(out var canvas);
            return Vector3.Transform(Vector3.Zero, LocalToOutput(frame, canvas));
        }

        set => MovePivotTo(value);
    }

    /// <summary>The pivot in window pixels, for elements of a screen canvas: set it from a pointer position.</summary>
    public Vector2 Position
    {
        get
        {
            var world = WorldPosition;
            return new Vector2(world.X, world.Y);
        }

        set => MovePivotTo(new Vector3(value, 0f));
    }

    /// <summary>Gives this size, whatever the anchors' span, by adjusting the size delta.</summary>
    public void SetSize(Vector2 size)
    {
        if (IsCanvasRoot)
        {
            var canvas = SceneObject.GetComponent<Canvas>()!;
            if (!canvas.IsScreenSpace)
            {
                canvas.Size = size;
            }

            return;
        }

        SizeDelta = size - ResolveParent(out _).AnchorSpan(this);
    }

    /// <summary>
    /// Turns a window pixel into this rectangle's local units (relative to the pivot, as <see cref="Rect"/>).
    /// Only screen canvases map pixels to rectangles; elsewhere this gives false.
    /// </summary>
    public bool ScreenToLocalPoint(Vector2 screenPixel, out Vector2 local)
    {
        var frame = Resolve(out var canvas);
        if (canvas is not { IsScreenSpace: true } || !Matrix4x4.Invert(LocalToOutput(frame, canvas), out var inverse))
        {
            local = default;
            return false;
        }

        var point = Vector3.Transform(new Vector3(screenPixel, 0f), inverse);
        local = new Vector2(point.X, point.Y);
        return true;
    }

    public Vector2 LocalToScreenPoint(Vector2 local)
    {
        var frame = Resolve(out var canvas);
        var point = Vector3.Transform(new Vector3(local, 0f), LocalToOutput(frame, canvas));
        return new Vector2(point.X, point.Y);
    }

    public bool ContainsScreenPoint(Vector2 screenPixel) =>
        ScreenToLocalPoint(screenPixel, out var local) && Rect.Contains(local);

    /// <summary>
    /// Anchored position, size delta and the node's scale, whole or by axis ("AnchoredPosition.x"). A float
    /// curve on "Scale" scales both axes alike. Scale leaves z alone, which the flat interface never uses.
    /// </summary>
    public ICurveTarget? FindAnimatedProperty(string propertyName) => propertyName switch
    {
        InterfaceProperties.AnchoredPosition => DelegateCurveTarget.ForVector2(() => AnchoredPosition, value => AnchoredPosition = value),
        InterfaceProperties.AnchoredPositionX => DelegateCurveTarget.ForFloat(() => AnchoredPosition.X, x => AnchoredPosition = AnchoredPosition with { X = x }),
        InterfaceProperties.AnchoredPositionY => DelegateCurveTarget.ForFloat(() => AnchoredPosition.Y, y => AnchoredPosition = AnchoredPosition with { Y = y }),
        InterfaceProperties.Scale => DelegateCurveTarget.ForVector2(() => PlaneScale, value => PlaneScale = value),
        InterfaceProperties.ScaleX => DelegateCurveTarget.ForFloat(() => PlaneScale.X, x => PlaneScale = PlaneScale with { X = x }),
        InterfaceProperties.ScaleY => DelegateCurveTarget.ForFloat(() => PlaneScale.Y, y => PlaneScale = PlaneScale with { Y = y }),
        InterfaceProperties.SizeDelta => DelegateCurveTarget.ForVector2(() => SizeDelta, value => SizeDelta = value),
        InterfaceProperties.SizeDeltaX => DelegateCurveTarget.ForFloat(() => SizeDelta.X, x => SizeDelta = SizeDelta with { X = x }),
        InterfaceProperties.SizeDeltaY => DelegateCurveTarget.ForFloat(() => SizeDelta.Y, y => SizeDelta = SizeDelta with { Y = y }),
        _ => null,
    };

    internal static Matrix4x4 LocalToOutput(in RectFrame frame, Canvas? canvas) =>
        canvas is null ? frame.LocalToCanvas : frame.LocalToCanvas * canvas.CanvasToOutput;

    /// <summary>Lays this rectangle out by walking up to its canvas; the chains are a few levels deep.</summary>
    internal RectFrame Resolve(out Canvas? canvas)
    {
        var ownCanvas = SceneObject.GetComponent<Canvas>();
        if (ownCanvas is not null)
        {
            canvas = ownCanvas;
            return RectFrame.ForCanvas(ownCanvas, this);
        }

        return ResolveParent(out canvas).Place(this);
    }

    /// <summary>The frame this rectangle is laid out in; a point of no size when it is in no canvas.</summary>
    private RectFrame ResolveParent(out Canvas? canvas)
    {
        canvas = null;
        var parentObject = Node.Parent?.SceneObject;
        if (parentObject is null)
        {
            return RectFrame.Detached;
        }

        var parent = parentObject.GetComponent<UiRect>();
        if (parent is not null)
        {
            return parent.Resolve(out canvas);
        }

        // A canvas whose own rectangle is only added when it comes to life still frames its children.
        canvas = parentObject.GetComponent<Canvas>();
        return canvas is null ? RectFrame.Detached : RectFrame.ForCanvas(canvas, null);
    }

    /// <summary>The node's scale in the plane of the interface; z stays as it is.</summary>
    private Vector2 PlaneScale
    {
        get => new(Node.LocalScale.X, Node.LocalScale.Y);
        set => Node.LocalScale = new Vector3(value, Node.LocalScale.Z);
    }

    private void MovePivotTo(Vector3 target)
    {
        var ownCanvas = SceneObject.GetComponent<Canvas>();
        if (ownCanvas is not null)
        {
            // A world canvas's root pivot sits at its node; a screen canvas's root always covers the window.
            if (!ownCanvas.IsScreenSpace)
            {
                Node.Position = target;
            }

            return;
        }

        var parentFrame = ResolveParent(out var canvas);
        if (!Matrix4x4.Invert(LocalToOutput(parentFrame, canvas), out var inverse))
        {
            return;
        }

        var inParent = Vector3.Transform(target, inverse);
        AnchoredPosition = new Vector2(inParent.X, inParent.Y) - parentFrame.AnchorReference(this);
    }
}
