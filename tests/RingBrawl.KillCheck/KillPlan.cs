namespace RingBrawl.KillCheck;

/// <summary>When to kill a run: <paramref name="Delay"/> after it has announced <paramref name="AfterSteps"/> save steps.</summary>
/// <remarks>
/// Keyed to the run's own progress rather than to the clock since its start, so that a busy machine, which
/// slows some runs more than others, still spreads the kills over every step of the career.
/// </remarks>
internal sealed record KillPlan(int AfterSteps, TimeSpan Delay);
