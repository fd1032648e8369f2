using RingBrawl.Autoplay;
using RingBrawl.Autoplay.Balance;
using ScottPlot;

namespace RingBrawl.Tools.Balance;

/// <summary>
/// The balance report's picture: win rate above, median bout length below, by level, one line per player,
/// over the bands the tuning aims for.
/// </summary>
internal static class BalancePlot
{
    public const int Width = 1000;
    public const int Height = 900;

    // What the tuning is judged by: the expert wins at least 80 % of its bouts on every level, the
    // non-upgrader drops below half by level 5, and the median bout lasts 25 to 60 seconds.
    private const double ExpertWinRateGoal = 80;
    private const double HalfOfTheBouts = 50;
    private const double ShortestBout = 25;
    private const double LongestBout = 60;

    private static readonly Dictionary<CareerPlayer, Color> Colours = new()
    {
        [CareerPlayer.Upgrader] = Color.FromHex("#1f6fd1"),
        [CareerPlayer.NonUpgrader] = Color.FromHex("#d1452f"),
        [CareerPlayer.Walker] = Color.FromHex("#8a8a8a"),
        [CareerPlayer.Expert] = Color.FromHex("#2a9d45"),
    };

    public static void Save(BalanceTable table, string path, string tuningName)
    {
        ArgumentNullException.ThrowIfNull(table);
        var multiplot = new Multiplot();
        multiplot.AddPlots(2);
        var careers = table.Careers.Count / CareerPlayers.All.Count;
        DrawWinRates(multiplot.GetPlot(0), table, $"Balance of {tuningName}: {careers} careers a player, levels {table.Levels}");
        DrawBoutLengths(multiplot.GetPlot(1), table);
        multiplot.SharedAxes.ShareX([multiplot.GetPlot(0), multiplot.GetPlot(1)]);
        multiplot.SavePng(path, Width, Height);
    }

    private static void DrawWinRates(Plot plot, BalanceTable table, string title)
    {
        var goal = plot.Add.HorizontalLine(ExpertWinRateGoal, 1.5f, Colours[CareerPlayer.Expert].WithAlpha(0.5), LinePattern.Dashed);
        goal.LegendText = "expert's floor (80 %)";
        var half = plot.Add.HorizontalLine(HalfOfTheBouts, 1.5f, Colours[CareerPlayer.NonUpgrader].WithAlpha(0.5), LinePattern.Dotted);
        half.LegendText = "half the bouts";
        AddLines(plot, table, static row => row.WinRate * 100);
        plot.Title(title);
        plot.YLabel("bouts won (%)");
        plot.Axes.SetLimitsY(0, 105);

        // Bottom left stays clear: every player wins the first levels.
        Finish(plot, table, Alignment.LowerLeft);
    }

    private static void DrawBoutLengths(Plot plot, BalanceTable table)
    {
        var band = plot.Add.VerticalSpan(ShortestBout, LongestBout);
        band.FillStyle.Color = Colors.Green.WithAlpha(0.12);
        band.LineStyle.Width = 0;
        band.LegendText = "25 to 60 s";
        AddLines(plot, table, static row => row.MedianSeconds);
        plot.YLabel("median bout (s of play)");
        plot.XLabel("level");
        var longest = table.Rows.Max(static row => row.MedianSeconds) ?? LongestBout;
        plot.Axes.SetLimitsY(0, Math.Max(LongestBout, longest) * 1.1);

        // No bout is over in a few seconds, so the bottom stays clear.
        Finish(plot, table, Alignment.LowerRight);
    }

    /// <summary>One line per player through the levels it has bouts on; a level nobody reached has no point.</summary>
    private static void AddLines(Plot plot, BalanceTable table, Func<LevelBalance, double?> value)
    {
        for (var index = 0; index < CareerPlayers.All.Count; index++)
        {
            var player = CareerPlayers.All[index];
            var points = table.Rows.Where(row => row.Player == player && value(row) is not null).ToList();
            if (points.Count == 0)
            {
                continue;
            }

            var line = plot.Add.Scatter(
                points.Select(static row => (double)row.Level).ToArray(),
                points.Select(row => value(row)!.Value).ToArray(),
                Colours[player]);
            line.LegendText = CareerPlayers.Name(player);

            // Each line is drawn narrower than the one before, so that all still show where they run together
            // (every player wins the first levels).
            var under = CareerPlayers.All.Count - 1 - index;
            line.LineWidth = 2f + (1.8f * under);
            line.MarkerSize = 6f + (3f * under);
        }
    }

    private static void Finish(Plot plot, BalanceTable table, Alignment legend)
    {
        plot.Axes.SetLimitsX(table.Levels.First - 0.5, table.Levels.Last + 0.5);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(Math.Max(1, table.Levels.Count / 20));
        plot.ShowLegend(legend);

        // The same margins for both, so that the two plots' levels stand one above the other.
        plot.Layout.Fixed(new PixelPadding(80, 30, 50, 60));
        if (SansSerif() is { } face)
        {
            plot.Font.Set(face, FontWeight.Normal, FontSlant.Upright, FontSpacing.Normal);
        }
    }

    // The library's own default face can come out as a serif one where its first choice is not installed.
    private static string? SansSerif() => SansSerifFaces.FirstOrDefault(static face =>
        string.Equals(Fonts.GetTypeface(face, false, false)?.FamilyName, face, StringComparison.OrdinalIgnoreCase));

    private static readonly string[] SansSerifFaces = ["DejaVu Sans", "Liberation Sans", "Noto Sans", "Arial", "Helvetica"];
}
