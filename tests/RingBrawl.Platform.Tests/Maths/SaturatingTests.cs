/*
 * Checks that float-to-int conversion, addition and subtraction stop at the ends of the int range
 * instead of wrapping round.
 */
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Tests.Maths;

public class SaturatingTests
{
    /// <summary>
    /// Near 2^31 neighbouring floats lie 128 apart, so 2147483520 and 2147483648 test both sides of
    /// the limit with no float between them. NaN has no nearest end and gives 0.
    /// </summary>
    [Theory]
    [InlineData(197.5f, 197)] // cut towards zero, as a plain conversion
    [InlineData(-3.9f, -3)]
    [InlineData(2147483520f, 2147483520)] // the last float below 2^31
    [InlineData(2147483648f, int.MaxValue)] // 2^31: a plain conversion gives int.MinValue
    [InlineData(3.4e38f, int.MaxValue)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(-2147483648f, int.MinValue)]
    [InlineData(-3.4e38f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void A_float_is_cut_towards_zero_and_held_to_the_range(float value, int expected) =>
        Assert.Equal(expected, Saturating.Trunc(value));

    [Theory]
    [InlineData(999_999, 2_147_397_170, int.MaxValue)] // wraps to a negative sum unchecked
    [InlineData(50, int.MaxValue, int.MaxValue)]
    [InlineData(-5, int.MinValue, int.MinValue)]
    [InlineData(40, 81, 121)]
    public void A_sum_stops_at_the_ends_of_the_range(int a, int b, int expected) =>
        Assert.Equal(expected, Saturating.Add(a, b));

    /// <summary>
    /// The first row comes close to the lower end but still fits, so it must come back exact. The
    /// second would wrap to int.MaxValue if unchecked.
    /// </summary>
    [Theory]
    [InlineData(100, int.MaxValue, -2147483547)]
    [InlineData(int.MinValue, 1, int.MinValue)]
    [InlineData(340, 120, 220)]
    public void A_difference_stops_at_the_ends_of_the_range(int a, int b, int expected) =>
        Assert.Equal(expected, Saturating.Subtract(a, b));
}
