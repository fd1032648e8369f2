/*
 * Checks that OutputWatcher counts a step only once its "saved" line has ended, and calls back
 * when the awaited number is reached. GameProcess times its kill from that callback, so a
 * half-read line must not trigger it.
 */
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

    [Theory]
    [InlineData(0, 0)] // at once, before anything is read
    [InlineData(2, 2)]
    [InlineData(3, null)] // the third line was cut short: its step is not known to be announced
    public void Only_whole_saved_lines_count_as_announced_steps(int awaited, int? seenWhenCalled)
    {
        int? seen = null;
        // Declared before it is built because the callback reads its Arrivals; seen stays null if
        // the callback never runs.
        OutputWatcher? watcher = null;
        watcher = new OutputWatcher(new StringReader(Output), Stopwatch.StartNew(), awaited, _ => seen = watcher!.Arrivals.Count);

        watcher.ReadToEnd();

        Assert.Equal(seenWhenCalled, seen);
        Assert.Equal(2, watcher.Arrivals.Count);
        // The text keeps the cut tail too, although it adds no arrival.
        Assert.Equal(Output, watcher.Text);
    }
}
