using RingBrawl.Autoplay;

namespace RingBrawl.Tests.Autoplay;

public sealed class CareerPlanTests
{
    [Theory]
    [InlineData("", null)]
    [InlineData("W1 W2", null)]
    [InlineData("W1 W2 W3", CareerEnd.WonLastLevel)]
    [InlineData("W1 L2 L2 W2 W3", CareerEnd.WonLastLevel)]
    [InlineData("W1 L2x4", CareerEnd.GaveUp)]
    [InlineData("W1 L2x3", null)]
    [InlineData("L1x3 W1 L2x3", null)] // defeats on different levels do not add up
    [InlineData("L2x2 W2 L2x2", null)] // nor do defeats on one level with a win between them
    [InlineData("W1 U2", CareerEnd.Unfinished)]
    [InlineData("L3x4", CareerEnd.GaveUp)] // a lost last level is given up like any other
    [InlineData("W1x11", null)]
    [InlineData("W1x12", CareerEnd.BoutLimit)] // a level that never rises (a tuning that fixes it)
    public void A_career_ends_when_it_has_won_the_last_level_or_stops_getting_anywhere(string bouts, CareerEnd? expected)
    {
        var plan = new CareerPlan(LastLevel: 3, MaxDefeatsInARow: 4);

        Assert.Equal(expected, plan.EndAfter(Bouts.Parse(bouts)));
    }

    [Fact]
    public void A_career_that_needs_every_try_on_every_level_still_fits_under_the_bout_limit()
    {
        var plan = new CareerPlan(LastLevel: 3, MaxDefeatsInARow: 4);
        var bouts = Bouts.Parse("L1x3 W1 L2x3 W2 L3x3");

        Assert.True(bouts.Count < plan.BoutLimit);
        Assert.Null(plan.EndAfter(bouts));
    }
}
