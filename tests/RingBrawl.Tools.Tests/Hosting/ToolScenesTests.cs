/*
 * Plays tool scenes for five frames in a child process whose home and data folders point into a
 * temporary root. No data folder is given on the command line, so a run that saved anything would
 * create one of those two folders.
 */
using RingBrawl.TestSupport;

namespace RingBrawl.Tools.Tests.Hosting;

/// <summary>The scenes the tools play in place of the game's, run by the tools' own program.</summary>
public sealed class ToolScenesTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData("--headless", "--showcase", "--frames", "5")]
    [InlineData("--headless", "--test-scene", "crowd-victory", "--frames", "5")]
    public void A_scene_played_in_place_of_the_game_without_a_data_folder_leaves_the_players_folders_alone(params string[] arguments)
    {
        var players = new Dictionary<string, string?>
        {
            ["HOME"] = _root.PathOf("home"),
            ["XDG_DATA_HOME"] = _root.PathOf("xdg"),
        };

        var (exitCode, output, errors) = HostProcess.Tools.Run(players, arguments);

        Assert.True(exitCode == 0, errors);
        Assert.Contains("5 frames", output, StringComparison.Ordinal);
        // Existence alone is the test: even an empty folder would mean that the run touched the
        // player's files.
        Assert.False(Directory.Exists(_root.PathOf("xdg")));
        Assert.False(Directory.Exists(_root.PathOf("home")));
    }
}
