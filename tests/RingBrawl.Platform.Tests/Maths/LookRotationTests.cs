/*
 * Checks the rotations Geometry builds from directions: LookRotation with and without a chosen up,
 * and FromToRotation between two vectors. Several cases are ones where the direction leaves the
 * answer open, such as a zero vector, a forward along up, or two opposite vectors, and the tests
 * state what is expected there. Input vectors need not have unit length, but the rotations that
 * come out must.
 */
using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Tests.Maths;

public class LookRotationTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 180f, 0f)]
    [InlineData(-1f, 0f, 0f, 0f, 270f, 0f)]
    [InlineData(3f, 0f, 3f, 0f, 45f, 0f)]
    [InlineData(0f, -1f, 1f, 45f, 0f, 0f)]
    [InlineData(0f, 1f, 1f, 315f, 0f, 0f)]
    [InlineData(-2f, -2f, 0f, 45f, 270f, 0f)]
    public void Looks_along_forward_without_roll(float fx, float fy, float fz, float ex, float ey, float ez)
    {
        var forward = new Vector3(fx, fy, fz);

        var rotation = Geometry.LookRotation(forward);

        GeometryAssert.UnitLength(rotation);
        GeometryAssert.Near(Vector3.Normalize(forward), Geometry.Forward(rotation));
        // Positive pitch looks down: (0, -1, 1) gives pitch 45, while (0, 1, 1) gives -45, read
        // back as 315. For (-2, -2, 0) the yaw is 270 and the pitch 45.
        GeometryAssert.SameAngles(new Vector3(ex, ey, ez), Geometry.ToEuler(rotation));
        // Right stays level, so up leans toward world up as far as the view allows.
        Assert.Equal(0f, Geometry.Right(rotation).Y, 5);
        Assert.True(Geometry.Up(rotation).Y >= 0f);
    }

    [Fact]
    public void Zero_forward_gives_no_turn()
    {
        // A zero vector has no direction to look along, and normalising it would give NaN. The
        // comparison is exact, so the identity itself must come back.
        Assert.Equal(Quaternion.Identity, Geometry.LookRotation(Vector3.Zero));
    }

    [Theory]
    // Straight down or up along world up: the shortest tip from forward.
    [InlineData(0f, -1f, 0f, 0f, 1f, 0f, 90f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f, 270f, 0f, 0f)]
    [InlineData(0f, -0.001f, 0f, 0f, 1f, 0f, 90f, 0f, 0f)]
    // Along a chosen up that is forward itself, or straight back.
    [InlineData(0f, 0f, 5f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 0f, 1f, 0f, 180f, 0f)]
    // A zero up gives no guidance either.
    [InlineData(1f, 0f, 0f, 0f, 0f, 0f, 0f, 90f, 0f)]
    public void Forward_along_up_falls_back_to_the_shortest_turn(
        float fx, float fy, float fz, float ux, float uy, float uz, float ex, float ey, float ez)
    {
        var forward = new Vector3(fx, fy, fz);

        // With forward along up, or with no up, the two vectors do not settle where right points,
        // so the roll is open. The shortest turn from +Z closes it: looking straight down is a
        // plain pitch of 90, with no yaw or roll added.
        var rotation = Geometry.LookRotation(forward, new Vector3(ux, uy, uz));

        GeometryAssert.UnitLength(rotation);
        GeometryAssert.Near(Vector3.Normalize(forward), Geometry.Forward(rotation));
        // Compared as turns, because at a pitch of 90 or 270 several yaw and roll pairs describe
        // the same one.
        GeometryAssert.SameRotation(Geometry.FromEuler(ex, ey, ez), rotation);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f, 0f, 0.70710677f, 0.70710677f)]
    [InlineData(0f, 0f, 1f, 0f, -1f, 0f, 0f, -1f, 0f)]
    public void Up_is_the_given_up_made_square_to_forward(
        float fx, float fy, float fz, float ux, float uy, float uz, float ex, float ey, float ez)
    {
        var rotation = Geometry.LookRotation(new Vector3(fx, fy, fz), new Vector3(ux, uy, uz));

        GeometryAssert.Near(new Vector3(fx, fy, fz), Geometry.Forward(rotation));
        // Each given up is at right angles to its forward, so it comes back with its direction
        // kept and its length made 1: (0, 1, 1) becomes (0, 0.7071, 0.7071). An up of (0, -1, 0)
        // has to give an upside-down view.
        GeometryAssert.Near(new Vector3(ex, ey, ez), Geometry.Up(rotation));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(1f, 2f, 3f, -3f, 0.5f, 2f)]
    public void FromToRotation_sends_from_onto_to(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);

        var rotation = Geometry.FromToRotation(from, to);

        GeometryAssert.UnitLength(rotation);
        // Both vectors are normalised since a rotation keeps length. Only the landing point is
        // checked, not the axis: between opposites, any axis square to them would do.
        GeometryAssert.Near(Vector3.Normalize(to), Vector3.Transform(Vector3.Normalize(from), rotation));
    }
}
