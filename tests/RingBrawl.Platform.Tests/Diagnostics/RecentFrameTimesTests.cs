using RingBrawl.Platform.Diagnostics;

namespace RingBrawl.Platform.Tests.Diagnostics;

public sealed class RecentFrameTimesTests
{
    /// <summary>Runs of frames as (how many, seconds each), recorded in order.</summary>
    public static TheoryData<(int Count, double Seconds)[], int, double, double, double> Cases => new()
    {
        // A steady 60 a second.
        { [(300, 1d / 60d)], 60, 60d, 1000d / 60d, 1000d / 60d },

        // A hitch of 0.1 s after a steady run: it and the 54 frames before it make the last second.
        { [(120, 1d / 60d), (1, 0.1d)], 55, 55d, 1000d / 60d, 100d },

        // A slow stretch more than a second ago no longer counts.
        { [(30, 0.05d), (70, 1d / 60d)], 60, 60d, 1000d / 60d, 1000d / 60d },

        // Fewer frames than a second's worth: all of them, the median the lower middle one.
        { [(1, 0.01d), (1, 0.03d), (1, 0.02d), (1, 0.04d)], 4, 40d, 20d, 40d },

        // A frame longer than the window stands alone.
        { [(10, 0.01d), (1, 2d)], 1, 0.5d, 2000d, 2000d },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_summary_covers_the_frames_that_ended_in_the_last_second(
        (int Count, double Seconds)[] runs, int frames, double perSecond, double medianMs, double worstMs)
    {
        var times = new RecentFrameTimes();
        foreach (var (count, seconds) in runs)
        {
            for (var i = 0; i < count; i++)
            {
                times.Record(seconds);
            }
        }

        var summary = times.Summarise();

        Assert.Equal(frames, summary.Frames);
        Assert.Equal(perSecond, summary.FramesPerSecond, 3);
        Assert.Equal(medianMs, summary.MedianMilliseconds, 3);
        Assert.Equal(worstMs, summary.WorstMilliseconds, 3);
    }

    [Fact]
    public void Nothing_recorded_and_durations_that_are_no_time_sum_up_to_nothing()
    {
        var times = new RecentFrameTimes();
        times.Record(double.NaN);
        times.Record(-0.01d);
        times.Record(double.PositiveInfinity);

        Assert.Equal(default, times.Summarise());
    }

    [Fact]
    public void Beyond_its_capacity_the_oldest_frames_go_first()
    {
        var times = new RecentFrameTimes(capacity: 8);
        times.Record(0.5d);
        for (var i = 0; i < 20; i++)
        {
            times.Record(0.001d);
        }

        var summary = times.Summarise();
        Assert.Equal(8, summary.Frames);
        Assert.Equal(1d, summary.WorstMilliseconds, 6);
    }

    [Fact]
    public void Recording_and_summing_up_allocate_nothing()
    {
        var times = new RecentFrameTimes();
        Run(times);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(times);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static void Run(RecentFrameTimes times)
        {
            for (var i = 0; i < 1000; i++)
            {
                times.Record(0.016d + (i % 7 * 0.001d));
                if (i % 15 == 0)
                {
                    times.Summarise();
                }
            }
        }
    }
}
