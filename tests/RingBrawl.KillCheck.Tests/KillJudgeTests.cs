using RingBrawl.KillCheck;

namespace RingBrawl.KillCheck.Tests;

public sealed class KillJudgeTests
{
    // From a lost bout's pending reward: the level start pays it, a health upgrade is bought, the bout is lost again.
    private readonly CareerTrace _career = CareerTrace.Build(
        States.Of("5 30 117 1 1 1"),
        States.All("5 147 0 1 1 1", "5 67 0 2 1 1", "5 67 142 2 1 1")).Trace!;

    [Theory]
    [InlineData(0, "5 30 117 1 1 1", KillVerdict.AsAnnounced)] // killed before the first step
    [InlineData(0, "5 147 0 1 1 1", KillVerdict.NextStep)] // the level start committed, its line not yet out
    [InlineData(2, "5 67 0 2 1 1", KillVerdict.AsAnnounced)]
    [InlineData(2, "5 67 142 2 1 1", KillVerdict.NextStep)]
    [InlineData(3, "5 67 142 2 1 1", KillVerdict.AsAnnounced)] // after the last step
    [InlineData(2, "5 147 0 1 1 1", KillVerdict.Lost)] // an announced purchase undone
    [InlineData(0, "5 30 0 1 1 1", KillVerdict.Lost)] // the reward cleared, never paid
    [InlineData(0, "5 147 117 1 1 1", KillVerdict.PaidTwice)] // paid and still pending
    [InlineData(1, "5 67 0 1 1 1", KillVerdict.Torn)] // coins taken for an upgrade not recorded
    [InlineData(1, "5 147 0 2 1 1", KillVerdict.Torn)] // an upgrade recorded, no coins taken
    [InlineData(3, "5 67 0 2 1 1", KillVerdict.Lost)] // the last outcome undone
    public void What_a_kill_left_is_judged_against_the_last_announced_step_and_the_next(int announced, string stored, KillVerdict expected) =>
        Assert.Equal(expected, KillJudge.Judge(_career, _career.States.Skip(1).Take(announced).ToList(), States.Of(stored)));

    [Theory]
    [InlineData("5 147 0 1 1 1|5 68 0 2 1 1")] // another price than the career unkilled paid
    [InlineData("5 147 0 1 1 1|5 67 0 2 1 1|5 67 142 2 1 1|5 209 0 2 1 1")] // more steps than the career has
    public void A_run_that_announced_other_steps_than_the_career_cannot_be_judged(string announced) =>
        Assert.Equal(KillVerdict.Diverged, KillJudge.Judge(_career, States.All(announced.Split('|')), States.Of("5 67 0 2 1 1")));

    [Theory]
    [InlineData("5 30 117 1 1 1", "5 147 0 1 1 1", null)]
    [InlineData("5 147 0 1 1 1", "5 147 0 1 1 1|5 67 0 2 1 1", null)] // nothing pending, then a purchase
    [InlineData("5 30 117 1 1 1", "5 30 0 1 1 1", KillVerdict.Lost)]
    [InlineData("5 30 117 1 1 1", "5 147 117 1 1 1", KillVerdict.PaidTwice)]
    [InlineData("5 30 0 1 1 1", "5 30 0 1 1 1|5 30 50 1 1 1|5 30 0 1 1 1", KillVerdict.Lost)] // a second step clears a reward unpaid
    [InlineData("5 147 0 1 1 1", "5 67 0 2 1 1", KillVerdict.Torn)] // no level start first
    public void The_next_start_must_open_with_a_level_start_that_pays_what_the_kill_left_once(
        string left, string announced, KillVerdict? expected) =>
        Assert.Equal(expected, KillJudge.JudgeRestart(States.Of(left), States.All(announced.Split('|'))));

    [Fact]
    public void A_next_start_that_announced_nothing_stops_the_check() =>
        Assert.Throws<InvalidOperationException>(() => KillJudge.JudgeRestart(States.Of("5 30 117 1 1 1"), []));
}
