using System.Globalization;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Combat;

/// <summary>The combo through the frame loop, with the loader's default tuning (min 1, max 3, step 0.1, two punches a step, 4 s and 0.7 s).</summary>
public sealed class DamageMultiplierTests
{
    /// <summary>
    /// The widget writes its number in the current culture, so the expected texts take their
    /// decimal separator from there too.
    /// </summary>
    private static readonly string Separator = NumberFormatInfo.CurrentInfo.NumberDecimalSeparator;

    /// <summary>
    /// The steps are the punches halved and rounded down: 3 punches make one step, 1.1, and 40 make
    /// twenty, exactly 3.0. The 23 steps of 46 punches would give 3.3 without the clamp.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0f, "x1.0")]
    [InlineData(2, 1.1f, "x1.1")]
    [InlineData(3, 1.1f, "x1.1")]
    [InlineData(4, 1.2f, "x1.2")]
    [InlineData(6, 1.3f, "x1.3")]
    [InlineData(40, 3.0f, "x3.0")]

    // Held at the top by the clamp.
    [InlineData(46, 3.0f, "x3.0")]
    public void Every_second_landed_punch_steps_up_a_tenth_up_to_the_maximum(int punches, float expected, string text)
    {
        var fight = ComboBout.Start();

        fight.Land(punches);

        Assert.Equal(expected, fight.Combo.Multiplier, 4);
        Assert.Equal(text.Replace(".", Separator, StringComparison.Ordinal), fight.Text.Text);
        Assert.Equal(expected, fight.Bout.Enemy.TakingDamageMultiplier, 4);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)] // 1.25 reads x1.3: the format rounds a half away from zero
    [InlineData(0.05f)]
    [InlineData(0.15f)]
    public void The_text_is_the_one_decimal_format_of_the_value_at_every_step_up_and_down(float step)
    {
        var fight = ComboBout.Start(() => DamageMultSettings.MultiplierStep = step);
        var seen = new List<string>();

        for (var i = 0; i < 60 && fight.Combo.Multiplier < 3f; i++)
        {
            fight.Land(2);
            seen.Add(fight.Text.Text + " for " + Format(fight.Combo.Multiplier));
        }

        while (fight.Combo.Multiplier > 1f)
        {
            var before = fight.Combo.Multiplier;
            fight.RunUntil(() => fight.Combo.Multiplier != before);
            seen.Add(fight.Text.Text + " for " + Format(fight.Combo.Multiplier));
        }

        Assert.All(seen, line => Assert.Equal(line[..line.IndexOf(' ', StringComparison.Ordinal)], line[(line.LastIndexOf(' ') + 1)..]));
        if (step == 0.25f)
        {
            Assert.Equal("x1" + Separator + "3 for x1" + Separator + "3", seen[0]);
        }
    }

    [Fact]
    public void With_no_delays_the_first_punch_shows_the_widget_and_its_fall_hides_it_both_in_the_same_call()
    {
        var fight = ComboBout.Start(() =>
        {
            DamageMultSettings.DelayToStartDecreasing = 0f;
            DamageMultSettings.DelayToDecrease = 0f;
        });

        fight.Land(1);

        Assert.True(fight.TookAppear());
        Assert.True(fight.TookDisappear());
    }

    [Fact]
    public void Each_step_pulses_the_text_also_at_the_top_and_the_first_counted_hit_shows_the_widget()
    {
        var fight = ComboBout.Start();

        fight.Land(1);
        Assert.True(fight.TookAppear());
        Assert.False(fight.TookBloat());

        fight.Land(1);
        Assert.True(fight.TookBloat());
        // The count is now 42 punches, or 21 steps, one more than 3.0 needs. The next pair cannot
        // raise the value but must still pulse.
        fight.Land(40);
        fight.ClearTriggers();
        fight.Land(2);

        Assert.True(fight.TookBloat());
        Assert.False(fight.TookAppear());
    }

    [Fact]
    public void Shaking_starts_only_with_the_step_above_the_threshold_and_the_value_on_it_changes_nothing()
    {
        var fight = ComboBout.Start();

        // 1 + 13 tenths lands on 1 + 2 × 0.65 in single precision, which is not above it.
        fight.Land(26);
        Assert.False(fight.Shaking);

        // The fourteenth step lifts the value to 2.4, clear of the limit of 1 + 2 × 0.65 = 2.3.
        fight.Land(2);
        Assert.Equal(2.4f, fight.Combo.Multiplier, 4);
        Assert.True(fight.Shaking);

        // The fall ends the shaking with the first step that lies strictly below the threshold: 2.4 less a
        // tenth is a hair above it in single precision, so that is the step to 2.2.
        fight.RunUntil(() => !fight.Shaking);
        Assert.True(fight.Combo.Multiplier - 1f < 2f * 0.65f);
        Assert.Equal(2.2f, fight.Combo.Multiplier, 4);
    }

    [Fact]
    public void From_one_and_a_half_the_fall_takes_the_start_delay_and_five_steps_then_one_more_to_the_last_pulse()
    {
        var fight = ComboBout.Start();
        fight.Land(10);
        // Drops the pulses of the climb to 1.5, which the list below would otherwise record as a
        // step down.
        fight.ClearTriggers();
        var steps = new List<(float Seconds, float Value)>();
        var start = fight.Seconds;

        var toMinimum = fight.RunUntil(() =>
        {
            // Looking clears the trigger, so each pulse is recorded once, with the value after its
            // step. The look comes before the test for the minimum, so the step to 1.0 is recorded
            // too and its pulse cannot pass for the last one below.
            if (fight.TookBloat())
            {
                steps.Add((fight.Seconds - start, fight.Combo.Multiplier));
            }

            return fight.Combo.Multiplier <= 1f;
        });

        // Each wait is checked in the frame after it has filled, so a stage can end a frame late.
        float[] expected = [4.7f, 5.4f, 6.1f, 6.8f, 7.5f];
        Assert.Equal(expected.Length, steps.Count);
        // The first step comes after 4 + 0.7 s and the others 0.7 s apart, with the values 1.4,
        // 1.3, 1.2, 1.1 and 1.0.
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.InRange(steps[i].Seconds, expected[i], expected[i] + (3f * ComboBout.FrameTime));
            Assert.Equal(1.4f - (0.1f * i), steps[i].Value, 4);
        }

        Assert.InRange(toMinimum, 7.5f, 7.5f + (3f * ComboBout.FrameTime));
        AssertColor(ComboBout.TextColor, fight.Combo.CurrentColor);
        // Reaching the minimum does not hide the widget yet; that comes with one more pulse, a
        // further 0.7 s wait later.
        Assert.False(fight.TookDisappear());

        var toLastPulse = fight.RunUntil(fight.TookBloat);
        Assert.InRange(toLastPulse, 0.7f - ComboBout.FrameTime, 0.7f + (2f * ComboBout.FrameTime));
        Assert.True(fight.TookDisappear());
    }

    [Fact]
    public void A_single_punch_shows_the_widget_and_after_the_two_delays_rewrites_the_minimum_and_hides_it_at_once()
    {
        var fight = ComboBout.Start();
        // Blanked so that the check below proves the text was written after this point, although
        // the value never leaves the minimum.
        fight.Text.Text = "";

        fight.Land(1);
        Assert.True(fight.TookAppear());

        var toStep = fight.RunUntil(fight.TookBloat);
        Assert.InRange(toStep, 4.7f, 4.7f + (3f * ComboBout.FrameTime));
        Assert.Equal("x1" + Separator + "0", fight.Text.Text);
        Assert.True(fight.TookDisappear());

        // Two seconds would hold two more waits of 0.7 s, so a fall that was still running would
        // pulse again.
        fight.Run(2f);
        Assert.False(fight.TookBloat());
    }

    [Fact]
    public void A_punch_in_the_frame_the_widget_goes_brings_it_back_without_the_disappearance_left_pending()
    {
        var fight = ComboBout.Start();
        fight.Land(1);
        // GetBool only peeks, unlike TookDisappear, so the trigger is still pending when the next
        // punch lands.
        fight.RunUntil(() => fight.Scaler.GetBool(UITriggers.Disappear));

        fight.Land(1);

        Assert.True(fight.TookAppear());
        Assert.False(fight.TookDisappear());
    }

    [Fact]
    public void A_pause_freezes_the_fall_while_a_punch_during_it_steps_up_and_ends_the_wait_between_steps()
    {
        var fight = ComboBout.Start();
        // Three full steps, 1.3, with no odd punch left over, so the two punches landed during the
        // pause make exactly one step.
        fight.Land(6);

        // Into the wait between the first and the second step down.
        fight.RunUntil(() => fight.Combo.Multiplier < 1.3f);
        fight.Run(0.3f);
        GameStates.Paused = true;
        fight.Run(10f);
        Assert.Equal(1.2f, fight.Combo.Multiplier, 4);

        fight.Land(2);
        Assert.Equal(1.3f, fight.Combo.Multiplier, 4);
        fight.Run(10f);
        Assert.Equal(1.3f, fight.Combo.Multiplier, 4);

        // The step up started the whole hold again: no step down for 4 s, then one 0.7 s later.
        GameStates.Paused = false;
        // The pulses of the first step down and of the step up are still pending and would end the
        // wait below at once.
        fight.ClearTriggers();
        var toStep = fight.RunUntil(fight.TookBloat);
        Assert.InRange(toStep, 4.7f, 4.7f + (3f * ComboBout.FrameTime));
        Assert.Equal(1.2f, fight.Combo.Multiplier, 4);
    }

    [Theory]
    [InlineData("ordinary on the player")]
    [InlineData("lethal on the enemy")]
    [InlineData("lethal on the player")]
    public void Only_ordinary_blows_on_another_fighter_than_the_player_count(string blow)
    {
        var fight = ComboBout.Start();
        var hub = CombatEventsManager.Instance;
        Action land = blow switch
        {
            "ordinary on the player" => () => fight.Land(1, fight.Bout.Player),
            "lethal on the enemy" => () => hub.ToDealLethalDamage(fight.Bout.Enemy, 0),
            _ => () => hub.ToDealLethalDamage(fight.Bout.Player, 0),
        };

        // Four counted punches would be two steps, 1.2, and the first would already show the
        // widget, so both checks below fail if a blow counts.
        for (var i = 0; i < 4; i++)
        {
            land();
        }

        Assert.Equal(1f, fight.Combo.Multiplier);
        Assert.False(fight.TookAppear());
    }

    [Theory]
    [InlineData(0.33f, 1, 0, 1, 1f)]
    [InlineData(0.33f, 2, 1, 2, 1f)]
    [InlineData(0.33f, 4, 2, 3, 1f)]

    // Half-way to the second threshold, and part of the way from the third to the top.
    [InlineData(0.165f, 1, 0, 1, 0.5f)]
    [InlineData(0.165f, 5, 2, 3, 0.4853f)]
    public void The_colour_runs_through_the_four_colours_at_the_thresholds_and_blends_between(float step, int steps, int from, int to, float fraction)
    {
        // A range of 1: the thresholds lie at 1, 1.33, 1.66 and 2.
        var fight = ComboBout.Start(() =>
        {
            DamageMultSettings.MaxMultiplier = 2f;
            DamageMultSettings.MultiplierStep = step;
        });
        Rgba[] colors = [ComboBout.TextColor, ComboBout.SecondColor, ComboBout.ThirdColor, ComboBout.LastColor];

        // Two punches make a step. One step of 0.165 gives 1.165, half of the 0.33 up to the
        // second threshold; five give 1.825, which is 0.165 into the last stretch of 0.34, or
        // 0.4853.
        fight.Land(2 * steps);

        AssertColor(Rgba.Lerp(colors[from], colors[to], fraction), fight.Combo.CurrentColor);
    }

    [Fact]
    public void A_death_hides_the_counting_widget_and_keeps_the_value_and_any_death_does()
    {
        var fight = ComboBout.Start();
        fight.Land(4);
        fight.ClearTriggers();

        CombatEventsManager.Instance.ToDie(fight.Bout.Player);
        // Ten seconds are well past the 4.7 s to a first step down, so an unchanged value without
        // a pulse means the fall has stopped.
        fight.Run(10f);

        Assert.True(fight.TookDisappear());
        Assert.False(fight.TookBloat());
        Assert.Equal(1.2f, fight.Combo.Multiplier, 4);

        // A second death finds nothing counting.
        CombatEventsManager.Instance.ToDie(fight.Bout.Enemy);
        Assert.False(fight.TookDisappear());
    }

    [Fact]
    public void The_shaking_controller_runs_only_while_the_attacker_punches()
    {
        var fight = ComboBout.Start();
        Assert.False(fight.Shaker.Enabled);

        // The controller follows the flag in the frame pass, so each change needs one frame before
        // it can be checked.
        fight.Bout.Player.IsAutoAttacking = true;
        fight.Run(ComboBout.FrameTime);
        Assert.True(fight.Shaker.Enabled);

        // The enemy punching is not the attacker punching.
        fight.Bout.Player.IsAutoAttacking = false;
        fight.Bout.Enemy.IsAutoAttacking = true;
        fight.Run(ComboBout.FrameTime);
        Assert.False(fight.Shaker.Enabled);
    }

    private static void AssertColor(Rgba expected, Rgba actual)
    {
        // The colours are compared as four-component vectors, alpha included; the tolerance leaves
        // room for the rounded fractions in the test data.
        var delta = expected.ToVector4() - actual.ToVector4();
        Assert.True(delta.Length() < 0.002f, $"Expected {expected} but got {actual}.");
    }

    [Fact]
    public async Task A_maximum_where_a_tenth_no_longer_adds_to_a_float_still_lets_the_level_start()
    {
        // The tuning file refuses it (the most is x100); set in code, the texts made ahead must still end. This
        // used to spin in the scene's start for good; the guard only keeps a failure from hanging the run.
        var fight = Task.Run(() =>
        {
            var combo = ComboBout.Start(() => DamageMultSettings.MaxMultiplier = 2_097_152f);
            combo.Land(4);
            return combo.Combo.Multiplier;
        });

        Assert.Same(fight, await Task.WhenAny(fight, Task.Delay(TimeSpan.FromMinutes(1))));
        Assert.Equal(1.2f, await fight, 4);
    }

    private static string Format(float value) => "x" + value.ToString("0.0", System.Globalization.CultureInfo.CurrentCulture);
}
