/*
 * Runs a particle effect inside a small scene and checks its life cycle: stop, pause, hide,
 * replay, simulation speed, drag and steady-state allocation. Each test configures the effect in
 * the callback given to EffectScene.Create, advances it with the fixture's Run, and reads counters
 * and particles back from the effect. Showing and hiding go through the fixture's Holder. The
 * numbers are chosen so that lifetimes, durations and run times settle the outcome, so changing
 * one usually means rechecking the others.
 */
using RingBrawl.Platform.Effects;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Effects;

public class ParticlePlaybackTests
{
    /// <summary>
    /// The 10 s duration keeps the short runs of the tests inside the first cycle, so CycleTime
    /// grows without wrapping. At 50 particles a second living 0.5 s, about 25 are out once the
    /// stream has settled.
    /// </summary>
    private static EffectScene Streaming() => EffectScene.Create(effect =>
    {
        effect.Duration = 10f;
        effect.EmissionRate = 50f;
        effect.StartLifetime = RandomRange.Constant(0.5f);
        effect.StartSpeed = RandomRange.Constant(2f);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stop_ends_emission_and_clear_also_removes_the_particles_already_out(bool clear)
    {
        var fixture = Streaming();
        fixture.Run(0.3f);
        var before = fixture.Effect.LiveCount;
        // Without live particles the clear and no-clear cases would look the same below.
        Assert.True(before > 0);

        fixture.Effect.Stop(clear);

        Assert.False(fixture.Effect.IsPlaying);
        // Stop(false) leaves the count as it was at that moment, while Stop(true) brings it to 0
        // at once, before another frame runs.
        Assert.Equal(clear ? 0 : before, fixture.Effect.LiveCount);
        fixture.Run(0.1f);
        // Only an upper bound is checked, since particles may expire in this time, but a count
        // above the old one would mean emission went on.
        Assert.InRange(fixture.Effect.LiveCount, 0, clear ? 0 : before);
        // That makes 0.6 s since the stop, longer than the 0.5 s lifetime, so even a particle born
        // in the last frame has expired.
        fixture.Run(0.5f);
        Assert.Equal(0, fixture.Effect.LiveCount);
        Assert.False(fixture.Effect.IsAlive);
    }

    [Fact]
    public void Pause_freezes_particles_and_cycle_and_play_resumes_where_it_stood()
    {
        var fixture = Streaming();
        fixture.Run(0.2f);
        fixture.Effect.Pause();
        // The array keeps the values from the moment of the pause, to compare with after more time
        // has run.
        var frozen = fixture.Effect.Particles.ToArray();
        var cycleTime = fixture.Effect.CycleTime;

        // One second is twice the particle lifetime, so an effect that went on ageing would have
        // replaced the whole set by now.
        fixture.Run(1f);

        Assert.True(fixture.Effect.IsPaused);
        Assert.False(fixture.Effect.IsPlaying);
        Assert.Equal(frozen, fixture.Effect.Particles.ToArray());
        Assert.Equal(cycleTime, fixture.Effect.CycleTime);

        fixture.Effect.Play();
        fixture.Run(0.1f);

        Assert.True(fixture.Effect.IsPlaying);
        // Only the 0.1 s after Play is added; the second spent paused must not show up in the
        // cycle time.
        Assert.Equal(cycleTime + 0.1f, fixture.Effect.CycleTime, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Simulation_speed_scales_how_far_the_effect_advances_each_frame(float speed)
    {
        // With no emission rate the one emitted particle is the only one, and at speed 1 with a
        // cone of 0 degrees it flies straight along z. Age, cycle time and z therefore all equal
        // the simulated time: 0.5 s at simulation speed 2 gives 1 for each, and at speed 0 all
        // three stay 0.
        var fixture = EffectScene.Create(effect =>
        {
            effect.SimulationSpeed = speed;
            effect.Duration = 10f;
            effect.EmissionRate = 0f;
            effect.StartLifetime = RandomRange.Constant(10f);
            effect.StartSpeed = RandomRange.Constant(1f);
            effect.ConeAngle = 0f;
        });
        fixture.Effect.Emit(1);

        fixture.Run(0.5f);

        var particle = Assert.Single(fixture.Effect.Particles.ToArray());
        Assert.Equal(0.5f * speed, fixture.Effect.CycleTime, 3);
        Assert.Equal(0.5f * speed, particle.Age, 3);
        Assert.Equal(0.5f * speed, particle.Position.Z, 3);
    }

    [Fact]
    public void A_hidden_effect_ignores_play_and_emit()
    {
        // The effect starts out hidden, and the high rate together with an explicit Emit would
        // give particles at once if either call took effect.
        var fixture = EffectScene.Create(effect => effect.EmissionRate = 100f, shown: false);

        fixture.Effect.Play();
        fixture.Effect.Emit(10);
        fixture.Run(0.5f);

        Assert.False(fixture.Effect.IsPlaying);
        Assert.Equal(0, fixture.Effect.LiveCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hiding_clears_the_effect_and_showing_it_again_plays_only_when_asked_to(bool playOnShown)
    {
        var fixture = EffectScene.Create(effect =>
        {
            effect.PlayOnShown = playOnShown;
            effect.EmissionRate = 100f;
            // At 5 s no particle can expire during this test, so an empty effect after hiding can
            // only come from clearing.
            effect.StartLifetime = RandomRange.Constant(5f);
        });
        // Started by hand, because with PlayOnShown off the effect would not be running and there
        // would be nothing to clear.
        fixture.Effect.Play();
        fixture.Run(0.2f);
        Assert.True(fixture.Effect.LiveCount > 0);

        fixture.Holder.SetShown(false);

        Assert.False(fixture.Effect.IsPlaying);
        Assert.Equal(0, fixture.Effect.LiveCount);

        fixture.Holder.SetShown(true);
        fixture.Run(0.2f);

        Assert.Equal(playOnShown, fixture.Effect.IsPlaying);
        Assert.Equal(playOnShown, fixture.Effect.LiveCount > 0);
    }

    [Theory]
    [InlineData(ParticleSpace.World)]
    [InlineData(ParticleSpace.Local)]
    public void Playing_steadily_allocates_nothing(ParticleSpace space)
    {
        // The rate and the bursts ask for more than MaxParticles allows, so the loop also runs
        // against the cap. Gravity and fading are on to bring their per-particle work into the
        // measurement.
        var fixture = EffectScene.Create(effect =>
        {
            effect.SimulationSpace = space;
            effect.EmissionRate = 300f;
            effect.Bursts.Add(new ParticleBurst(0.2f, 40));
            effect.Duration = 0.5f;
            effect.GravityModifier = 1f;
            effect.FadeOverLifetime = true;
            effect.MaxParticles = 100;
        });
        var effect = fixture.Effect;
        // One step and one read of Particles happen before measuring, so that one-time set-up on
        // first use is not counted.
        effect.Simulate(0.1f);
        _ = effect.Particles;

        var drawn = 0;
        var allocated = Allocations.Least(() =>
        {
            // 200 steps of 1/60 s make about 3.3 s, more than six times the 0.5 s duration, so the
            // measurement covers far more than one cycle.
            for (var i = 0; i < 200; i++)
            {
                effect.Simulate(1f / 60f);
                drawn += effect.Particles.Length;
            }
        });

        Assert.Equal(0, allocated);
        // Guards against a pass for an effect that allocated nothing because it had no particles.
        Assert.True(drawn > 0);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void Drag_brings_a_burst_to_rest_about_its_speed_over_the_drag_from_its_birth_at_any_frame_rate(float frameTime)
    {
        // Linear drag stops a particle after speed divided by drag, here 50 / 25 = 2 units. With a
        // shape radius of 0 all 20 start at one point, so the length of a position is the distance
        // travelled. The 3 s lifetime outlasts the 2 s run, so none is missing from the count.
        var fixture = EffectScene.Create(effect =>
        {
            effect.Looping = false;
            effect.EmissionRate = 0f;
            effect.Bursts.Add(new ParticleBurst(0f, 20));
            effect.Shape = EmitterShape.Sphere;
            effect.ShapeRadius = 0f;
            effect.StartSpeed = RandomRange.Constant(50f);
            effect.StartLifetime = RandomRange.Constant(3f);
            effect.Drag = 25f;
        });

        fixture.Run(2f, frameTime);

        Assert.Equal(20, fixture.Effect.LiveCount);
        foreach (var particle in fixture.Effect.Particles)
        {
            // The band around 2 leaves room for the error of stepping in whole frames, which grows
            // with the frame time: at 1/20 s, drag times frame time is already 1.25.
            Assert.InRange(particle.Position.Length(), 1.9f, 2.7f);
            Assert.True(particle.Velocity.Length() < 0.01f, $"still moving at {particle.Velocity.Length()}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_one_shot_effect_that_hides_when_finished_hides_after_its_last_particle_and_replays_when_shown(bool hides)
    {
        var fixture = EffectScene.Create(effect =>
        {
            effect.Looping = false;
            effect.Duration = 0.2f;
            effect.EmissionRate = 0f;
            effect.Bursts.Add(new ParticleBurst(0f, 5));
            effect.StartLifetime = RandomRange.Constant(0.3f);
            effect.HideWhenFinished = hides;
        });

        // The 0.2 s duration is over here, but the burst lives 0.3 s, so the holder must still be
        // shown.
        fixture.Run(0.2f);
        Assert.True(fixture.Holder.IsShownSelf);
        fixture.Run(0.3f);

        Assert.Equal(!hides, fixture.Holder.IsShownSelf);
        Assert.False(fixture.Effect.IsPlaying);
        // This changes something only when the effect has hidden its holder. A holder that stayed
        // shown gets no new showing, so the finished effect does not start again, which is why the
        // last assertion expects the value of hides.
        fixture.Holder.SetShown(true);
        fixture.Run(0.01f);
        Assert.Equal(hides, fixture.Effect.IsPlaying);
    }
}
