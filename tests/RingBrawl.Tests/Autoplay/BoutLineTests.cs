/*
 * Checks the two written forms of autoplay results: the readable line from BoutResult.Describe and
 * the one-line JSON that CareerJson writes and reads back. The readable line is compared word for
 * word, while the JSON is judged by what survives the round trip and by what FromLine refuses.
 */
using RingBrawl.Autoplay;

namespace RingBrawl.Tests.Autoplay;

public sealed class BoutLineTests
{
    /// <summary>
    /// The rows cover victory, defeat and an unfinished bout. Seconds are rounded to one decimal,
    /// so 21.96 reads 22.0; counts of one drop the plural s, and the crown is left out when there
    /// was none.
    /// </summary>
    public static TheoryData<BoutResult, string> Lines => new()
    {
        {
            new BoutResult(3, true, true, 3, 34.12f, 2046, 2.5f, 221, 271, 2, 1, true, SpecialAttacks: 4, Knockdowns: 1, CrownsEarned: 2),
            "bout 3: victory, level 3, 34.1 s of play, 2046 frames, reward 221, coins 271, health LV. 2, strength LV. 1, crown, best combo x2.5, 4 special attacks, 1 knockdown, 2 crowns"
        },
        {
            new BoutResult(4, true, false, 4, 21.96f, 1500, 1.8f, 30, 80, 2, 2, false, SpecialAttacks: 1, Knockdowns: 2, CrownsEarned: 1),
            "bout 4: defeat, level 4, 22.0 s of play, 1500 frames, reward 30, coins 80, health LV. 2, strength LV. 2, best combo x1.8, 1 special attack, 2 knockdowns, 1 crown"
        },
        {
            new BoutResult(1, false, false, 1, 600f, 36120, 1f, 0, 0, 1, 1, false),
            "bout 1: unfinished after 600.0 s of play, level 1, 36120 frames, reward 0, coins 0, health LV. 1, strength LV. 1, best combo x1.0, 0 special attacks, 0 knockdowns, 0 crowns"
        },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_bout_line_says_how_the_bout_went_and_where_it_left_the_player(BoutResult bout, string expected) =>
        Assert.Equal(expected, bout.Describe());

    [Fact]
    public void A_career_comes_back_from_its_line_of_json_bout_for_bout()
    {
        // The negative seed and the summed float test that the sign and the exact seconds survive,
        // as the bouts are compared without a tolerance.
        var career = new CareerRecord(CareerPlayer.NonUpgrader, -12, CareerEnd.GaveUp, [Bouts.Won(1, 34.1f), Bouts.Lost(2, 0.1f + 0.2f)]);

        var line = CareerJson.ToLine(career);
        var back = CareerJson.FromLine(line);

        // One career takes one line, so a line break inside it would cut the record in two.
        Assert.DoesNotContain('\n', line);
        Assert.Equal((career.Player, career.Seed, career.End), (back.Player, back.Seed, back.End));
        Assert.Equal(career.Bouts, back.Bouts);
    }

    /// <summary>
    /// "null" and the last row are well-formed JSON, so parsing alone does not refuse them: the
    /// first holds no career, the second names a player that does not exist.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("bout 1: victory")]
    [InlineData("{\"player\":\"Champion\",\"seed\":1,\"end\":\"GaveUp\",\"bouts\":[]}")]
    public void A_line_that_is_not_a_career_is_refused(string line) =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => CareerJson.FromLine(line));
}
