using System.Diagnostics;
using RingBrawl.KillCheck;

namespace RingBrawl.KillCheck.Tests;

public sealed class OutputWatcherTests
{
    private const string Output =
        "saved CurrentLevel=5 PlayerCoins=30 PlayerAddCoins=0 PlayerHealthRate=1 PlayerStrengthRate=1 PreviousLooseState=0\n"
        + "bout 1: defeat, level 5 (saved nothing)\n"
        + "saved CurrentLevel=5 PlayerCoins=30 PlayerAddCoins=117 PlayerHealthRate=1 PlayerStrengthRate=1 PreviousLooseState=1\n"
        + "saved CurrentLevel=5 PlayerCoins=147 Player";

    [Fact]
    public async Task Only_whole_saved_lines_count_as_announced_steps()
    {
        var watcher = new OutputWatcher(new StringReader(Output), Stopwatch.StartNew(), awaitedSteps: 2);
        Assert.False(watcher.Awaited.IsCompleted);

        await watcher.ReadToEndAsync();

        Assert.True(watcher.Awaited.IsCompleted);
        Assert.Equal(2, watcher.Arrivals.Count);
        Assert.Equal(Output, watcher.Text);
    }

    [Fact]
    public async Task The_end_of_the_output_ends_a_wait_for_more_steps_than_came()
    {
        // The third line was cut short: its step is not known to be announced, and the run has ended.
        var watcher = new OutputWatcher(new StringReader(Output), Stopwatch.StartNew(), awaitedSteps: 3);

        await watcher.ReadToEndAsync();

        Assert.True(watcher.Awaited.IsCompleted);
        Assert.Equal(2, watcher.Arrivals.Count);
    }
}
