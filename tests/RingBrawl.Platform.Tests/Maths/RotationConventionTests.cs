/*
 * Pins down the signs and axis order of the rotation helpers by comparing their results with
 * hand-worked vectors. FromEuler is checked against fixed vectors; the axis helpers and Direction
 * are then checked through rotations it builds. Heading is tested alone and as the inverse of
 * Direction, so a flipped sign in FromEuler tends to show up in several tests at once.
 */
using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Tests.Maths;

/// <summary>The handedness and axis order every other rotation rule stands on.</summary>
public class RotationConventionTests
{
    [Theory]
    // A positive turn about each axis on its own.
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 0f, 1f, -1f, 0f, 0f)]
    // Pairs that land somewhere else when the axes are applied in another order: z, then x, then y.
    [InlineData(90f, 90f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    public void FromEuler_turns_vectors_the_left_handed_way(
        float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        // With x and y both 90, the x turn takes +z to -y and the y turn leaves it there; turning
        // about y first would have ended at +x.
        var turned = Vector3.Transform(new Vector3(vx, vy, vz), Geometry.FromEuler(x, y, z));

        GeometryAssert.Near(new Vector3(ex, ey, ez), turned);
    }

    [Fact]
    public void Axis_helpers_follow_the_rotation()
    {
        var quarterRight = Geometry.FromEuler(0f, 90f, 0f);

        GeometryAssert.Near(Vector3.UnitX, Geometry.Forward(quarterRight));
        // The yaw that swings forward from +z to +x also swings right from +x to -z.
        GeometryAssert.Near(-Vector3.UnitZ, Geometry.Right(quarterRight));
        GeometryAssert.Near(Vector3.UnitY, Geometry.Up(quarterRight));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    [InlineData(270f, -1f, 0f, 0f)]
    [InlineData(-90f, -1f, 0f, 0f)]
    [InlineData(45f, 0.70710677f, 0f, 0.70710677f)]
    public void Direction_points_along_the_heading(float heading, float ex, float ey, float ez)
    {
        GeometryAssert.Near(new Vector3(ex, ey, ez), Geometry.Direction(heading));
        // Ties Direction to a pure yaw, so the two cannot drift apart in sign.
        GeometryAssert.Near(Geometry.Forward(Geometry.FromEuler(0f, heading, 0f)), Geometry.Direction(heading));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -1f, 180f)]
    [InlineData(-1f, 0f, 0f, 270f)]
    [InlineData(2f, 7f, 2f, 45f)]
    [InlineData(0f, 5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Heading_reads_the_ground_plane_part(float x, float y, float z, float expected)
    {
        // Height is ignored, so (2, 7, 2) gives 45, and a vector with no ground part gives 0.
        Assert.Equal(expected, Geometry.Heading(new Vector3(x, y, z)), 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(33f, 33f)]
    [InlineData(359f, 359f)]
    [InlineData(-30f, 330f)]
    [InlineData(725f, 5f)]
    public void Heading_undoes_Direction(float heading, float expected)
    {
        // The angle comes back wrapped to one turn: -30 returns as 330, and 725 loses two turns to
        // give 5.
        Assert.Equal(expected, Geometry.Heading(Geometry.Direction(heading)), 3);
    }
}
