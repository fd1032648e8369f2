/*
 * Checks when a ParticleEffect emits, how many particles it keeps and when they die.
 * EffectScene.Create builds a scene around an effect set up by the callback, and Run plays it for
 * a number of seconds, cut into frames whose length a test may choose. Most tests then read
 * LiveCount; where LongLivedAndStill is applied and the lifetime left alone, that equals the
 * number emitted, up to the maximum.
 */
using RingBrawl.Platform.Effects;

namespace RingBrawl.Platform.Tests.Effects;

public class ParticleEmissionTests
{
    /// <summary>
    /// Removes what would blur a count: no steady emission, a lifetime of 100 s that outlasts the
    /// runs here, and room for 1000 particles. Tests call it first and then override what they are
    /// about, since a later call would undo their settings.
    /// </summary>
    private static void LongLivedAndStill(ParticleEffect effect)
    {
        effect.EmissionRate = 0f;
        effect.StartLifetime = RandomRange.Constant(100f);
        effect.StartSpeed = RandomRange.Constant(0f);
        effect.MaxParticles = 1000;
    }

    /// <summary>
    /// With a cycle of 1 s, a burst at 0 fires at 0, 1 and 2 within 2.5 s, so three times. A burst
    /// at 0.5 fires at 0.5 and 1.5 within 2.4 s; the next would come at 2.5.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 2.5f, 0.01f, 3)] // a burst at the start fires as each cycle begins
    [InlineData(true, 0.5f, 2.4f, 0.01f, 2)]
    [InlineData(true, 0.5f, 2.4f, 0.1f, 2)] // long frames still fire it exactly once a cycle
    [InlineData(false, 0.5f, 3f, 0.01f, 1)] // a one-shot effect has a single cycle
    [InlineData(true, 1.5f, 3f, 0.01f, 0)] // past the duration: never reached
    public void A_burst_emits_its_count_once_each_cycle_it_reaches_its_time(
        bool looping, float burstTime, float seconds, float frameTime, int expectedFirings)
    {
        const int count = 5;
        var fixture = EffectScene.Create(effect =>
        {
            LongLivedAndStill(effect);
            effect.Duration = 1f;
            effect.Looping = looping;
            effect.Bursts.Add(new ParticleBurst(burstTime, count));
        });

        fixture.Run(seconds, frameTime);

        Assert.Equal(expectedFirings * count, fixture.Effect.LiveCount);
    }

    [Fact]
    public void Changing_burst_zero_in_place_takes_effect_on_the_next_cycle()
    {
        var fixture = EffectScene.Create(effect =>
        {
            LongLivedAndStill(effect);
            effect.Duration = 1f;
            effect.Bursts.Add(new ParticleBurst(0f, 3));
        });
        fixture.Run(0.5f);
        Assert.Equal(3, fixture.Effect.LiveCount);

        // The first cycle's burst has already fired, so the new count shows only when the second
        // cycle begins at 1 s: 3 + 10 = 13 by 1.5 s.
        fixture.Effect.Bursts[0].Count = 10;
        fixture.Run(1f);

        Assert.Equal(13, fixture.Effect.LiveCount);
    }

    [Theory]
    [InlineData(10f, 1f / 60f)]
    [InlineData(55.5f, 1f / 60f)]
    [InlineData(200f, 0.1f)] // several particles due within one frame
    public void The_emission_rate_emits_that_many_particles_a_second(float rate, float frameTime)
    {
        var fixture = EffectScene.Create(effect =>
        {
            LongLivedAndStill(effect);
            effect.Duration = 10f;
            effect.EmissionRate = rate;
        });

        fixture.Run(1f, frameTime);

        // Particles are whole and frame times are rounded, so one either way is allowed: at 55.5 a
        // second both 55 and 56 pass.
        Assert.InRange(fixture.Effect.LiveCount, rate - 1f, rate + 1f);
    }

