/*
 * Checks the scalar, angle and stepping helpers with tables of inputs and expected results. The
 * rows concentrate on the edges: reversed limits, negative input, wrap-around at a full turn,
 * steps longer than the distance left, and vectors too short to have a direction. Helpers that
 * exist in two forms, such as Clamp and MoveTowards, are run through both with the same numbers so
 * that the forms stay in agreement.
 */
using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Tests.Maths;

public class ScalarTests
{
    [Theory]
    [InlineData(5, 0, 10, 5)]
    [InlineData(-1, 0, 10, 0)]
    [InlineData(11, 0, 10, 10)]
    // Limits the wrong way round: a value below the lower one takes it; any other value takes the upper one.
    [InlineData(5, 10, 0, 10)]
    [InlineData(-5, 10, 0, 10)]
    [InlineData(15, 10, 0, 0)]
    public void Clamp_applies_min_then_max(int value, int min, int max, int expected)
    {
        // The lower limit is tested first and ends the matter: 5 with limits 10 and 0 gives 10,
        // and is not then cut down to 0.
        Assert.Equal(expected, Geometry.Clamp(value, min, max));
        Assert.Equal(expected, Geometry.Clamp((float)value, min, max));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    public void Clamp01_holds_to_the_unit_range(float value, float expected)
    {
        Assert.Equal(expected, Geometry.Clamp01(value));
    }

    [Theory]
    [InlineData(2.7f, 2)]
    [InlineData(-2.7f, -2)]
    [InlineData(0.5f, 0)]
    [InlineData(-0.5f, 0)]
    [InlineData(3f, 3)]
    [InlineData(-3f, -3)]
    [InlineData(-0.9999f, 0)]
    public void TruncToInt_cuts_toward_zero(float value, int expected)
    {
        // Rounding down would turn -2.7 into -3; cutting toward zero gives -2.
        Assert.Equal(expected, Geometry.TruncToInt(value));
    }

    /// <summary>
    /// Vectors cannot be attribute constants, so these rows come from a property. The cut-off
    /// length lies between 0.000009, which gives zero, and 0.00002, which still gives a unit
    /// vector.
    /// </summary>
    public static TheoryData<Vector3, Vector3> NormalizeCases => new()
    {
        { new Vector3(3f, 0f, 4f), new Vector3(0.6f, 0f, 0.8f) },
        { new Vector3(0.00002f, 0f, 0f), Vector3.UnitX },
        { new Vector3(0.000009f, 0f, 0f), Vector3.Zero },
        { Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(NormalizeCases))]
    public void Normalize_gives_zero_for_vectors_too_short_to_point(Vector3 value, Vector3 expected)
    {
        GeometryAssert.Near(expected, Geometry.Normalize(value), 0.00001f);
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 20f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_steps_without_overshooting(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, Geometry.MoveTowards(current, target, maxDelta), 5);
        // The same numbers laid along z hold the vector form to the scalar result.
        GeometryAssert.Near(
            new Vector3(0f, 0f, expected),
            Geometry.MoveTowards(new Vector3(0f, 0f, current), new Vector3(0f, 0f, target), maxDelta));
    }

    [Fact]
    public void MoveTowards_a_point_goes_straight_at_it()
    {
        // The target is 5 away, so a step of 2.5 covers half of both components.
        var moved = Geometry.MoveTowards(Vector3.Zero, new Vector3(3f, 0f, 4f), 2.5f);

        GeometryAssert.Near(new Vector3(1.5f, 0f, 2f), moved);
    }

    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(0f, 190f, -170f)]
    [InlineData(-720f, 45f, 45f)]
    public void DeltaAngle_is_the_short_way_round(float current, float target, float expected)
    {
        // An exact half turn comes out as +180, while 190 is shorter backwards and gives -170.
        // Whole turns drop out first, so -720 to 45 is just 45.
        Assert.Equal(expected, Geometry.DeltaAngle(current, target), 3);
    }

    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]
    [InlineData(0f, 90f, -1f, 0f)]
    public void LerpAngle_blends_the_short_way_round(float from, float to, float t, float expected)
    {
        // The result is not wrapped: halfway from 350 to 10 is 350 + 10 = 360. The blend factor is
        // held to 0..1, so 2 stops at the target.
        Assert.Equal(expected, Geometry.LerpAngle(from, to, t), 3);
    }

    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(5f, 2.5f, 0f)]
    [InlineData(1.25f, 2.5f, 1.25f)]
    public void Repeat_wraps_into_the_length(float value, float length, float expected)
    {
        // Negative input wraps upwards, where the % operator would keep -10, and a whole multiple
        // of the length gives 0.
        Assert.Equal(expected, Geometry.Repeat(value, length), 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 1f)]
    [InlineData(4f, 0f)]
    [InlineData(5.5f, 1.5f)]
    [InlineData(-1f, 1f)]
    public void PingPong_runs_up_and_back(float value, float expected)
    {
        // With length 2 the cycle is 4 long: 3 is one past the top and gives 1, and -1 wraps to 3
        // and gives 1 too.
        Assert.Equal(expected, Geometry.PingPong(value, 2f), 4);
    }
}
