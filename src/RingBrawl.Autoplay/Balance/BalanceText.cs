/*
 * Turns a finished BalanceTable into one string, computing no statistics of its own beyond
 * counting how careers ended. Render walks the players in their fixed order, passes the header and
 * each level's row through the same Line layout, and closes each block with the sentence Ends
 * builds from the table's careers. Numbers are formatted with the invariant culture, so the
 * machine's regional settings don't alter them.
 */
using System.Globalization;
using System.Text;

namespace RingBrawl.Autoplay.Balance;

/// <summary>
/// The balance table for the terminal: for each player its rows level by level under one header, then a
/// line on how its careers ended. Fixed columns and order, so two runs can be read side by side.
/// </summary>
public static class BalanceText
{
    /// <summary>
    /// Parsed once and reused for header and rows. A negative width aligns left, a positive one
    /// right; widths are minimums, so a longer cell is not cut but pushes the rest of its line
    /// along. Line must be given at least nine cells, or formatting throws.
    /// </summary>
    private static readonly CompositeFormat Format = CompositeFormat.Parse("{0,-13}{1,6}{2,7}{3,7}{4,10}{5,10}{6,13}{7,11}{8,13}");

    public static string Render(BalanceTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var text = new StringBuilder();
        foreach (var player in CareerPlayers.All)
        {
            text.AppendLine(Line("player", "level", "bouts", "wins", "win rate", "median s", "mean reward", "health LV", "strength LV"));
            foreach (var row in table.Rows.Where(row => row.Player == player))
            {
                // The win rate is stored as a share and shown as a percentage: 30 wins in 32 bouts
                // is 0.9375, printed as "93.8 %". Without bouts it is null and prints "-".
                text.AppendLine(Line(
                    CareerPlayers.Name(row.Player),
                    Whole(row.Level),
                    Whole(row.Bouts),
                    Whole(row.Wins),
                    row.WinRate is { } rate ? (rate * 100).ToString("0.0", CultureInfo.InvariantCulture) + " %" : "-",
                    Fixed(row.MedianSeconds, "0.0"),
                    Fixed(row.MeanReward, "0.0"),
                    Fixed(row.HealthLevel, "0.00"),
                    Fixed(row.StrengthLevel, "0.00")));
            }

            text.AppendLine(Ends(player, table)).AppendLine();
        }

        return text.ToString();
    }

    /// <summary>"upgrader: 32 careers; 30 won level 10, 2 gave up (at level 7: 2)".</summary>
    private static string Ends(CareerPlayer player, BalanceTable table)
    {
        var careers = table.Careers.Where(career => career.Player == player).ToList();
        var line = new StringBuilder($"{CareerPlayers.Name(player)}: {careers.Count} career{(careers.Count == 1 ? string.Empty : "s")}");
        // Only the first ending printed follows a semicolon; later ones follow commas.
        var separator = "; ";
        foreach (var end in Enum.GetValues<CareerEnd>())
        {
            var ended = careers.Where(career => career.End == end).ToList();
            if (ended.Count == 0)
            {
                continue;
            }

            line.Append(separator).Append(ended.Count).Append(' ').Append(Describe(end, table.Levels));
            separator = ", ";
            if (end != CareerEnd.WonLastLevel)
            {
                // Groups careers by the level of their last bout, lowest first. Careers without
                // bouts are filtered out first, because [^1] throws on an empty list.
                var where = ended.Where(static career => career.Bouts.Count > 0)
                    .GroupBy(static career => career.Bouts[^1].Level)
                    .OrderBy(static group => group.Key)
                    .Select(static group => $"at level {group.Key}: {group.Count()}");
                line.Append(" (").AppendJoin(", ", where).Append(')');
            }
        }

        return line.ToString();
    }

    private static string Describe(CareerEnd end, LevelRange levels) => end switch
    {
        CareerEnd.WonLastLevel => $"won level {levels.Last}",
        CareerEnd.GaveUp => "gave up after losing too often in a row",
        CareerEnd.Unfinished => "stopped at a bout that did not end",
        CareerEnd.BoutLimit => "stopped at the bout limit with the level not rising",
        CareerEnd.Stopped => "were stopped from outside",
        _ => end.ToString(),
    };

    private static string Line(params object[] cells) => string.Format(CultureInfo.InvariantCulture, Format, cells).TrimEnd();

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Fixed(double? value, string format) => value?.ToString(format, CultureInfo.InvariantCulture) ?? "-";
}
