namespace RingBrawl.KillCheck;

/// <summary>Judges the progress a killed run left against the steps the same career makes unkilled.</summary>
internal static class KillJudge
{
    /// <summary>
    /// The store must hold the state of the last announced step, or that of the step after it (committed, then
    /// killed before its line was out); anything else is a step undone, half done or done twice.
    /// </summary>
    public static KillVerdict Judge(CareerTrace trace, IReadOnlyList<SavedProgress> announced, SavedProgress stored)
    {
        ArgumentNullException.ThrowIfNull(trace);
        ArgumentNullException.ThrowIfNull(announced);
        var count = announced.Count;
        if (count > trace.Steps || !announced.SequenceEqual(trace.States.Skip(1).Take(count)))
        {
            return KillVerdict.Diverged;
        }

        var last = trace.States[count];
        if (stored == last)
        {
            return KillVerdict.AsAnnounced;
        }

        var next = count < trace.Steps ? trace.States[count + 1] : last;
        if (stored == next)
        {
            return KillVerdict.NextStep;
        }

        if (trace.States.Take(count).Contains(stored))
        {
            return KillVerdict.Lost;
        }

        return SaveStep.FaultOf(stored.Wealth, Math.Min(last.Wealth, next.Wealth), Math.Max(last.Wealth, next.Wealth));
    }

    /// <summary>
    /// Null when the steps a game started on <paramref name="left"/> announced are whole save steps, the first of
    /// them the level start that pays what the killed run left pending, once; otherwise what went wrong.
    /// </summary>
    /// <exception cref="InvalidOperationException">The game announced no step at all, so nothing can be judged.</exception>
    public static KillVerdict? JudgeRestart(SavedProgress left, IReadOnlyList<SavedProgress> announced)
    {
        ArgumentNullException.ThrowIfNull(announced);
        if (announced.Count == 0)
        {
            throw new InvalidOperationException("The next start announced no save step; is the game run with --announce-saves?");
        }

        var before = left;
        for (var i = 0; i < announced.Count; i++)
        {
            var after = announced[i];
            var kind = SaveStep.Classify(before, after);
            if (kind is null)
            {
                return SaveStep.FaultOf(after.Wealth, before.Wealth, before.Wealth);
            }

            // A whole step, but out of order: whatever was pending has not been settled first.
            if (i == 0 && kind != StepKind.LevelStart)
            {
                return KillVerdict.Torn;
            }

            before = after;
        }

        return null;
    }
}
