/*
 * Checks how command-line arguments become KillSettings: defaults fill in what is left out, and a
 * wrong set gives null, not an exception. Names and values come in pairs, in any order, as the
 * host given last shows.
 */
using RingBrawl.KillCheck;

namespace RingBrawl.KillCheck.Tests;

public sealed class KillSettingsTests
{
    [Fact]
    public void Only_the_host_is_needed_and_every_other_value_can_be_given()
    {
        Assert.Equal(new KillSettings("g.dll", 200, 6, 5, 30, 3, 1), KillSettings.Parse(["--host", "g.dll"]));
        Assert.Equal(
            new KillSettings("g.dll", 20, 3, 2, 0, -4, 9),
            KillSettings.Parse([
                "--runs", "20", "--bouts", "3", "--start-level", "2", "--start-pending", "0", "--game-seed", "-4", "--seed", "9", "--host", "g.dll",
            ]));
    }

    /// <summary>
    /// Zero is refused for bouts and start level, though the test above accepts it for the pending
    /// reward and a negative game seed.
    /// </summary>
    [Theory]
    [InlineData("--runs 20")] // no host
    [InlineData("--host g.dll --runs")] // a name without its value
    [InlineData("--host g.dll --kills 20")]
    [InlineData("--host g.dll --runs -1")]
    [InlineData("--host g.dll --bouts 0")]
    [InlineData("--host g.dll --start-level 0")]
    [InlineData("--host g.dll --runs ten")]
    [InlineData("--host g.dll --max-delay-ms 400")]
    public void A_wrong_set_of_arguments_is_refused(string line) =>
        Assert.Null(KillSettings.Parse(line.Split(' ')));
}
