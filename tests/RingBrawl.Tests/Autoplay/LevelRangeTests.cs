/*
 * Pins down how level ranges are read from text and written back. Accepted texts must give the
 * right two ends, with a single number standing for both, and refused texts must give the exact
 * message. The cases sit on the limits of 1 and 1000 and just outside them.
 */
using RingBrawl.Autoplay;

namespace RingBrawl.Tests.Autoplay;

public sealed class LevelRangeTests
{
    [Theory]
    [InlineData("1-10", 1, 10)]
    [InlineData("4", 4, 4)]
    [InlineData("7-7", 7, 7)]
    [InlineData("1-1000", 1, 1000)]
    public void Reads_a_range_or_a_single_level(string text, int first, int last)
    {
        Assert.True(LevelRange.TryParse(text, out var range, out var problem), problem);
        Assert.Equal(new LevelRange(first, last), range);
        // A range whose ends are equal is written as one number, so "7-7" comes back as "7" while
        // the other texts return unchanged.
        Assert.Equal(text == "7-7" ? "7" : text, range.ToString());
    }

    [Theory]
    [InlineData("0-3", "expects levels as A-B or A, whole numbers from 1 to 1000, not '0-3'")]
    [InlineData("1-1001", "expects levels as A-B or A, whole numbers from 1 to 1000, not '1-1001'")]
    [InlineData("-3", "expects levels as A-B or A, whole numbers from 1 to 1000, not '-3'")]
    [InlineData("1-", "expects levels as A-B or A, whole numbers from 1 to 1000, not '1-'")]
    [InlineData("1-2-3", "expects levels as A-B or A, whole numbers from 1 to 1000, not '1-2-3'")]
    [InlineData("one", "expects levels as A-B or A, whole numbers from 1 to 1000, not 'one'")]
    [InlineData(" 2", "expects levels as A-B or A, whole numbers from 1 to 1000, not ' 2'")]
    [InlineData("5-3", "expects the first level before the last, not '5-3'")]
    public void Refuses_anything_else_and_says_why(string text, string expected)
    {
        // The whole message is compared, including the quoted input. "5-3" has two valid levels
        // and so gets the message about their order, not the one about the format.
        Assert.False(LevelRange.TryParse(text, out _, out var problem));
        Assert.Equal(expected, problem);
    }
}
