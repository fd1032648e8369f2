namespace RingBrawl.Autoplay;

/// <summary>Plays a scripted career on a runner's engine, from the level loaded now, as its plan says.</summary>
public static class CareerRunner
{
    /// <param name="onBout">Hears each bout as soon as it has ended.</param>
    public static CareerRecord Play(BoutRunner runner, CareerPlayer player, int seed, CareerPlan plan, Action<BoutResult>? onBout = null)
    {
        ArgumentNullException.ThrowIfNull(runner);
        ArgumentNullException.ThrowIfNull(plan);
        var bouts = new List<BoutResult>();
        foreach (var bout in runner.Play(plan.BoutLimit))
        {
            bouts.Add(bout);
            onBout?.Invoke(bout);
            if (plan.EndAfter(bouts) is { } end)
            {
                return new CareerRecord(player, seed, end, bouts);
            }
        }

        // The runner stops early only when the run itself was stopped.
        return new CareerRecord(player, seed, CareerEnd.Stopped, bouts);
    }
}
