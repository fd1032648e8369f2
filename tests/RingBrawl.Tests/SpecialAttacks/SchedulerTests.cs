/*
 * Checks how the enemy chooses a special attack, charges it, releases it and recovers. Tests build
 * a bout from the Attack factory, place the player and step frames, which lets the scheduler set
 * CurrentSpecialAttack. Where an animation would call back into the enemy, the test makes the call
 * itself: SpecialAttackCharge, SpecialAttackStopCharge, SpecialAttackRelease and
 * ClearCurrentSpecialAttack, in that order when they are used together. Progress is read from the
 * shared game state flags and the animator's parameters. Most set-ups set the global cooldown to
 * zero, so that it does not hide the rule being tested.
 */
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;
using RingBrawl.Startup;

using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.SpecialAttacks;

public sealed class SchedulerTests
{
    /// <summary>
    /// Seconds the scheduler waits before it makes a choice, for the tests that are about this
    /// wait. At 60 frames a second it is 120 frames.
    /// </summary>
    private const float GlobalCooldown = 2f;

    /// <summary>
    /// Ranges of attacks 0 to 4 and how the designer marked each for the random choice (the first three are
    /// made candidates whatever is set here).
    /// </summary>
    public static TheoryData<string, float[], bool[], float, int[]> Choices => new()
    {
        { "only attacks that reach", [2f, 4f, 6f, 1f], [false, false, false, false], 5f, [2] },
        { "the range is strict", [2f, 5f, 5f, 1f], [false, false, false, false], 5f, [] },
        { "a non-random attack after a usable candidate is skipped", [4f, 1f, 1f, 6f], [false, false, false, false], 3f, [0] },
        { "a non-random attack is taken when no candidate reaches", [1f, 1f, 1f, 6f], [false, false, false, false], 3f, [3] },
        { "a non-random attack before the usable candidates wins", [1f, 1f, 1f, 6f, 6f], [false, false, false, false, true], 3f, [3] },
        { "random candidates share the choice", [1f, 1f, 1f, 6f, 6f], [false, false, false, true, true], 3f, [3, 4] },
        { "nothing reaches", [1f, 1f, 1f, 2f], [false, false, false, false], 3f, [] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_choice_takes_only_attacks_that_reach_and_prefers_by_the_list_until_a_random_candidate_comes(
        string _, float[] ranges, bool[] random, float distance, int[] expected)
    {
        var chosen = new HashSet<int>();
        // A fresh bout per seed gathers all the outcomes the choice can have. Twelve seeds are
        // enough to show both attacks when two share the choice, and also that no unexpected index
        // turns up.
        for (var seed = 0; seed < 12; seed++)
        {
            var bout = AttackBout.Start(
                [.. ranges.Select((range, i) => Attack(range, random[i]))],
                settings: () => EnemySettings.SpecialAttacksCooldown = 0f);
            bout.PlacePlayer(distance);
            // Reseeded after the set-up, so random numbers drawn while the bout was being built do
            // not shift the choice.
            bout.Engine.Random.Reseed(seed);

            bout.Run(3);

            // Seeds for which nothing is chosen add nothing, so the rows where no attack reaches
            // compare two empty sequences.
            if (bout.Enemy.CurrentSpecialAttack is { } attack)
            {
                chosen.Add(bout.Attacks.ToList().IndexOf((SpecialAttack)attack));
            }
        }

        Assert.Equal(expected, chosen.Order());
    }

    [Fact]
    public void The_first_three_attacks_are_always_random_candidates_and_later_ones_keep_their_setting()
    {
        // The first three are created without the random mark and still come out marked. The
        // fourth shows that the default stays off from there on, and the fifth that a mark set by
        // hand survives.
        var bout = AttackBout.Start([Attack(1f), Attack(1f), Attack(1f), Attack(1f), Attack(1f, random: true)]);

        Assert.Equal([true, true, true, false, true], bout.Attacks.Select(attack => attack.ChooseItRandomly));
    }

    [Fact]
    public void Two_usable_candidates_are_drawn_about_evenly_and_a_cooled_down_attack_is_skipped()
    {
        // A pause of zero after the attack lets the next choice follow within a few frames, so 200
        // choices fit into the loop.
        static Func<SceneObject, SpecialAttack> Instant(float cooldown) =>
            holder => Attack(4f, useController: false, cooldown: cooldown)(holder).Tuned(c => c.PauseAfterAttack = 0f);
        // The third attack rests for 100 s. The loop runs at most 1500 frames, or 25 s, so it can
        // be picked once and no more.
        var bout = AttackBout.Start([Instant(0f), Instant(0f), Instant(100f)], settings: () => EnemySettings.SpecialAttacksCooldown = 0f);
        bout.PlacePlayer(2f);
        var picks = new int[3];
        var resting = false;

        // With the animation standing in: each attack is over as soon as it is chosen, rests no time and is free again.
        for (var i = 0; i < 1500 && picks.Sum() < 200; i++)
        {
            bout.Run(1);
            var attack = bout.Enemy.CurrentSpecialAttack;
            if (attack is null)
            {
                resting = false;
            }
            else if (!resting)
            {
                // Counted once per choice. The resting flag stays set until the attack has been
                // cleared, since the same attack may remain current for some frames after it is
                // over.
                picks[bout.Attacks.ToList().IndexOf((SpecialAttack)attack)]++;
                bout.Enemy.ClearCurrentSpecialAttack();
                resting = true;
            }
        }

        Assert.Equal(1, picks[2]);
        Assert.True(bout.Attacks[2].InCooldown);
        // With one pick gone to the third attack, 199 are left for two, about 100 each. An even
        // draw strays by about 7 as a rule, so the range from 70 to 130 is wide enough not to
        // depend on the seed.
        Assert.InRange(picks[0], 70, 130);
        Assert.InRange(picks[1], 70, 130);
    }

    [Fact]
    public void No_attack_is_chosen_while_the_enemy_trades_punches()
    {
        var bout = AttackBout.Start([Attack(4f), Attack(4f), Attack(4f)], settings: () => EnemySettings.SpecialAttacksCooldown = 0f);
        bout.Enemy.IsAutoAttacking = true;

        // The exchange may break off for an attack only when the tuning says after how long; by default it never does.
        bout.Run(1200);

        Assert.Equal(0f, EnemySettings.SpecialAttackAfterTrading);
        Assert.Null(bout.Enemy.CurrentSpecialAttack);
        Assert.False(GameStates.DoingSpecialAttack);

        bout.Enemy.IsAutoAttacking = false;
        // One frame is enough, because all other conditions were already met and only the exchange
        // was holding the choice back.
        bout.Run(1);
        Assert.NotNull(bout.Enemy.CurrentSpecialAttack);
    }

    [Fact]
    public void With_a_trading_time_set_the_enemy_breaks_off_an_exchange_that_has_gone_on_that_long()
    {
        var bout = AttackBout.Start([Attack(4f), Attack(4f), Attack(4f)], settings: () =>
        {
            EnemySettings.SpecialAttacksCooldown = 0f;
            EnemySettings.SpecialAttackAfterTrading = 2f;
        });
        bout.Enemy.IsAutoAttacking = true;

        // 115 frames are about 1.92 s, just short of the 2 s set above. Ten more make 2.08 s, just
        // past it.
        bout.Run(115);
        Assert.Null(bout.Enemy.CurrentSpecialAttack);

        bout.Run(10);
        Assert.NotNull(bout.Enemy.CurrentSpecialAttack);
        Assert.True(GameStates.DoingSpecialAttack);
    }

    [Fact]
    public void The_trading_time_counts_one_exchange_from_its_start_and_stops_while_paused()
    {
        // The global wait holds off the first choice for 3 s, so the moment out of the exchange starts no attack.
        var bout = AttackBout.Start([Attack(4f), Attack(4f), Attack(4f)], settings: () =>
        {
            EnemySettings.SpecialAttacksCooldown = 3f;
            EnemySettings.SpecialAttackAfterTrading = 2f;
        });
        bout.Enemy.IsAutoAttacking = true;
        bout.Run(150);
        bout.Enemy.IsAutoAttacking = false;
        // One frame outside the exchange is enough to end it, so that the next one counts from
        // zero.
        bout.Run(1);
        bout.Enemy.IsAutoAttacking = true;
        GameStates.Paused = true;
        // Ten seconds of pause would be enough to finish both the global wait and the trading time
        // if either of them counted it.
        bout.Run(600);
        GameStates.Paused = false;

        // 2.5 s traded, then a new exchange: the wait is over at 3 s, and the new exchange is 2 s long at 4.5 s.
        bout.Run(60);
        Assert.Null(bout.Enemy.CurrentSpecialAttack);
        // The 60 frames since the pause give about 1 s. Had the first exchange been carried over,
        // it would be about 3.5 s.
        Assert.InRange(bout.Enemy.TradingTime, 0.9f, 1.1f);
        bout.RunUntil(() => bout.Enemy.CurrentSpecialAttack is not null, limit: 70);
        Assert.Equal(0f, bout.Enemy.TradingTime);
    }

    /// <summary>
    /// Both places are within the attack's range of 6, so range alone would allow it. The second is
    /// closer than the least distance of 2 that the Attack helper sets.
    /// </summary>
    public static TheoryData<string, float, float> Unseen => new()
    {
        { "behind the enemy", 3f, 180f },
        { "closer than the least distance", 1.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Unseen))]
    public void An_attack_with_visibility_requirements_waits_for_a_player_in_view_and_far_enough(string _, float distance, float heading)
    {
        var bout = AttackBout.Start(
            [Attack(1f), Attack(1f), Attack(1f), Attack(6f, visibility: true)],
            settings: () => EnemySettings.SpecialAttacksCooldown = 0f);
        bout.PlacePlayer(distance, heading);

        bout.Run(10);
        Assert.Null(bout.Enemy.CurrentSpecialAttack);

        // Three units away and in front of the enemy meets both requirements. The attack starts in
        // the next frame, so a refusal leaves no further wait behind.
        bout.PlacePlayer(3f);
        bout.Run(1);
        Assert.Same(bout.Attacks[3], bout.Enemy.CurrentSpecialAttack);
    }

    [Fact]
    public void Once_the_global_wait_is_over_an_attack_starts_in_the_very_frame_the_player_comes_in_reach()
    {
        var bout = AttackBout.Start([Attack(2f), Attack(2f), Attack(2f)], settings: () => EnemySettings.SpecialAttacksCooldown = GlobalCooldown);
        bout.PlacePlayer(3f);
        // 200 frames are about 3.3 s, so the wait of 2 s is long over while the player stands out
        // of reach at 3.
        bout.Run(200);
        Assert.Null(bout.Enemy.CurrentSpecialAttack);

        // This is closer than the MinRangeToAttack of 2, yet the attack is chosen: the least
        // distance counts only for attacks with visibility requirements.
        bout.PlacePlayer(1.5f);
        bout.Run(1);

        Assert.NotNull(bout.Enemy.CurrentSpecialAttack);
        Assert.True(GameStates.DoingSpecialAttack);
        Assert.True(bout.EnemyHas(bout.Enemy.CurrentSpecialAttack!.ChargeTriggerName));
    }

    [Fact]
    public void A_timed_charge_counts_unpaused_time_holds_the_animation_and_charge_effect_while_paused_then_releases()
    {
        ParticleEffect? charge = null;
        var bout = AttackBout.Start(
            [holder => WithCharge(Attack(4f, chargeDuration: 1f)(holder), out charge), Attack(1f), Attack(1f)],
            settings: () => EnemySettings.SpecialAttacksCooldown = 0f);
        bout.PlacePlayer(2f);
        bout.RunUntil(() => bout.Enemy.CurrentSpecialAttack is not null);
        var attack = bout.Attacks[0];
        Assert.Same(attack, bout.Enemy.CurrentSpecialAttack);
        // Called by hand in place of the charge animation. The charge is timed by the attack's own
        // duration of 1 s, not by the clip's 0.7 s.
        bout.Enemy.SpecialAttackCharge(new AnimationClip("Charge", 0.7f));
        Assert.True(attack.IsCharging);
        Assert.True(charge!.SceneObject.IsShownSelf);
        Assert.Equal(0f, bout.EnemyAnimator.GetFloat(EnemyParameters.IdleSpeedModifier));

        bout.Run(30);
        GameStates.Paused = true;
        StatesEventsManager.Instance.ToEnablePause();
        bout.Run(120);
        // The two speeds show that the animation and the effect are frozen, not stopped, so they
        // can go on from the same point.
        Assert.Equal(0f, bout.EnemyAnimator.Speed);
        Assert.Equal(0f, charge.SimulationSpeed);
        Assert.False(bout.EnemyHas(EnemyParameters.ReleaseAttack));

        GameStates.Paused = false;
        StatesEventsManager.Instance.ToDisablePause();
        // No frame has run since the event, so resuming must act at once and not on the next
        // update.
        Assert.Equal(1f, bout.EnemyAnimator.Speed);
        Assert.Equal(1f, charge.SimulationSpeed);
        var frames = bout.RunUntil(() => bout.EnemyHas(EnemyParameters.ReleaseAttack));

        // 60 frames of charge less the 30 before the pause leave about 30. The 120 paused frames
        // are twice the whole charge and would have ended it had they counted.
        Assert.InRange(frames, 27, 32);
        Assert.False(attack.IsCharging);
        Assert.True(GameStates.DoingSpecialAttack);
    }

    [Fact]
    public void The_blow_is_tested_against_where_the_player_stands_when_the_animation_lands_it()
    {
        var bout = AttackBout.Start([Attack(3f, angle: 90f), Attack(1f), Attack(1f)], settings: () => EnemySettings.SpecialAttacksCooldown = 0f);
        bout.PlacePlayer(2f);
        bout.RunUntil(() => bout.Enemy.CurrentSpecialAttack is not null);

        // An angle of 90 reaches 45 to either side of the enemy's heading. At 50 the player is
        // outside although still in range, and at 40 inside. Both moves come after the choice, so
        // the test of the blow must use the position at release.
        bout.PlacePlayer(2f, 50f);
        bout.Enemy.SpecialAttackRelease();
        Assert.Equal(100, bout.Player.Health);

        bout.PlacePlayer(2f, 40f);
        bout.Enemy.SpecialAttackRelease();
        Assert.True(bout.Player.Health < 100);
    }

    [Fact]
    public void After_the_blow_the_enemy_rests_then_the_attack_cools_down_and_the_next_choice_waits_the_global_cooldown()
    {
        var bout = AttackBout.Start(
            [Attack(4f, chargeDuration: 0.5f, cooldown: 5f), Attack(1f), Attack(1f)],
            settings: () => EnemySettings.SpecialAttacksCooldown = GlobalCooldown);
        // Out of reach of the two attacks with range 1, so only the first can be chosen, both now
        // and after its cooldown.
        bout.PlacePlayer(3.5f);
        bout.RunUntil(() => bout.Enemy.CurrentSpecialAttack is not null);
        var attack = bout.Attacks[0];
        // The release trigger comes from the timed charge. The calls that follow are the ones the
        // blow's animation would make, and they have to keep this order: end the charge, land the
        // blow, then clear the attack to begin the rest.
        bout.RunUntil(() => bout.EnemyHas(EnemyParameters.ReleaseAttack));
        bout.Enemy.SpecialAttackStopCharge();
        bout.Enemy.SpecialAttackRelease();

        bout.Enemy.ClearCurrentSpecialAttack();
        Assert.True(GameStates.TiredAfterSpecialAttack);
        Assert.True(bout.EnemyHas(EnemyParameters.IsTired));
        var rest = bout.RunUntil(() => !GameStates.TiredAfterSpecialAttack);

        // The rest lasts about 60 frames, or one second. Until it is over, the attack is still
        // counted as being carried out.
        Assert.InRange(rest, 59, 62);
        Assert.False(GameStates.DoingSpecialAttack);
        Assert.False(bout.EnemyHas(EnemyParameters.IsTired));
        Assert.Equal(1f, bout.EnemyAnimator.GetFloat(EnemyParameters.IdleSpeedModifier));
        Assert.True(attack.InCooldown);
        Assert.Null(bout.Enemy.CurrentSpecialAttack);

        // Nothing else reaches, and the global wait comes before the choice; then the attack's own cooldown still holds.
        bout.Run((int)(GlobalCooldown * 60f) + 5);
        Assert.Null(bout.Enemy.CurrentSpecialAttack);
        bout.RunUntil(() => bout.Enemy.CurrentSpecialAttack is not null, limit: 300);
        Assert.Same(attack, bout.Enemy.CurrentSpecialAttack);
    }

    [Fact]
    public void A_charge_that_cannot_be_released_breaks_and_goes_through_the_same_rest_and_cooldown()
    {
        var bout = AttackBout.Start(
            [holder => holder.AddComponent(new UnreleasableAttack
            {
                AttackRange = 4f,
                AttackAngle = 360f,
                ChargeDuration = 0.5f,
                Cooldown = 5f,
            }), Attack(1f), Attack(1f)],
            settings: () => EnemySettings.SpecialAttacksCooldown = 0f);
        bout.PlacePlayer(3f);

        // The release logic refuses, so the end of the charge sets BreakCharge in place of
        // ReleaseAttack.
        bout.RunUntil(() => bout.EnemyHas(EnemyParameters.BreakCharge));

        Assert.False(bout.EnemyHas(EnemyParameters.ReleaseAttack));
        Assert.True(GameStates.TiredAfterSpecialAttack);
        // The test never clears the attack itself: a broken charge has to find its own way through
        // the rest and back to no attack.
        bout.RunUntil(() => bout.Enemy.CurrentSpecialAttack is null);
        Assert.True(bout.Attacks[0].InCooldown);
        Assert.Equal(100, bout.Player.Health);
    }

    /// <summary>
    /// The charge lasts 0.5 s, or 30 frames. After 90 frames off it is overdue and ends within 2
    /// frames. After 10 frames off about 20 are left, hence 18 to 22.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 2)] // off for longer than the charge: it ends as soon as the controls are back
    [InlineData(10, 18, 22)] // off for a moment: the charge still ends on time, its wait counted on meanwhile
    public void Controls_disabled_during_the_charge_hold_its_end_until_they_are_back_and_then_it_ends(int framesOff, int least, int most)
    {
        var bout = AttackBout.Start([Attack(4f, chargeDuration: 0.5f), Attack(1f), Attack(1f)], settings: () => EnemySettings.SpecialAttacksCooldown = 0f);
        bout.PlacePlayer(3f);
        bout.RunUntil(() => bout.Enemy.CurrentSpecialAttack is not null);
        var attack = bout.Enemy.CurrentSpecialAttack;
        Assert.NotNull(attack);

        GameStates.DisableControls = true;
        bout.Run(framesOff);

        // With 90 frames off the charge time has run out three times over, and still neither
        // outcome may appear and the attack must stay current.
        Assert.False(bout.EnemyHas(EnemyParameters.ReleaseAttack));
        Assert.False(bout.EnemyHas(EnemyParameters.BreakCharge));
        Assert.Same(attack, bout.Enemy.CurrentSpecialAttack);
        Assert.True(GameStates.DoingSpecialAttack);

        // A finishing punch that missed, a knockdown: the controls come back while the enemy holds its charge.
        GameStates.DisableControls = false;
        var frames = bout.RunUntil(() => bout.EnemyHas(EnemyParameters.ReleaseAttack), limit: 120);

        Assert.InRange(frames, least, most);
        Assert.False(attack.IsCharging);
    }

    [Fact]
    public void A_victory_during_a_charge_stops_the_charge_effect()
    {
        ParticleEffect? charge = null;
        var bout = AttackBout.Start([holder => WithCharge(Attack(4f)(holder), out charge), Attack(1f), Attack(1f)], settings: () => EnemySettings.SpecialAttacksCooldown = 0f);
        bout.PlacePlayer(3f);
        bout.RunUntil(() => bout.Enemy.CurrentSpecialAttack is not null);
        // A charge without a clip still starts the effect, which is all this test needs.
        bout.Enemy.SpecialAttackCharge(null);
        Assert.True(charge!.IsPlaying);

        StatesEventsManager.Instance.ToActivateVictory();

        // Checked with no frame in between, so the victory event itself must stop the effect.
        Assert.False(charge.IsPlaying);
    }

    /// <summary>
    /// Returns a factory and not an attack, because the component can be added only once the bout
    /// has made its holder. The defaults describe an attack that hits all round and is chosen by
    /// range alone. Tests that need another rule override just that one.
    /// </summary>
    private static Func<SceneObject, SpecialAttack> Attack(
        float range,
        bool random = false,
        float angle = 360f,
        float chargeDuration = 1f,
        float cooldown = 3f,
        bool useController = true,
        bool visibility = false) =>
        holder => AttackBout.Area(range, angle, chargeDuration, cooldown)(holder)
            .Tuned(c =>
            {
                c.ChooseItRandomly = random;
                c.UseSAController = useController;
                c.VisibilityRequirements = visibility;
                // Set on all attacks made here, but it takes effect only together with the
                // visibility requirements.
                c.MinRangeToAttack = 2f;
            });

    /// <summary>
    /// Gives the attack a charge effect on a child object of its own and hands the effect back for
    /// the test to watch.
    /// </summary>
    private static SpecialAttack WithCharge(SpecialAttack attack, out ParticleEffect charge)
    {
        var holder = attack.SceneObject.CreateChild("Charge");
        // Hidden before the effect is added, so that finding it shown or playing later can only be
        // the work of the charge.
        holder.SetShown(false);
        charge = holder.AddComponent<ParticleEffect>();
        attack.ChargeEffect = charge;
        return attack;
    }

    private sealed class UnreleasableAttack : SpecialAttack
    {
        /// <summary>
        /// Refusing here is the only difference from an ordinary attack, so the charge runs its
        /// full time and then has no release to go to.
        /// </summary>
        protected override bool AbleToReleaseLogic() => false;
    }
}
