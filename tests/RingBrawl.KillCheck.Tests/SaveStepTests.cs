using RingBrawl.KillCheck;

namespace RingBrawl.KillCheck.Tests;

public sealed class SaveStepTests
{
    // "level coins pending health strength lost" before and after one commit.
    [Theory]
    [InlineData("5 30 117 1 1 1", "5 147 0 1 1 1", StepKind.LevelStart)]
    [InlineData("5 147 0 1 1 1", "5 147 0 1 1 1", StepKind.LevelStart)]
    [InlineData("- - - - - -", "- 0 0 - - -", StepKind.LevelStart)]
    [InlineData("5 999990 100 1 1 0", "5 999999 0 1 1 0", StepKind.LevelStart)]
    [InlineData("5 147 0 1 1 1", "5 67 0 2 1 1", StepKind.HealthPurchase)]
    [InlineData("5 147 0 - - 1", "5 67 0 - 2 1", StepKind.StrengthPurchase)]
    [InlineData("5 9 0 3 2 1", "6 9 300 3 2 0", StepKind.Victory)]
    [InlineData("- 0 0 - - -", "2 0 50 - - 0", StepKind.Victory)]
    [InlineData("5 30 0 1 1 0", "5 30 117 1 1 1", StepKind.Defeat)]
    public void A_whole_step_is_recognised(string before, string after, StepKind kind) =>
        Assert.Equal(kind, SaveStep.Classify(States.Of(before), States.Of(after)));

    [Theory]
    [InlineData("5 30 117 1 1 1", "5 30 0 1 1 1")] // the reward cleared, never paid
    [InlineData("5 30 117 1 1 1", "5 147 117 1 1 1")] // paid and still pending
    [InlineData("5 30 117 1 1 1", "5 140 0 1 1 1")] // paid short
    [InlineData("5 147 0 1 1 1", "5 67 0 1 1 1")] // coins taken, no upgrade recorded
    [InlineData("5 147 0 1 1 1", "5 147 0 2 1 1")] // an upgrade recorded, no coins taken
    [InlineData("5 147 0 1 1 1", "5 67 0 2 2 1")] // two upgrades for one price
    [InlineData("5 147 0 1 1 1", "5 67 0 3 1 1")] // two levels of one upgrade
    [InlineData("5 9 0 3 2 1", "5 9 300 3 2 0")] // the victory's reward without its level
    [InlineData("5 9 0 3 2 1", "6 9 0 3 2 0")] // the victory's level without its reward
    [InlineData("5 9 0 3 2 1", "7 9 300 3 2 0")] // the level raised twice
    [InlineData("5 30 117 1 1 0", "6 30 300 1 1 0")] // a victory over a reward still pending
    [InlineData("5 30 117 1 1 0", "5 30 80 1 1 1")] // a defeat over a reward still pending
    [InlineData("5 30 0 1 1 0", "6 30 117 1 1 1")] // a defeat that raises the level
    [InlineData("5 30 0 1 1 0", "5 147 117 1 1 1")] // an outcome that pays its own reward at once
    public void Half_a_step_or_two_in_one_is_no_step(string before, string after) =>
        Assert.Null(SaveStep.Classify(States.Of(before), States.Of(after)));
}
