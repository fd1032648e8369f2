using System.Numerics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// The root of a tree of interface objects. A screen canvas covers the window; its interface units are
/// those of the 1080×1920 reference layout, and its world units are window pixels with the origin at the
/// bottom left, so a widget can be moved to a pointer position directly. A world-space canvas is placed in
/// the scene by its node and has a fixed size in interface units.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    public CanvasMode Mode { get; set; } = CanvasMode.ScreenOverlay;

    /// <summary>Higher draws later, on top, and is hit first.</summary>
    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public CanvasScaling Scaling { get; set; } = CanvasScaling.Fit;

    /// <summary>With <see cref="CanvasScaling.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>The size of a world-space canvas in interface units; screen canvases take the window's.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>How long one interface unit of a world-space canvas is in the world (before the node's scale).</summary>
    public float WorldUnitsPerUnit { get; set; } = 0.01f;

    public bool IsScreenSpace => Mode == CanvasMode.ScreenOverlay;

    /// <summary>
    /// A world-space canvas that the scene never hides: drawn after the others, over the meshes in front of
    /// it (a number popping up over a fighter). Screen canvases are always over the scene.
    /// </summary>
    public bool DrawOverScene { get; set; }

    /// <summary>A world-space canvas that is drawn over the scene; screen canvases do not count.</summary>
    public bool IsOverScene => DrawOverScene && !IsScreenSpace;

    /// <summary>Pixels per interface unit on a screen canvas; world units per interface unit on a world canvas.</summary>
    public float ScaleFactor => IsScreenSpace
        ? ComputeScaleFactor(new Vector2(Engine.ScreenWidth, Engine.ScreenHeight), ReferenceResolution, Scaling, MatchWidthOrHeight)
        : WorldUnitsPerUnit;

    /// <summary>The root rectangle's size in interface units: the whole window for a screen canvas.</summary>
    public Vector2 RootSize => IsScreenSpace ? new Vector2(Engine.ScreenWidth, Engine.ScreenHeight) / ScaleFactor : Size;

    /// <summary>The canvas's own rectangle; added on creation when the builder left it out.</summary>
    public UiRect? Root => SceneObject.GetComponent<UiRect>();

    /// <summary>From canvas units (bottom-left origin) to window pixels or world positions.</summary>
    internal Matrix4x4 CanvasToOutput
    {
        get
        {
            var scale = ScaleFactor;
            if (IsScreenSpace)
            {
                return Matrix4x4.CreateScale(scale, scale, 1f);
            }

            // The root's pivot sits at the canvas's node.
            var pivot = (Root?.Pivot ?? new Vector2(0.5f, 0.5f)) * Size;
            return Matrix4x4.CreateTranslation(-pivot.X, -pivot.Y, 0f) * Matrix4x4.CreateScale(scale) * Node.LocalToWorld;
        }
    }

    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, CanvasScaling scaling, float match)
    {
        if (reference.X <= 0f || reference.Y <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(reference), reference, "The reference resolution must be positive.");
        }

        var widthRatio = screen.X / reference.X;
        var heightRatio = screen.Y / reference.Y;
        float scale;
        if (scaling == CanvasScaling.Fit)
        {
            scale = MathF.Min(widthRatio, heightRatio);
        }
        else
        {
            var t = Math.Clamp(match, 0f, 1f);
            scale = MathF.Pow(2f, float.Lerp(MathF.Log2(MathF.Max(widthRatio, 1e-6f)), MathF.Log2(MathF.Max(heightRatio, 1e-6f)), t));
        }

        // A minimised window has no size; a tiny scale keeps every rectangle finite instead of NaN.
        return MathF.Max(scale, 1e-6f);
    }

    /// <summary>A window pixel in canvas units from the canvas's bottom left (screen canvases).</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screenPixel) => screenPixel / ScaleFactor;

    protected override void OnCreate()
    {
        if (Root is null)
        {
            SceneObject.AddComponent<UiRect>();
        }
    }
}
