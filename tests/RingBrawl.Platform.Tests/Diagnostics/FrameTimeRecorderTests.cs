/*
 * Checks how FrameTimeRecorder turns recorded frame durations into a summary: median, p99, worst,
 * rate, slow count and the text of Describe. Most tests hand it milliseconds through Record, so no
 * clock matters. The last one drives BeginFrame and EndFrame instead, with a FrameStageProbe on
 * the same stepped clock, to see which stage the worst frame is blamed on.
 */
using RingBrawl.Platform.Diagnostics;

namespace RingBrawl.Platform.Tests.Diagnostics;

public class FrameTimeRecorderTests
{
    /// <summary>
    /// The columns are name, frames, median, p99, worst and frames per second. The rate is the
    /// frame count over the total time: in "one hitch" 4 frames take 123 ms, which gives about 32.5
    /// a second.
    /// </summary>
    public static TheoryData<string, double[], double, double, double, double> Runs => new()
    {
        // Nearest rank: the median of an even count is the lower middle; p99 of a short run is its worst.
        { "steady", [10, 10, 10, 10], 10, 10, 10, 100 },
        { "one hitch", [10, 12, 11, 90], 11, 90, 90, 1000d * 4 / 123 },
        { "unsorted, odd count", [30, 10, 20], 20, 30, 30, 50 },
        { "a single frame", [25], 25, 25, 25, 40 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_is_summed_up_by_its_median_p99_worst_and_rate(string run, double[] frames, double median, double p99, double worst, double perSecond)
    {
        var recorder = new FrameTimeRecorder(frames.Length);
        foreach (var frame in frames)
        {
            recorder.Record(frame);
        }

        var summary = recorder.Summarise();

        Assert.True(summary.Frames == frames.Length, run);
        Assert.Equal(median, summary.MedianMilliseconds, 6);
        Assert.Equal(p99, summary.P99Milliseconds, 6);
        Assert.Equal(worst, summary.WorstMilliseconds, 6);
        Assert.Equal(perSecond, summary.FramesPerSecond, 6);
    }

    [Fact]
    public void The_p99_of_a_long_run_ignores_the_single_worst_frame_and_slow_frames_are_counted()
    {
        var recorder = new FrameTimeRecorder(100);
        for (var i = 0; i < 98; i++)
        {
            recorder.Record(10);
        }

        // With 100 frames the p99 is the 99th in ascending order: 98 tens, then this 50, then the
        // 80, which only the worst reports.
        recorder.Record(50, ranSlowly: true);
        recorder.Record(80, ranSlowly: true);

        var summary = recorder.Summarise();

        Assert.Equal(50, summary.P99Milliseconds);
        Assert.Equal(80, summary.WorstMilliseconds);
        Assert.Equal(2, summary.SlowFrames);
        Assert.Contains("100 frames: median 10.00 ms, p99 50.00 ms, worst 80.00 ms", summary.Describe(), StringComparison.Ordinal);
    }

    [Fact]
    public void Frames_beyond_the_capacity_are_not_kept_and_an_empty_run_sums_to_zero()
    {
        var recorder = new FrameTimeRecorder(2);
        Assert.Equal(0, recorder.Summarise().Frames);

        recorder.Record(1);
        recorder.Record(2);
        // The recorder is full after two frames, so this one is dropped instead of replacing an
        // older one, and the worst stays at 2.
        recorder.Record(500);

        Assert.Equal(2, recorder.Summarise().Frames);
        Assert.Equal(2, recorder.Summarise().WorstMilliseconds);
    }

    /// <summary>
    /// Frames split by a probe as the window host splits them: the worst is named by its number and by the stage
    /// that took most of it; a later worse frame without a split is named by its number alone.
    /// </summary>
    [Fact]
    public void The_worst_frame_is_named_with_the_stage_that_took_most_of_it()
    {
        var clock = new SteppedClock();
        var probe = new FrameStageProbe(clock);
        var recorder = new FrameTimeRecorder(10, clock) { Stages = probe };
        // Time moves only just before the slow stage ends, so the probe charges the whole frame to
        // that stage. The recorder's frame encloses the probe's, so both measure the same
        // milliseconds.
        void Frame(FrameStage slow, int milliseconds)
        {
            recorder.BeginFrame();
            probe.BeginFrame();
            foreach (var stage in Enum.GetValues<FrameStage>())
            {
                if (stage == slow)
                {
                    clock.Advance(milliseconds);
                }

                probe.EndStage(stage);
            }

            recorder.EndFrame();
        }

        Frame(FrameStage.Render, 2);
        Frame(FrameStage.Simulation, 60);
        Frame(FrameStage.Load, 5);

        var split = recorder.Summarise();
        // Frames are numbered from 1, so the 60 ms frame, recorded second, is frame 2.
        Assert.Equal(2, split.WorstFrame);
        Assert.Equal("physics", split.WorstStage);
        Assert.Equal(60, split.WorstStageMilliseconds, 6);
        Assert.Contains("worst 60.00 ms (frame 2, 60.00 ms of it in physics),", split.Describe(), StringComparison.Ordinal);

        // A duration given directly has no stages. As the new worst it must also clear the stage
        // kept from frame 2, or the summary would blame physics for it.
        recorder.Record(10_000);
        var unsplit = recorder.Summarise();
        Assert.Equal(4, unsplit.WorstFrame);
        Assert.Null(unsplit.WorstStage);
        Assert.Contains("worst 10000.00 ms (frame 4),", unsplit.Describe(), StringComparison.Ordinal);
    }
}
