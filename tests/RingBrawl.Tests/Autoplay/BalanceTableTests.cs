/*
 * Runs one fixed set of careers through BalanceTable and checks it at three stages: the figures in
 * the rows, the CSV and the printed text. Each test builds its own table from the shared Careers
 * array for levels 2 to 4, so changing one bout there can move the expected values of several
 * tests. Those values are worked out by hand from the bouts; no engine or scene runs here.
 */
using RingBrawl.Autoplay;
using RingBrawl.Autoplay.Balance;

namespace RingBrawl.Tests.Autoplay;

public sealed class BalanceTableTests
{
    // Two upgrader careers, a non-upgrader career and an expert career, reported on levels 2 to 4: level 1 is
    // only the way there, level 4 was never reached and the walker played no career.
    private static readonly CareerRecord[] Careers =
    [
        new(CareerPlayer.NonUpgrader, 1, CareerEnd.GaveUp,
            [Bouts.Won(1, 22f), Bouts.Lost(2, 31f, reward: 12), Bouts.Lost(2, 33f, reward: 20), Bouts.Lost(2, 35f, reward: 16)]),
        new(CareerPlayer.Upgrader, 1, CareerEnd.WonLastLevel,
            [Bouts.Won(1, 20f), Bouts.Lost(2, 40f, reward: 20), Bouts.Won(2, 30f, reward: 90, health: 2), Bouts.Won(3, 24f, reward: 140, health: 2, strength: 2)]),
        new(CareerPlayer.Upgrader, 2, CareerEnd.WonLastLevel,
            [Bouts.Won(1, 26f), Bouts.Won(2, 28f, reward: 90, strength: 2), Bouts.Won(3, 27.25f, reward: 140, health: 2, strength: 2)]),
        new(CareerPlayer.Expert, 1, CareerEnd.WonLastLevel,
            [Bouts.Won(1, 25f), Bouts.Won(2, 26.5f, reward: 90), Bouts.Won(3, 29f, reward: 140, health: 2)]),
    ];

    [Fact]
    public void Rows_come_player_by_player_level_by_level_with_a_row_for_a_level_nobody_reached()
    {
        var table = BalanceTable.Build(Careers, new LevelRange(2, 4));

        // Four players times three levels makes twelve rows. The expected order is generated from
        // CareerPlayers.All, so this check alone would still pass if that list were reordered.
        Assert.Equal(
            [.. CareerPlayers.All.SelectMany(static player => new[] { (player, 2), (player, 3), (player, 4) })],
            table.Rows.Select(static row => (row.Player, row.Level)));
        // Pins the order of the list itself, which the check above takes for granted.
        Assert.Equal([CareerPlayer.Upgrader, CareerPlayer.NonUpgrader, CareerPlayer.Walker, CareerPlayer.Expert], CareerPlayers.All);
        // A level without bouts keeps its row: the counts are zero, while the win rate, median and
        // means are null because there is nothing to divide by.
        Assert.Equal(new LevelBalance(CareerPlayer.Upgrader, 4, 0, 0, null, null, null, null), table.Row(CareerPlayer.Upgrader, 4));
        Assert.Null(table.Row(CareerPlayer.Upgrader, 4).WinRate);
        Assert.Equal(0, table.Row(CareerPlayer.Walker, 2).Bouts);
    }

    [Fact]
    public void A_row_counts_every_bout_on_its_level_over_all_the_players_careers()
    {
        var table = BalanceTable.Build(Careers, new LevelRange(2, 4));

        // Three bouts on level 2: lost in 40 s, won in 30 s and 28 s (median 30); levels 1+2+1 and 1+1+2.
        var second = table.Row(CareerPlayer.Upgrader, 2);
        Assert.Equal((3, 2), (second.Bouts, second.Wins));
        Assert.Equal(2.0 / 3, second.WinRate!.Value, 9);
        Assert.Equal(30.0, second.MedianSeconds);
        // Rewards of 20, 90 and 90 over three bouts; the lost bout's reward counts towards the
        // mean too.
        Assert.Equal(200.0 / 3, second.MeanReward!.Value, 9);
        Assert.Equal(4.0 / 3, second.HealthLevel!.Value, 9);
        Assert.Equal(4.0 / 3, second.StrengthLevel!.Value, 9);

        // Two bouts: the median of an even count is the mean of the middle two.
        Assert.Equal(25.625, table.Row(CareerPlayer.Upgrader, 3).MedianSeconds);
        // Three defeats give a win rate of 0.0, not null; null is kept for a level with no bouts
        // at all.
        Assert.Equal(0.0, table.Row(CareerPlayer.NonUpgrader, 2).WinRate);
    }

    [Fact]
    public void The_csv_has_its_fixed_header_fixed_decimals_and_empty_fields_where_there_were_no_bouts()
    {
        using var text = new StringWriter();

        BalanceCsv.Write(BalanceTable.Build(Careers, new LevelRange(2, 4)), text);

        // Only the expected text has its line endings normalised, so the writer itself must put
        // out a bare \n on every platform. The blank last line of the literal stands for the
        // newline after the final row. Rounding shows here as well: the median of 25.625 is
        // written as 25.6.
        Assert.Equal(
            """
            player,level,bouts,wins,win_rate,median_seconds,mean_reward,health_level,strength_level
            upgrader,2,3,2,0.667,30.0,66.7,1.33,1.33
            upgrader,3,2,2,1.000,25.6,140.0,2.00,2.00
            upgrader,4,0,0,,,,,
            non-upgrader,2,3,0,0.000,33.0,16.0,1.00,1.00
            non-upgrader,3,0,0,,,,,
            non-upgrader,4,0,0,,,,,
            walker,2,0,0,,,,,
            walker,3,0,0,,,,,
            walker,4,0,0,,,,,
            expert,2,1,1,1.000,26.5,90.0,1.00,1.00
            expert,3,1,1,1.000,29.0,140.0,2.00,1.00
            expert,4,0,0,,,,,

            """.ReplaceLineEndings("\n"),
            text.ToString());
    }

    [Fact]
    public void The_printed_table_shows_each_players_rows_under_a_header_and_how_its_careers_ended()
    {
        // Each player takes six lines: the header, three level rows, the summary of careers and a
        // blank line. The blocks therefore start at 0, 6, 12 and 18, and index 20 is the expert's
        // row for level 3.
        var lines = BalanceText.Render(BalanceTable.Build(Careers, new LevelRange(2, 4))).ReplaceLineEndings("\n").Split('\n');

        Assert.Equal("player        level  bouts   wins  win rate  median s  mean reward  health LV  strength LV", lines[0]);
        Assert.Equal("upgrader          2      3      2    66.7 %      30.0         66.7       1.33         1.33", lines[1]);
        Assert.Equal("upgrader          4      0      0         -         -            -          -            -", lines[3]);
        // How a career ended comes from its record, not from its bouts, and the level named is the
        // top of the reported range: the last bouts in these two careers were on level 3.
        Assert.Equal("upgrader: 2 careers; 2 won level 4", lines[4]);
        Assert.Equal(lines[0], lines[6]);
        Assert.Equal("non-upgrader: 1 career; 1 gave up after losing too often in a row (at level 2: 1)", lines[10]);
        Assert.Equal("walker: 0 careers", lines[16]);
        Assert.Equal("expert            3      1      1   100.0 %      29.0        140.0       2.00         1.00", lines[20]);
    }
}