    [Fact]
    public void Lifetimes_are_drawn_within_their_range_and_particles_die_when_theirs_is_over()
    {
        var fixture = EffectScene.Create(effect =>
        {
            LongLivedAndStill(effect);
            effect.PlayOnShown = false;
            effect.StartLifetime = new RandomRange(0.2f, 0.5f);
        });
        fixture.Effect.Emit(200);
        // Read before any frame runs, while none of the 200 can have died and left the sample
        // short of brief lifetimes.
        var lifetimes = fixture.Effect.Particles.ToArray().Select(particle => particle.Lifetime).ToArray();

        Assert.All(lifetimes, lifetime => Assert.InRange(lifetime, 0.2f, 0.5f));
        // The range is 0.3 s wide; a draw that returned one fixed value would pass the range check
        // above but not this.
        Assert.True(lifetimes.Max() - lifetimes.Min() > 0.2f, "the lifetimes should spread over the range");

        fixture.Run(0.3f);
        Assert.InRange(fixture.Effect.LiveCount, 1, 199);
        Assert.All(fixture.Effect.Particles.ToArray(), particle => Assert.True(particle.Age < particle.Lifetime));

        // The total is now 0.51 s, just past the longest possible lifetime of 0.5 s.
        fixture.Run(0.21f);
        Assert.Equal(0, fixture.Effect.LiveCount);
    }

    /// <summary>
    /// Particles outlive the run, so no place comes free. In the last case about 500 fall due in
    /// 0.5 s and 10 are kept.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, 25, 10)] // Emit beyond capacity
    [InlineData(10, 0f, 10, 10)]
    [InlineData(0, 0f, 5, 0)]
    [InlineData(10, 1000f, 0, 10)] // steady emission beyond capacity
    public void Live_particles_never_exceed_the_maximum(int maxParticles, float rate, int emitted, int expected)
    {
        var fixture = EffectScene.Create(effect =>
        {
            LongLivedAndStill(effect);
            effect.MaxParticles = maxParticles;
            effect.EmissionRate = rate;
        });

        fixture.Effect.Emit(emitted);
        fixture.Run(0.5f);

        Assert.Equal(expected, fixture.Effect.LiveCount);
    }

    /// <summary>
    /// Particles live 0.2 s here so that they can run out. The one-shot stops emitting at 0.5 s and
    /// its last particles are gone by about 0.7 s, well before the check at 2 s.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void A_looping_effect_keeps_emitting_while_a_one_shot_ends_with_its_duration(
        bool looping, bool expectPlaying, bool expectParticles)
    {
        var fixture = EffectScene.Create(effect =>
        {
            effect.Duration = 0.5f;
            effect.Looping = looping;
            effect.EmissionRate = 20f;
            effect.StartLifetime = RandomRange.Constant(0.2f);
        });

        fixture.Run(0.4f);
        Assert.True(fixture.Effect.IsEmitting);

        fixture.Run(1.6f);

        Assert.Equal(expectPlaying, fixture.Effect.IsPlaying);
        Assert.Equal(expectPlaying, fixture.Effect.IsEmitting);
        Assert.Equal(expectParticles, fixture.Effect.LiveCount > 0);
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles_and_another_seed_does_not()
    {
        static Particle[] RunWithSeed(int seed)
        {
            var fixture = EffectScene.Create(
                effect =>
                {
                    effect.Shape = EmitterShape.Sphere;
                    effect.ShapeRadius = 0.5f;
                    effect.StartSpeed = new RandomRange(1f, 3f);
                    effect.StartLifetime = new RandomRange(0.5f, 2f);
                    effect.StartSize = new RandomRange(0.05f, 0.2f);
                    effect.GravityModifier = 0.5f;
                    effect.EmissionRate = 40f;
                    effect.Bursts.Add(new ParticleBurst(0.1f, 12));
                },
                seed);
            fixture.Run(0.75f);
            return fixture.Effect.Particles.ToArray();
        }

        var first = RunWithSeed(7);

        // Two empty runs would compare equal and prove nothing about the seed.
        Assert.NotEmpty(first);
        Assert.Equal(first, RunWithSeed(7));
        Assert.NotEqual(first, RunWithSeed(8));
    }

    [Fact]
    public async Task A_rate_whose_debt_one_particle_does_not_change_fills_the_storage_and_ends_the_frame()
    {
        var fixture = EffectScene.Create(effect =>
        {
            LongLivedAndStill(effect);
            effect.Duration = 1f;
            // A float this large does not change when 1 is taken from it, so a loop that pays off
            // the debt particle by particle would never end. Full storage has to end it, here at
            // 50.
            effect.EmissionRate = 1e30f;
            effect.MaxParticles = 50;
        });

        // This used to spin for ever inside the frame; the guard only keeps a failure from hanging the run.
        var frames = Task.Run(() => fixture.Run(0.5f));
        Assert.Same(frames, await Task.WhenAny(frames, Task.Delay(TimeSpan.FromMinutes(1))));
        // WhenAny does not rethrow what the run threw; awaiting the task does.
        await frames;
        Assert.Equal(50, fixture.Effect.LiveCount);
    }
}
