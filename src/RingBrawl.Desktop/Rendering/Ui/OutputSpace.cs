using System.Numerics;

namespace RingBrawl.Desktop.Rendering.Ui;

/// <summary>
/// Where interface commands' output units go in Raylib. Screen canvases give window pixels with y up,
/// Raylib's 2D drawing wants them with y down; world canvases give world positions, which take the same
/// mirror as every mesh.
/// </summary>
internal readonly record struct OutputSpace(bool IsWorld, float ScreenHeight)
{
    public static OutputSpace World => new(true, 0f);

    public static OutputSpace Screen(float height) => new(false, height);

    public Vector3 ToRaylib(Vector3 output) => IsWorld ? Handedness.ToRaylib(output) : new Vector3(output.X, ScreenHeight - output.Y, 0f);
}
