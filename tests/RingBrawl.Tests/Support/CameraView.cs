using System.Numerics;
using RingBrawl.Platform.Rendering;

namespace RingBrawl.Tests.Support;

/// <summary>
/// Where the window draws a world point for a camera, by the camera's own view: its node looks along its
/// forward with its up, its field of view is the vertical one, and the window's shape gives the horizontal.
/// </summary>
internal readonly struct CameraView(Camera camera, float screenWidth, float screenHeight)
{
    private readonly float _verticalTan = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);

    public float Aspect => screenWidth / screenHeight;

    /// <summary>Distance in front of the camera along its view; not positive for points beside or behind it.</summary>
    public float Depth(Vector3 world) => camera.Node.InverseTransformPoint(world).Z;

    /// <summary>Viewport coordinates of a point in front of the camera: x and y from -1 to 1 across the window.</summary>
    public Vector2 ToViewport(Vector3 world)
    {
        var local = camera.Node.InverseTransformPoint(world);
        return new Vector2(local.X / (local.Z * _verticalTan * Aspect), local.Y / (local.Z * _verticalTan));
    }

    public ViewportBox Box(ReadOnlySpan<Vector3> points)
    {
        Span<Vector2> projected = stackalloc Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            projected[i] = ToViewport(points[i]);
        }

        return ViewportBox.Around(projected);
    }

    /// <summary>The box a ball covers on screen, near enough for a head: its centre pushed out along the view's right and up.</summary>
    public ViewportBox Ball(Vector3 centre, float radius)
    {
        var right = camera.Node.Right * radius;
        var up = camera.Node.Up * radius;
        return Box([centre + right, centre - right, centre + up, centre - up]);
    }

    /// <summary>A window rectangle in pixels (origin at the bottom left) in viewport coordinates.</summary>
    public ViewportBox FromScreen(float x, float y, float width, float height) =>
        ViewportBox.FromScreen(x, y, width, height, screenWidth, screenHeight);
}
