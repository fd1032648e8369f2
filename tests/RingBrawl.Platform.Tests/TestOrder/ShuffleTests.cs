/*
 * Checks Shuffle.ByName, which sorts by ordinal name before its seeded swaps so that the listing
 * order cannot matter, and TestOrderSeed.Parse, which turns the variable's text into a seed. Both
 * are called directly, so the outcome depends neither on the environment nor on the running order.
 */
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.TestOrder;

/// <summary>The shuffled test order must be repeatable from its seed, or a failing order could not be rerun.</summary>
public sealed class ShuffleTests
{
    private static readonly string[] Names = [.. Enumerable.Range(0, 40).Select(i => $"Test {i:00}")];

    [Fact]
    public void One_seed_gives_one_order_whatever_order_the_runner_listed_the_items_in()
    {
        var listed = Shuffle.ByName(Names, name => name, 17, "scope");
        var reversed = Shuffle.ByName(Names.Reverse(), name => name, 17, "scope");

        Assert.Equal(listed, reversed);
        // Sorting both sides shows that the shuffle just moves items: none is lost or doubled.
        Assert.Equal(Names.Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
        Assert.NotEqual(listed, Shuffle.ByName(Names, name => name, 18, "scope"));
        // The two-digit names are already in ordinal order, so an unshuffled list would equal
        // them.
        Assert.NotEqual(Names, listed);
    }

    [Theory]
    [InlineData(null, 99)]
    [InlineData("", 99)]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    public void The_seed_comes_from_the_variable_or_is_fresh_when_it_is_unset(string? text, int expected)
    {
        Assert.Equal(expected, TestOrderSeed.Parse(text, fresh: 99));
    }

    [Theory]
    [InlineData("seven")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void A_seed_that_is_not_a_whole_number_is_an_error_naming_the_variable(string text)
    {
        // "1.5" fails because no decimal point is allowed, 99999999999 because it exceeds the int
        // maximum of 2147483647.
        var error = Assert.Throws<InvalidOperationException>(() => TestOrderSeed.Parse(text, fresh: 0));

        Assert.Contains(TestOrderSeed.VariableName, error.Message, StringComparison.Ordinal);
    }
}
