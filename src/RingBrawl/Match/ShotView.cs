using System.Numerics;

namespace RingBrawl.Match;

/// <summary>
/// What a camera standing at a place and turned a way would show: where a world point lands on the screen, from
/// -1 to 1 across and up it, with the vertical field of view given and the window's shape giving the horizontal.
/// </summary>
public readonly struct ShotView
{
    private readonly Quaternion _inverse;
    private readonly float _verticalTan;
    private readonly float _aspect;

    public ShotView(Vector3 position, Quaternion rotation, float fieldOfView, float screenWidth, float screenHeight)
    {
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        _inverse = Quaternion.Inverse(rotation);
        _verticalTan = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        _aspect = screenHeight > 0f ? screenWidth / screenHeight : 1f;
    }

    public Vector3 Position { get; }

    /// <summary>The screen's right in the world.</summary>
    public Vector3 Right { get; }

    /// <summary>How far in front of the camera the point lies along its view; not positive beside or behind it.</summary>
    public float Depth(Vector3 world) => Vector3.Transform(world - Position, _inverse).Z;

    public Vector2 ToViewport(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, _inverse);
        return new Vector2(local.X / (local.Z * _verticalTan * _aspect), local.Y / (local.Z * _verticalTan));
    }
}
