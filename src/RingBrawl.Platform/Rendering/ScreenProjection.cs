using System.Numerics;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Platform.Rendering;

/// <summary>
/// What a camera standing at a place and turned a way shows of the world: where a point lands on the screen,
/// from -1 to 1 across and up it (or in window pixels from the bottom left, y up), with the vertical field of
/// view given and the window's shape giving the horizontal. A camera's own pose, or one it may yet take.
/// </summary>
public readonly struct ScreenProjection
{
    private readonly Quaternion _inverse;
    private readonly float _verticalTan;
    private readonly float _aspect;
    private readonly float _screenWidth;
    private readonly float _screenHeight;

    public ScreenProjection(Vector3 position, Quaternion rotation, float fieldOfView, float screenWidth, float screenHeight)
    {
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        _inverse = Quaternion.Inverse(rotation);
        _verticalTan = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        _aspect = screenHeight > 0f ? screenWidth / screenHeight : 1f;
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
    }

    public Vector3 Position { get; }

    /// <summary>The screen's right in the world.</summary>
    public Vector3 Right { get; }

    /// <summary>The camera as it stands now, in a window of the given size.</summary>
    public static ScreenProjection Of(Camera camera, float screenWidth, float screenHeight)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return new ScreenProjection(camera.Node.Position, camera.Node.Rotation, camera.FieldOfView, screenWidth, screenHeight);
    }

    /// <summary>How far in front of the camera the point lies along its view; not positive beside or behind it.</summary>
    public float Depth(Vector3 world) => Vector3.Transform(world - Position, _inverse).Z;

    public Vector2 ToViewport(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, _inverse);
        return new Vector2(local.X / (local.Z * _verticalTan * _aspect), local.Y / (local.Z * _verticalTan));
    }

    /// <summary>Window pixels from the bottom left, y up, as the pointer and the screen canvases count them.</summary>
    public Vector2 ToScreenPixel(Vector3 world)
    {
        var viewport = ToViewport(world);
        return new Vector2((viewport.X + 1f) * 0.5f * _screenWidth, (viewport.Y + 1f) * 0.5f * _screenHeight);
    }

    /// <summary>The window pixels a rectangle of a world canvas covers; meaningful only in front of the camera.</summary>
    public LayoutRect ToScreen(in QuadCorners corners)
    {
        var a = ToScreenPixel(corners.BottomLeft);
        var b = ToScreenPixel(corners.TopLeft);
        var c = ToScreenPixel(corners.TopRight);
        var d = ToScreenPixel(corners.BottomRight);
        return LayoutRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
