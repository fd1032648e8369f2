/*
 * Checks the round trip between Euler angles and quaternions through Geometry.FromEuler and
 * Geometry.ToEuler. One test pins the exact angles that come back, another sweeps many triples and
 * asks only that the same turn is rebuilt, and the last two vary the quaternion's sign and length.
 * GeometryAssert compares modulo whole turns, so AssertInWholeTurn checks the range of the
 * readings separately.
 */
using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Tests.Maths;

public class EulerTests
{
    /// <summary>
    /// Used for both yaw and roll, so each pitch below runs 14 × 14 = 196 combinations, with values
    /// beyond a whole turn and close beside the quarter and half turns.
    /// </summary>
    private static readonly float[] s_yawsAndRolls = [-720f, -190f, -90f, -45f, -0.001f, 0f, 0.5f, 10f, 90f, 179.99f, 180f, 270f, 359.99f, 400f];

    [Theory]
    [InlineData(-10f, 370f, 0f, 350f, 10f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(-30f, -45f, -60f, 330f, 315f, 300f)]
    [InlineData(0f, 720f, -360f, 0f, 0f, 0f)]
    // Pitch past the vertical reads back as the equivalent level-side pitch, facing and rolled the other way.
    [InlineData(120f, 0f, 0f, 60f, 180f, 180f)]
    [InlineData(180f, 0f, 0f, 0f, 180f, 180f)]
    // Straight up or down the roll folds into the yaw.
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    [InlineData(90f, 30f, 20f, 90f, 10f, 0f)]
    [InlineData(-90f, 30f, 20f, 270f, 50f, 0f)]
    public void ToEuler_reads_back_canonical_angles(float x, float y, float z, float ex, float ey, float ez)
    {
        var angles = Geometry.ToEuler(Geometry.FromEuler(x, y, z));

        // At pitch 90 yaw and roll turn about the same line, so only their combination survives:
        // yaw 30 and roll 20 read back as 30 - 20 = 10 looking down, and 30 + 20 = 50 looking up,
        // with roll 0.
        GeometryAssert.SameAngles(new Vector3(ex, ey, ez), angles);
        AssertInWholeTurn(angles);
    }

    [Theory]
    [InlineData(-270f)]
    [InlineData(-180f)]
    [InlineData(-90.01f)]
    [InlineData(-90f)]
    [InlineData(-89.999f)]
    [InlineData(-45f)]
    [InlineData(-0.0001f)]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(60f)]
    [InlineData(89.9f)]
    [InlineData(89.999f)]
    [InlineData(90f)]
    [InlineData(90.0001f)]
    [InlineData(90.05f)]
    [InlineData(135f)]
    [InlineData(180f)]
    [InlineData(269.99f)]
    [InlineData(359.999f)]
    public void FromEuler_of_ToEuler_rebuilds_the_same_turn(float pitch)
    {
        foreach (float yaw in s_yawsAndRolls)
        {
            foreach (float roll in s_yawsAndRolls)
            {
                var rotation = Geometry.FromEuler(pitch, yaw, roll);
                var angles = Geometry.ToEuler(rotation);

                AssertInWholeTurn(angles);
                // The rebuilt turns are compared rather than the angles, because different triples
                // can name one turn: (120, 0, 0) reads back as (60, 180, 180).
                GeometryAssert.SameRotation(rotation, Geometry.FromEuler(angles), context: $"From ({pitch}, {yaw}, {roll}).");
            }
        }
    }

    [Fact]
    public void ToEuler_reads_q_and_minus_q_alike()
    {
        var rotation = Geometry.FromEuler(20f, 200f, 75f);

        GeometryAssert.SameAngles(Geometry.ToEuler(rotation), Geometry.ToEuler(-rotation), 0.001f);
    }

    [Fact]
    public void ToEuler_ignores_a_scaled_quaternion()
    {
        var rotation = Geometry.FromEuler(20f, 200f, 75f);

        // Multiplying by 3 scales all four components, which leaves the turn they describe
        // unchanged but makes the length 3.
        GeometryAssert.SameAngles(new Vector3(20f, 200f, 75f), Geometry.ToEuler(rotation * 3f));
    }

    /// <summary>
    /// Needed beside SameAngles and SameRotation, which would both accept -10 or 370 in place of
    /// 350 or 10.
    /// </summary>
    private static void AssertInWholeTurn(Vector3 angles)
    {
        foreach (float angle in new[] { angles.X, angles.Y, angles.Z })
        {
            Assert.InRange(angle, 0f, 359.99999f);
        }
    }
}
