/*
 * Pins down how engine frames become game time and fixed physics steps, and how RandomSource draws
 * its numbers. The timing tests load a small scene, feed chosen frame lengths to the engine and
 * read the time and the count kept by a StepCounter component. The random tests need no engine:
 * they draw from seeded sources, or hand the static InRange its fraction directly to reach the
 * exact ends.
 */
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;
using RingBrawl.Platform.Timing;

namespace RingBrawl.Platform.Tests.Timing;

public class FrameTimingTests
{
    private sealed class StepCounter : Component
    {
        /// <summary>
        /// Goes up by one per physics callback, so it shows the steps the engine really ran, not
        /// the ones it should have.
        /// </summary>
        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;
    }

    [Theory]
    [InlineData(0.02f, 1, 1)]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.05f, 2, 5)]
    [InlineData(5f, 1, 5)] // a hitch is cut to the longest frame: 0.1 s, five steps
    public void Physics_steps_follow_game_time_at_the_fixed_rate(float frameTime, int frames, int expectedSteps)
    {
        StepCounter counter = null!;
        var engine = TestScenes.Load(scene => counter = scene.CreateObject("c").AddComponent<StepCounter>());

        engine.RunFrames(frames, frameTime);

        // Total time over the 0.02 s step: 60 frames of 1/60 s make 1 s, hence 50 steps, though no
        // single frame is a whole number of steps.
        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void A_long_hitch_is_clamped_and_time_never_runs_backwards()
    {
        var engine = TestScenes.Load(_ => { });

        engine.Frame(3f);
        engine.Frame(-1f);
        engine.Frame(float.NaN);

        // The 3 s frame counts as 0.1 s; the negative and NaN frames after it add nothing, and the
        // last one leaves a frame time of 0.
        Assert.Equal(0.1f, engine.Time.GameTime, 5);
        Assert.Equal(0f, engine.Time.FrameTime);
    }

    [Theory]
    [InlineData(1f / 60f, false)]
    [InlineData(0.1f, false)] // the longest frame holds its five steps
    [InlineData(0.25f, true)] // cut to 0.1 s
    public void A_frame_longer_than_the_clamp_is_flagged_as_running_slowly_for_that_frame_only(float frameTime, bool slow)
    {
        StepCounter counter = null!;
        var engine = TestScenes.Load(scene => counter = scene.CreateObject("c").AddComponent<StepCounter>());

        engine.Frame(frameTime);
        // Read before the next frame, because the flag describes one frame and the normal frame
        // that follows must clear it.
        var flagged = engine.Time.RunningSlowly;
        engine.Frame(1f / 60f);

        Assert.Equal(slow, flagged);
        Assert.False(engine.Time.RunningSlowly);
        Assert.Equal(slow ? 1 : 0, engine.Time.SlowFrameCount);
        // The second frame is shorter than one step, so it can add at most one to what the first
        // was allowed.
        Assert.True(counter.Steps <= engine.Time.MaxStepsPerFrame + 1, $"{counter.Steps} steps in two frames");
    }

    [Fact]
    public void Physics_callbacks_still_run_while_automatic_simulation_is_off()
    {
        StepCounter counter = null!;
        var engine = TestScenes.Load(scene => counter = scene.CreateObject("c").AddComponent<StepCounter>());
        engine.AutomaticSimulation = false;

        engine.RunFrames(1, 0.04f);

        // 0.04 s is two steps of 0.02 s.
        Assert.Equal(2, counter.Steps);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);

        // Integer and float draws alternate, so both kinds must advance the two sources in the
        // same way.
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            Assert.Equal(a.Range(-1f, 1f), b.Range(-1f, 1f));
        }
    }

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(5, 2, 5)]
    public void An_empty_integer_range_gives_its_lower_end(int min, int max, int expected)
    {
        // A range whose upper end lies below its lower one, such as 5 to 2, also counts as empty
        // and gives min.
        Assert.Equal(expected, new RandomSource(1).Range(min, max));
    }

    [Fact]
    public void Integer_draws_exclude_the_upper_end_and_float_draws_stay_within_both_ends()
    {
        var random = new RandomSource(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(0, 3));
            var value = random.Range(2f, 4f);
            Assert.InRange(value, 2f, 4f);
        }

        // The set must hold exactly these three: a 3 would mean the upper end was drawn, a missing
        // value that 2000 draws did not reach it.
        Assert.Equal([0, 1, 2], seen.Order());
    }

    // Ranges where min + (max - min) × 1 lands a float step past max, or short of it.
    [Theory]
    [InlineData(-0.3f, 0.12f)]
    [InlineData(-1.3f, 3.5f)]
    [InlineData(-0.3f, 0.1f)]
    [InlineData(0.05f, 0.12f)]
    [InlineData(0.12f, -0.3f)]
    [InlineData(0.7f, 0.7f)]
    public void A_float_draw_reaches_both_ends_exactly_and_never_leaves_the_range(float min, float max)
    {
        // The ends may come in falling order, as in 0.12 to -0.3; InRange still starts from min,
        // but the range check needs them sorted.
        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);

        // Compared without a tolerance, since being one float step off is the very error these
        // ranges provoke.
        Assert.Equal(min, RandomSource.InRange(min, max, 0f));
        Assert.Equal(max, RandomSource.InRange(min, max, 1f));
        // The first fraction is the largest float below 1, where rounding is likeliest to push a
        // result past the end.
        foreach (var t in (ReadOnlySpan<float>)[1f - (1f / (1 << 24)), 0.5f, 1f / (1 << 24)])
        {
            Assert.InRange(RandomSource.InRange(min, max, t), low, high);
        }
    }
}
