namespace RingBrawl.Autoplay;

/// <summary>
/// How far a scripted career goes: from the level its progress starts on, level after level, retrying a
/// lost one, until it has won <see cref="LastLevel"/>, or has lost <see cref="MaxDefeatsInARow"/> bouts in
/// a row on one level (a person would give up there too).
/// </summary>
public sealed record CareerPlan(int LastLevel, int MaxDefeatsInARow = CareerPlan.DefaultMaxDefeatsInARow)
{
    /// <summary>
    /// Enough that a player who wins one bout in four still gets through almost always, few enough that a
    /// player who cannot win stops soon.
    /// </summary>
    public const int DefaultMaxDefeatsInARow = 10;

    /// <summary>A career that gets through every level within its tries never plays more bouts than this.</summary>
    public int BoutLimit => LastLevel * MaxDefeatsInARow;

    /// <summary>Why the career ends after these bouts, or null while it goes on.</summary>
    public CareerEnd? EndAfter(IReadOnlyList<BoutResult> bouts)
    {
        ArgumentNullException.ThrowIfNull(bouts);
        if (bouts.Count == 0)
        {
            return null;
        }

        var last = bouts[^1];
        if (!last.Finished)
        {
            return CareerEnd.Unfinished;
        }

        if (last.Victory && last.Level >= LastLevel)
        {
            return CareerEnd.WonLastLevel;
        }

        if (DefeatsInARow(bouts) >= MaxDefeatsInARow)
        {
            return CareerEnd.GaveUp;
        }

        return bouts.Count >= BoutLimit ? CareerEnd.BoutLimit : null;
    }

    private static int DefeatsInARow(IReadOnlyList<BoutResult> bouts)
    {
        var count = 0;
        for (var index = bouts.Count - 1; index >= 0 && !bouts[index].Victory && bouts[index].Level == bouts[^1].Level; index--)
        {
            count++;
        }

        return count;
    }
}
