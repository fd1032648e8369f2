using System.Globalization;

namespace RingBrawl.Autoplay.Balance;

/// <summary>
/// The balance table as CSV, made to be compared between runs: a fixed header, the rows in the table's fixed
/// order, numbers with a fixed number of decimals and a point, and an empty field where a level had no bouts.
/// </summary>
public static class BalanceCsv
{
    public const string Header = "player,level,bouts,wins,win_rate,median_seconds,mean_reward,health_level,strength_level";

    public static void Write(BalanceTable table, TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(writer);
        writer.Write(Header);
        writer.Write('\n');
        foreach (var row in table.Rows)
        {
            writer.Write(string.Join(
                ',',
                CareerPlayers.Name(row.Player),
                Whole(row.Level),
                Whole(row.Bouts),
                Whole(row.Wins),
                Fixed(row.WinRate, "0.000"),
                Fixed(row.MedianSeconds, "0.0"),
                Fixed(row.MeanReward, "0.0"),
                Fixed(row.HealthLevel, "0.00"),
                Fixed(row.StrengthLevel, "0.00")));
            writer.Write('\n');
        }
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Fixed(double? value, string format) => value?.ToString(format, CultureInfo.InvariantCulture) ?? string.Empty;
}
