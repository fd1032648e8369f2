/*
 * Checks how CareerTrace.Build turns a start and the announced states into a list of step kinds,
 * or refuses them with a fault. States writes each state as level, coins, pending reward, health,
 * strength and lost flag. A good career gives a trace and no fault; a bad one gives the reverse.
 */
using RingBrawl.KillCheck;

namespace RingBrawl.KillCheck.Tests;

public sealed class CareerTraceTests
{
    [Fact]
    public void A_career_of_whole_steps_is_traced_step_by_step()
    {
        // Both upgrades start from level 1 and cost 80 (147 to 67, 209 to 129), as Build demands
        // one price per level.
        var (trace, fault) = CareerTrace.Build(
            States.Of("5 0 30 1 1 0"),
            States.All("5 30 0 1 1 0", "5 30 117 1 1 1", "5 147 0 1 1 1", "5 67 0 2 1 1", "5 67 142 2 1 1", "5 209 0 2 1 1", "5 129 0 2 2 1", "6 129 300 2 2 0"));

        Assert.Null(fault);
        Assert.Equal(
            [StepKind.LevelStart, StepKind.Defeat, StepKind.LevelStart, StepKind.HealthPurchase, StepKind.Defeat, StepKind.LevelStart, StepKind.StrengthPurchase, StepKind.Victory],
            trace!.Kinds);
        Assert.Equal(States.Of("5 0 30 1 1 0"), trace.States[0]);
    }

    [Theory]
    [InlineData("5 0 30 1 1 0|5 0 0 1 1 0|5 30 0 1 1 0", "step 1 ")] // the level start's two writes committed apart
    [InlineData("5 0 30 1 1 0|5 30 0 1 1 0|6 30 0 1 1 0|6 30 50 1 1 0", "step 2 ")] // the victory's level, then its reward
    [InlineData("5 0 200 1 1 0|5 200 0 1 1 0|5 120 0 2 1 0|5 30 0 2 2 0", "step 3 paid 90 for an upgrade from level 1, which cost 80")]
    public void A_career_with_a_step_that_is_not_a_whole_one_is_refused_with_the_step(string career, string expected)
    {
        var states = States.All(career.Split('|'));

        // The first state is the planted start, so step 1 leads to states[1].
        var (trace, fault) = CareerTrace.Build(states[0], states[1..]);

        Assert.Null(trace);
        Assert.Contains(expected, fault, StringComparison.Ordinal);
    }
}
