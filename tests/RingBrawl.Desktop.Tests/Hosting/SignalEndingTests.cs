/*
 * Drives SignalEnding with a real engine, a hand-fired clock and a list in place of the call that
 * ends the process. Handle returns true when it takes the signal on itself and false when the
 * process should be left to end. Tests call Frame to mark that the game has come up, and fire the
 * captured timer to let the grace run out.
 */
using RingBrawl.Desktop.Hosting;
using RingBrawl.Platform;

namespace RingBrawl.Desktop.Tests.Hosting;

/// <summary>The signals that end a run: the first through the next frame, a second at once, and one before any frame at once if no frame comes.</summary>
public sealed class SignalEndingTests : IDisposable
{
    private readonly Engine _engine = new(new EngineOptions { Seed = 1 });
    private readonly ManualTimers _timers = new();
    private readonly List<int> _ended = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_first_signal_asks_for_the_next_frame_to_quit_and_a_second_is_left_to_end_the_process()
    {
        using var ending = Ending();
        // With a frame already run, the signal needs no timer, hence the empty list below.
        _engine.Frame(1f / 60f);

        Assert.True(ending.Handle(143));
        Assert.True(_engine.QuitRequested);
        Assert.Equal(143, ending.EndedBy);
        Assert.Empty(_timers.Due);

        Assert.False(ending.Handle(130));
        // The refused second signal must not replace the first one's exit code.
        Assert.Equal(143, ending.EndedBy);
        Assert.Empty(_ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_signal_before_the_first_frame_ends_the_process_after_the_grace_unless_a_frame_came(bool frameCame)
    {
        using var ending = Ending();

        Assert.True(ending.Handle(130));
        var (due, fire) = Assert.Single(_timers.Due);
        Assert.Equal(SignalEnding.StartGrace, due);
        if (frameCame)
        {
            _engine.Frame(1f / 60f);
        }

        // The timer fires in both rows; a frame in between must turn it into a no-op, leaving the
        // list empty instead of holding 130.
        fire();

        Assert.Equal(frameCame ? [] : [130], _ended);
    }

    private SignalEnding Ending() => new(_engine, _timers, _ended.Add);

    /// <summary>Timers that fire only when the test says so.</summary>
    private sealed class ManualTimers : TimeProvider
    {
        public List<(TimeSpan Due, Action Fire)> Due { get; } = [];

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            // Keeps the callback instead of scheduling it, so no test waits for real time.
            Due.Add((dueTime, () => callback(state)));
            return new Unused();
        }

        private sealed class Unused : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose()
            {
            }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }
}
