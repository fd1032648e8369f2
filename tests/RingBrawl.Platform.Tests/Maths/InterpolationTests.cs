/*
 * Checks the blending functions of Geometry: rotations along the shorter arc, vectors by direction
 * and length, and plain numbers. The clamped functions are tried with t below 0 and above 1, where
 * they must stop at the ends, and the unclamped ones must carry on. Rotations are compared through
 * GeometryAssert.SameRotation, as a blend may end on either sign of the same quaternion.
 */
using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Tests.Maths;

public class InterpolationTests
{
    [Theory]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(0f, 90f, 0f, 0f)]
    [InlineData(0f, 90f, 1f, 90f)]
    [InlineData(0f, 90f, -1f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]
    [InlineData(0f, 0.01f, 0.5f, 0.005f)]
    // The quaternions of these lie more than 90 apart in four dimensions; the turn between is still short.
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(350f, 10f, 0.5f, 0f)]
    [InlineData(0f, 270f, 0.5f, 315f)]
    [InlineData(0f, 200f, 0.5f, 280f)]
    public void Slerp_takes_the_shorter_arc_with_t_held_in_range(float fromYaw, float toYaw, float t, float expectedYaw)
    {
        // From 0 to 270 the short way is -90, so half of it lands on -45, which is 315. From 0 to
        // 200 it is -160, and half lands on 280.
        var blended = Geometry.Slerp(Geometry.FromEuler(0f, fromYaw, 0f), Geometry.FromEuler(0f, toYaw, 0f), t);

        // SameRotation compares axes and does not look at the length itself, so that is checked
        // here.
        GeometryAssert.UnitLength(blended);
        GeometryAssert.SameRotation(Geometry.FromEuler(0f, expectedYaw, 0f), blended);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void Slerp_between_q_and_minus_q_stays_put(float t)
    {
        var rotation = Geometry.FromEuler(25f, 80f, 10f);

        GeometryAssert.SameRotation(rotation, Geometry.Slerp(rotation, -rotation, t));
        // Adding 360 to the roll gives the same turn with the opposite sign. A blend that took the
        // signs as they stand would swing through a whole turn between the two, so at t = 0.3 it
        // would be far from the start.
        GeometryAssert.SameRotation(rotation, Geometry.Slerp(rotation, Geometry.FromEuler(25f, 80f, 370f), t));
    }

    [Theory]
    [InlineData(2f, 180f)]
    [InlineData(-0.5f, 315f)]
    [InlineData(0.5f, 45f)]
    public void SlerpUnclamped_carries_on_past_the_ends(float t, float expectedYaw)
    {
        // The full turn is 90 degrees, so t = 2 gives 180 and t = -0.5 gives -45, the same as 315.
        var blended = Geometry.SlerpUnclamped(Quaternion.Identity, Geometry.FromEuler(0f, 90f, 0f), t);

        GeometryAssert.SameRotation(Geometry.FromEuler(0f, expectedYaw, 0f), blended);
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(120f, 90f)]
    [InlineData(0f, 0f)]
    public void RotateTowards_turns_at_most_the_step(float maxDegrees, float expectedYaw)
    {
        // The target is 90 degrees away: a step of 30 stops at 30, one of 120 stops at the target
        // without overshooting, and 0 does not move.
        var turned = Geometry.RotateTowards(Quaternion.Identity, Geometry.FromEuler(0f, 90f, 0f), maxDegrees);

        GeometryAssert.SameRotation(Geometry.FromEuler(0f, expectedYaw, 0f), turned);
    }

    /// <summary>
    /// Attribute arguments must be constants, which vectors cannot be, so these rows come from a
    /// member. The rows with a zero vector take the direction of the other end and blend only the
    /// length: from 0 to 4 at one half gives 2. Two zero vectors give zero rather than NaN.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> SlerpVectorCases => new()
    {
        // Half way from length 2 along x to length 4 along z: length 3, at 45 degrees.
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f), 0.5f, new Vector3(2.1213203f, 0f, 2.1213203f) },
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f), 0f, new Vector3(2f, 0f, 0f) },
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f), 1f, new Vector3(0f, 0f, 4f) },
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f), -1f, new Vector3(2f, 0f, 0f) },
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f), 3f, new Vector3(0f, 0f, 4f) },
        { new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f), 0.5f, new Vector3(2f, 0f, 0f) },
        { Vector3.Zero, new Vector3(0f, 0f, 4f), 0.5f, new Vector3(0f, 0f, 2f) },
        { new Vector3(0f, 6f, 0f), Vector3.Zero, 0.5f, new Vector3(0f, 3f, 0f) },
        { Vector3.Zero, Vector3.Zero, 0.5f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(SlerpVectorCases))]
    public void SlerpVector_swings_direction_and_blends_length(Vector3 from, Vector3 to, float t, Vector3 expected)
    {
        GeometryAssert.Near(expected, Geometry.SlerpVector(from, to, t));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, -3f, 0f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 0f, -2f)]
    [InlineData(0f, 1f, 0f, 0f, -1f, 0f)]
    public void SlerpVector_between_opposites_swings_through_a_right_angle(
        float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);

        var halfway = Geometry.SlerpVector(from, to, 0.5f);

        // Opposites have no single plane to swing in, so the test pins the length and the right
        // angle, not the side taken. For (1, 0, 0) and (-3, 0, 0) the halfway length is (1 + 3) /
        // 2 = 2.
        Assert.Equal((from.Length() + to.Length()) / 2f, halfway.Length(), 4);
        Assert.Equal(90f, Geometry.Angle(from, halfway), 2);
        GeometryAssert.Near(to, Geometry.SlerpVector(from, to, 1f));
        if (from.Y == 0f)
        {
            // Level vectors swing round in the level plane.
            Assert.Equal(0f, halfway.Y, 5);
        }
    }

    [Theory]
    [InlineData(0.5f, 5f, 5f)]
    [InlineData(2f, 10f, 20f)]
    [InlineData(-1f, 0f, -10f)]
    public void Lerp_holds_t_in_range_where_LerpUnclamped_does_not(float t, float expectedClamped, float expectedUnclamped)
    {
        Assert.Equal(expectedClamped, Geometry.Lerp(0f, 10f, t), 5);
        Assert.Equal(expectedUnclamped, Geometry.LerpUnclamped(0f, 10f, t), 5);
        // The vector overloads must treat t just as the number overloads do: at t = 2 the clamped
        // one stops at 10 and the other reaches 20.
        GeometryAssert.Near(new Vector3(0f, expectedClamped, 0f), Geometry.Lerp(Vector3.Zero, new Vector3(0f, 10f, 0f), t));
        GeometryAssert.Near(
            new Vector3(0f, expectedUnclamped, 0f),
            Geometry.LerpUnclamped(Vector3.Zero, new Vector3(0f, 10f, 0f), t));
    }

    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(10f, 0f, 5f, 0.5f)]
    [InlineData(0f, 10f, 15f, 1f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void InverseLerp_finds_t_in_range(float from, float to, float value, float expected)
    {
        // A falling range works like a rising one, so 5 between 10 and 0 is 0.5. When both ends
        // are equal there is no span to divide by, and 0 is expected.
        Assert.Equal(expected, Geometry.InverseLerp(from, to, value), 5);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void SmoothStep_eases_in_and_out_of_the_unit_range(float t, float expected)
    {
        // The expected values follow t × t × (3 - 2t): for 0.25 that is 0.0625 × 2.5 = 0.15625.
        // Outside 0 to 1 the result stays at the nearer end.
        Assert.Equal(expected, Geometry.SmoothStep(t), 5);
    }
}
