namespace RingBrawl.Autoplay.Balance;

/// <summary>
/// The careers of the scripted players summed up level by level: one row per player and level, always in
/// the same order (the players as <see cref="CareerPlayers.All"/> lists them, then the levels upwards),
/// with a row also for a level nobody reached, so that two reports line up row for row.
/// </summary>
public sealed class BalanceTable
{
    private BalanceTable(LevelRange levels, IReadOnlyList<LevelBalance> rows, IReadOnlyList<CareerRecord> careers)
    {
        Levels = levels;
        Rows = rows;
        Careers = careers;
    }

    public LevelRange Levels { get; }

    public IReadOnlyList<LevelBalance> Rows { get; }

    public IReadOnlyList<CareerRecord> Careers { get; }

    /// <summary>Bouts on levels outside <paramref name="levels"/> (those a career plays on its way there) are left out.</summary>
    public static BalanceTable Build(IReadOnlyList<CareerRecord> careers, LevelRange levels)
    {
        ArgumentNullException.ThrowIfNull(careers);
        var rows = new List<LevelBalance>(CareerPlayers.All.Count * levels.Count);
        foreach (var player in CareerPlayers.All)
        {
            var bouts = careers.Where(career => career.Player == player).SelectMany(static career => career.Bouts).ToList();
            for (var level = levels.First; level <= levels.Last; level++)
            {
                rows.Add(Summarise(player, level, [.. bouts.Where(bout => bout.Level == level)]));
            }
        }

        return new BalanceTable(levels, rows, careers);
    }

    public LevelBalance Row(CareerPlayer player, int level) => Rows.Single(row => row.Player == player && row.Level == level);

    private static LevelBalance Summarise(CareerPlayer player, int level, IReadOnlyList<BoutResult> bouts)
    {
        if (bouts.Count == 0)
        {
            return new LevelBalance(player, level, 0, 0, null, null, null, null);
        }

        return new LevelBalance(
            player,
            level,
            bouts.Count,
            bouts.Count(static bout => bout.Victory),
            Median([.. bouts.Select(static bout => (double)bout.PlaySeconds)]),
            bouts.Average(static bout => bout.Reward),
            bouts.Average(static bout => bout.HealthLevel),
            bouts.Average(static bout => bout.StrengthLevel));
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        var middle = values.Length / 2;
        return values.Length % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }
}
