/*
 * Checks the reading of "saved" lines back into progress, first one line at a time, then over a
 * run's whole output. ParseLine answers null for a line it cannot read. GameRun.ReadAnnounced
 * skips lines without the prefix, but throws when a complete line that has it gives null.
 */
using RingBrawl.KillCheck;

namespace RingBrawl.KillCheck.Tests;

public sealed class SavedProgressTests
{
    /// <summary>
    /// Values are matched by name, not position: the reversed line still yields health 2 and
    /// strength 3. A dash reads as absent, which differs from 0, and negative coins are kept.
    /// </summary>
    [Theory]
    [InlineData("saved CurrentLevel=5 PlayerCoins=30 PlayerAddCoins=117 PlayerHealthRate=2 PlayerStrengthRate=1 PreviousLooseState=1", "5 30 117 2 1 1")]
    [InlineData("saved CurrentLevel=- PlayerCoins=-4 PlayerAddCoins=0 PlayerHealthRate=- PlayerStrengthRate=- PreviousLooseState=-", "- -4 0 - - -")]
    [InlineData("saved PreviousLooseState=0 PlayerStrengthRate=3 PlayerHealthRate=2 PlayerAddCoins=0 PlayerCoins=9 CurrentLevel=6", "6 9 0 2 3 0")]
    public void An_announced_line_reads_as_the_values_it_names(string line, string expected) =>
        Assert.Equal(States.Of(expected), SavedProgress.ParseLine(line));

    /// <summary>
    /// The third case still has six pairs, but one name is repeated and the coins are missing. The
    /// fifth ends in the letter O, and the sixth exceeds the int maximum of 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("saved CurrentLevel=5 PlayerCoins=30 PlayerAddCoins=117 PlayerHealthRate=2 PlayerStrengthRate=1")]
    [InlineData("saved CurrentLevel=5 PlayerCoins=30 PlayerAddCoins=117 PlayerHealthRate=2 PlayerStrengthRate=1 PreviousLooseState=1 Extra=1")]
    [InlineData("saved CurrentLevel=5 CurrentLevel=5 PlayerAddCoins=117 PlayerHealthRate=2 PlayerStrengthRate=1 PreviousLooseState=1")]
    [InlineData("saved CurrentLevel=5 Coins=30 PlayerAddCoins=117 PlayerHealthRate=2 PlayerStrengthRate=1 PreviousLooseState=1")]
    [InlineData("saved CurrentLevel=5 PlayerCoins=3O PlayerAddCoins=117 PlayerHealthRate=2 PlayerStrengthRate=1 PreviousLooseState=1")]
    [InlineData("saved CurrentLevel=5 PlayerCoins=99999999999 PlayerAddCoins=117 PlayerHealthRate=2 PlayerStrengthRate=1 PreviousLooseState=1")]
    [InlineData("saved CurrentLevel PlayerCoins=30 PlayerAddCoins=117 PlayerHealthRate=2 PlayerStrengthRate=1 PreviousLooseState=1")]
    [InlineData("bout 1: defeat, level 5, 31.1 s of play, 2321 frames")]
    public void A_line_that_is_not_a_whole_announcement_reads_as_none(string line) =>
        Assert.Null(SavedProgress.ParseLine(line));

    [Fact]
    public void The_announced_steps_of_an_output_skip_other_lines_and_a_last_line_cut_short()
    {
        var output = "saved CurrentLevel=5 PlayerCoins=30 PlayerAddCoins=0 PlayerHealthRate=1 PlayerStrengthRate=1 PreviousLooseState=0\n"
                     + "bout 1: defeat, level 5\n"
                     + "saved CurrentLevel=5 PlayerCoins=30 PlayerAddCoins=117 PlayerHealthRate=1 PlayerStrengthRate=1 PreviousLooseState=1\n"
                     + "saved CurrentLevel=5 PlayerCoins=147 PlayerAddCoins=0 Player";

        // Splitting at line ends leaves the cut text as the last piece, which is dropped unread;
        // parsing it would throw.
        Assert.Equal(States.All("5 30 0 1 1 0", "5 30 117 1 1 1"), GameRun.ReadAnnounced(output));
    }

    /// <summary>
    /// Skipping such a line would shift the later steps by one, and KillJudge compares them by
    /// position.
    /// </summary>
    [Fact]
    public void A_whole_announcement_the_check_cannot_read_stops_it() =>
        Assert.Throws<InvalidOperationException>(() => GameRun.ReadAnnounced("saved CurrentLevel=five\n"));
}
