using System.Numerics;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// The one place where the game's left-handed world (x right, y up, z forward) meets Raylib's
/// right-handed one. Mirroring z maps one onto the other with x still right and y still up; because the
/// mirror reverses how a triangle's corners run on screen, the clockwise fronts of the game's meshes
/// become Raylib's counter-clockwise fronts once each triangle's last two corners are swapped.
/// </summary>
internal static class Handedness
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>A node's local-to-world matrix, followed by the mirror (row-vector order, as System.Numerics composes).</summary>
    public static Matrix4x4 ModelToRaylib(Matrix4x4 localToWorld) => localToWorld * Mirror;

    /// <summary>Copies the game's clockwise triangles into Raylib's counter-clockwise index order.</summary>
    public static void ToRaylibWinding(ReadOnlySpan<int> triangles, Span<ushort> destination)
    {
        if (destination.Length < triangles.Length)
        {
            throw new ArgumentException("The destination is shorter than the triangle list.", nameof(destination));
        }

        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            destination[i] = checked((ushort)triangles[i]);
            destination[i + 1] = checked((ushort)triangles[i + 2]);
            destination[i + 2] = checked((ushort)triangles[i + 1]);
        }
    }
}
