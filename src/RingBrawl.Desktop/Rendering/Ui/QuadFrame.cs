using System.Numerics;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Desktop.Rendering.Ui;

/// <summary>
/// A command's rectangle as an affine frame in Raylib space: a point given in the rectangle's own units
/// (from its bottom-left corner, y up) lands at origin + u·AxisU + v·AxisV. Both conversions to Raylib
/// are affine, so mapping the corners first and interpolating after is exact.
/// </summary>
internal readonly record struct QuadFrame(Vector3 Origin, Vector3 AxisU, Vector3 AxisV, float Width, float Height)
{
    /// <summary>Too small to cover any pixel, or broken by a zero scale somewhere above it.</summary>
    public bool IsEmpty => !(Width > 1e-6f && Height > 1e-6f) || !float.IsFinite(Origin.X + AxisU.X + AxisV.Y);

    public static QuadFrame For(in UiDrawCommand command, in OutputSpace space)
    {
        var corners = command.Corners;
        var width = command.Rect.Width;
        var height = command.Rect.Height;
        var origin = space.ToRaylib(corners.BottomLeft);
        var right = space.ToRaylib(corners.BottomRight) - origin;
        var up = space.ToRaylib(corners.TopLeft) - origin;
        return new QuadFrame(
            origin,
            width > 0f ? right / width : Vector3.Zero,
            height > 0f ? up / height : Vector3.Zero,
            width,
            height);
    }

    public Vector3 At(float u, float v) => Origin + (AxisU * u) + (AxisV * v);
}
