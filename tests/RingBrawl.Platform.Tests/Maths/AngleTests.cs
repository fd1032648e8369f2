/*
 * Checks the angle measures of Geometry, in degrees, and its approximate equality for vectors and
 * rotations. The two kinds of rotation check treat sign differently: Angle sees a quaternion and
 * its negation as the same turn, while Approximately tells them apart.
 */
using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Tests.Maths;

public class AngleTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 180f)]
    [InlineData(1f, 0f, 0f, 2f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 0f, 3f, 0f, 0f, 45f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, -0.000001f, 0f, 0f)]
    public void Angle_between_vectors_is_unsigned(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        // Only direction counts, so (1, 0, 0) and (2, 0, 0) are 0 apart. A zero vector has no
        // direction and gives 0, and so does one as short as 0.000001, though it points at a right
        // angle.
        Assert.Equal(expected, Geometry.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 3);
    }

    [Theory]
    // Positive exactly when a positive turn about the axis carries from onto to, as FromEuler turns.
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, -90f)]
    [InlineData(0f, 0f, 1f, 0f, -1f, 0f, 1f, 0f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f, 0f, 1f, 0f, 180f)]
    public void SignedAngle_sign_follows_the_axis(
        float ax, float ay, float az, float bx, float by, float bz, float nx, float ny, float nz, float expected)
    {
        // Swapping the two vectors flips the sign: z to x about y is 90, x to z is -90. Exact
        // opposites could be reached either way round and are expected as +180.
        float angle = Geometry.SignedAngle(new Vector3(ax, ay, az), new Vector3(bx, by, bz), new Vector3(nx, ny, nz));

        Assert.Equal(expected, angle, 3);
    }

    [Theory]
    [InlineData(10f, 50f, 40f)]
    [InlineData(50f, 10f, 40f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 270f, 90f)]
    [InlineData(30f, 30f, 0f)]
    // 370 is the same turn as 10, carried by the negated quaternion.
    [InlineData(10f, 370f, 0f)]
    public void Angle_between_rotations_is_the_size_of_the_turn(float fromYaw, float toYaw, float expected)
    {
        // The shorter way round counts, so yaw 0 to 270 is 90 and the result stays within 0 to
        // 180.
        float angle = Geometry.Angle(Geometry.FromEuler(0f, fromYaw, 0f), Geometry.FromEuler(0f, toYaw, 0f));

        Assert.Equal(expected, angle, 1);
    }

    [Theory]
    [InlineData(0f, 0f, 0.000009f, true)]
    [InlineData(0f, 0f, 0.00002f, false)]
    [InlineData(0.000005f, 0.000005f, 0f, true)]
    [InlineData(1f, 0f, 0f, false)]
    public void Vectors_are_approximately_equal_within_a_hundred_thousandth(float dx, float dy, float dz, bool expected)
    {
        var a = new Vector3(3f, -2f, 7f);

        // The limit holds for the length of the difference: 0.000005 on two axes gives about
        // 0.000007, which is inside it.
        Assert.Equal(expected, Geometry.Approximately(a, a + new Vector3(dx, dy, dz)));
    }

    [Fact]
    public void Rotations_are_approximately_equal_only_with_the_same_sign()
    {
        var rotation = Geometry.FromEuler(10f, 20f, 30f);

        Assert.True(Geometry.Approximately(rotation, rotation));
        Assert.True(Geometry.Approximately(rotation, Geometry.FromEuler(10f, 20.01f, 30f)));
        Assert.False(Geometry.Approximately(rotation, Geometry.FromEuler(10f, 21f, 30f)));
        // The negated quaternion is the same turn in space but does not pass here. Code that cares
        // only about the turn has to compare another way, as GeometryAssert.SameRotation does.
        Assert.False(Geometry.Approximately(rotation, -rotation));
    }
}
