/*
 * Checks how a special attack turns the player's distance and angle into damage, push and lying
 * time, and how its cooldown, particle effects and preview mesh behave. AttackBout.Alone builds a
 * bout around one attack, the test places the player and calls the attack directly, and the result
 * is read from the attack's properties, the player's health or the bout's text log. Setup can
 * leave entries in that log, so tests that compare it clear it just before the release. GameStates
 * and CombatEventsManager are reached statically, so what a test sets there is visible outside its
 * own bout.
 */
using RingBrawl.Events;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;
using RingBrawl.Startup;

using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.SpecialAttacks;

public sealed class SpecialAttackTests
{
    /// <summary>
    /// The distances in the tables are chosen against this value: 0.75 is a quarter of the range,
    /// which leaves a ratio of 1 - 0.25 = 0.75. Changing it means working the ratio rows out again.
    /// </summary>
    private const float Range = 3f;

    public static TheoryData<float, float> DistanceRatios => new()
    {
        { 0f, 1f },
        { 0.75f, 0.75f },
        { 1.5f, 0.5f },

        // 90 % of the range would be 0.1; the default floor of one half holds.
        { 2.7f, 0.5f },
        { 3f, 0.5f },
        { 10f, 0.5f },
    };

    /// <summary>
    /// The ratio is taken from where the player stands, so placing the player is the whole
    /// arrangement. At distance 0.75 the ratio is 0.75, which gives a push of 600 × 0.75 = 450 and
    /// a lying time of 2 × 0.75 = 1.5. Damage is cut to an integer after the multiplier of 2 is
    /// applied, so the expected value has to cast in the same order.
    /// </summary>
    [Theory]
    [MemberData(nameof(DistanceRatios))]
    public void Damage_push_and_lying_time_shrink_with_the_distance_down_to_their_floors(float distance, float ratio)
    {
        var bout = AttackBout.Alone(holder => AttackBout.Area(Range, 360f)(holder).Tuned(c => c.DamageMultiplier = 2f));
        bout.PlacePlayer(distance);

        Assert.Equal(ratio, bout.Attack.GetDistanceRatio(0.5f), 4);
        Assert.Equal((int)(ratio * 2f * AttackBout.EnemyDamage), bout.Attack.Damage);
        Assert.Equal(600f * ratio, bout.Attack.PushForce, 3);
        Assert.Equal(2f * ratio, bout.Attack.GetUpDelay, 4);
    }

    /// <summary>
    /// At the full range the unfloored ratio is 1 - 3 / 3 = 0, so each result shows its own floor.
    /// Three different floors make a mix-up visible: the push must be 600 × 0.2 = 120, while a
    /// delay floor of 0 lets the lying time vanish completely.
    /// </summary>
    [Fact]
    public void Each_value_has_its_own_floor()
    {
        var bout = AttackBout.Alone(holder => AttackBout.Area(Range, 360f)(holder)
            .Tuned(c =>
            {
                c.MinDistancedDamage = 0.9f;
                c.MinDistancedForce = 0.2f;
                c.MinDistancedDelay = 0f;
            }));
        bout.PlacePlayer(Range);

        Assert.Equal((int)(0.9f * AttackBout.EnemyDamage), bout.Attack.Damage);
        Assert.Equal(600f * 0.2f, bout.Attack.PushForce, 3);
        Assert.Equal(0f, bout.Attack.GetUpDelay);
    }

    public static TheoryData<float, float, float, bool> HitTests => new()
    {
        // angle of the area, player's angle off the facing, distance, hit
        { 90f, 0f, 1f, true },
        { 90f, 44.9f, 1f, true },
        { 90f, 45f, 1f, false },
        { 90f, 0f, 2.99f, true },
        { 90f, 0f, Range, false },
        { 90f, 0f, 5f, false },
        { 360f, 179.9f, 1f, true },

        // All around, except exactly behind: the half angle is compared strictly.
        { 360f, 180f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(HitTests))]
    public void A_release_hits_only_strictly_inside_the_half_angle_and_the_range_and_always_runs_the_release_hook(
        float areaAngle, float angleToPlayer, float distance, bool hit)
    {
        var mainShown = 0;
        var bout = AttackBout.Alone(holder =>
        {
            var main = Effect(holder, "Main");
            main.SceneObject.SetShown(false);
            // The effect is hidden before the counter is attached, so the count starts from a
            // hidden object and the release has to show it. The final count of 1 is expected for
            // misses too, which proves the effect does not depend on a hit.
            main.SceneObject.AddComponent<ShownCounter>().Shown = () => mainShown++;
            return AttackBout.Area(Range, areaAngle)(holder).Tuned(c => c.MainEffect = main);
        });
        bout.PlacePlayer(distance);
        bout.Log.Clear();

        // Angle and distance are handed in by the caller, and the hit is decided from them.
        // PlacePlayer gets just the distance, so the angle in the table reaches the attack through
        // this argument alone.
        bout.Attack.AttackRelease(bout.FromEnemyToPlayer, angleToPlayer, distance);

        // Damage is computed from the player's current distance even when the blow misses, so the
        // same number serves to check that the log does not contain it.
        var damage = bout.Attack.Damage;
        Assert.Equal(hit ? 100 - damage : 100, bout.Player.Health);
        Assert.Equal(hit, bout.Log.Contains($"damage Player {damage}"));
        Assert.Equal(hit, bout.Log.Any(line => line.StartsWith("knockdown", StringComparison.Ordinal)));
        Assert.Equal(1, mainShown);
    }

    [Fact]
    public void A_hit_asks_for_the_knockdown_before_the_damage_with_the_push_and_delay_of_its_distance()
    {
        var bout = AttackBout.Alone(AttackBout.Area(Range, 360f));
        bout.PlacePlayer(1.5f);
        bout.Log.Clear();

        bout.Attack.AttackRelease(bout.FromEnemyToPlayer, 0f, 1.5f);

        // Distance 1.5 of 3 gives a ratio of 0.5, hence a push of 600 × 0.5 = 300 and a delay of 2
        // × 0.5 = 1. The whole list is compared, so both the order and the absence of further
        // entries matter.
        Assert.Equal(["knockdown 300 1", "discard bonus", "damage Player 4"], bout.Log);
    }

    public static TheoryData<string, Action<AttackBout>> DamageOnly => new()
    {
        { "a blow the player would not survive", bout => bout.Player.Health = AttackBout.EnemyDamage },
        { "an attack that does not knock down", bout => bout.Attack.WillKnockDown = false },
    };

    [Theory]
    [MemberData(nameof(DamageOnly))]
    public void No_knockdown_is_asked_for(string _, Action<AttackBout> arrange)
    {
        var bout = AttackBout.Alone(AttackBout.Area(Range, 360f));
        // At distance 0 the ratio is 1, so the blow deals the full EnemyDamage. The lethal case
        // relies on this, because it sets the health to that same number.
        bout.PlacePlayer(0f);
        arrange(bout);
        bout.Log.Clear();

        bout.Attack.AttackRelease(bout.FromEnemyToPlayer, 0f, 0f);

        Assert.DoesNotContain(bout.Log, line => line.StartsWith("knockdown", StringComparison.Ordinal));
        Assert.Contains($"damage Player {AttackBout.EnemyDamage}", bout.Log);
    }

    [Fact]
    public void The_cooldown_counts_unpaused_game_time_only()
    {
        var bout = AttackBout.Alone(AttackBout.Area(Range, 360f, cooldown: 1f));

        bout.Attack.EnableCooldown();
        bout.Run(30);
        GameStates.Paused = true;
        // If paused frames counted, these 120 would be about two seconds and would use up the one
        // second cooldown twice over. The 30 frames before the pause leave about 30 to run
        // afterwards.
        bout.Run(120);
        Assert.True(bout.Attack.InCooldown);
        GameStates.Paused = false;
        var frames = bout.RunUntil(() => !bout.Attack.InCooldown);

        // About 60 unpaused frames of 1/60 s in all, a frame more where the float sum falls short of the second.
        Assert.InRange(frames, 29, 32);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_cooldown_of_zero_or_less_leaves_the_attack_free_at_once(float cooldown)
    {
        var bout = AttackBout.Alone(AttackBout.Area(Range, 360f, cooldown: cooldown));

        bout.Attack.EnableCooldown();

        Assert.False(bout.Attack.InCooldown);
    }

    [Fact]
    public void The_effects_are_fitted_to_the_range_the_angle_and_the_charge_time()
    {
        ParticleEffect main = null!, charge = null!, preview = null!;
        var bout = AttackBout.Alone(holder =>
        {
            main = Effect(holder, "Main");
            charge = Effect(holder, "Charge");
            preview = Effect(holder, "Preview");
            // The lower bound of 0.5 must survive the fitting: the preview is expected to keep its
            // own minimum speed and have just the maximum raised to 250.
            preview.StartSpeed = new RandomRange(0.5f, 1f);
            return AttackBout.Area(10f, 60f, chargeDuration: 2f)(holder)
                .Tuned(c =>
                {
                    c.MainEffect = main;
                    c.ChargeEffect = charge;
                    c.PreviewEffect = preview;
                });
        });

        Assert.Equal(new RandomRange(187.5f, 250f), main.StartSpeed);
        // The helper gave the effect a burst of 5 at 0.1 s. Finding a single burst of 46 at time 0
        // shows that fitting replaces the burst instead of adding a second one.
        Assert.Equal(46, main.Bursts[0].Count);
        Assert.Equal(0f, main.Bursts[0].Time);
        Assert.Single(main.Bursts);
        Assert.Equal(2f, charge.Duration);
        Assert.Equal(new RandomRange(0.5f, 250f), preview.StartSpeed);
        Assert.Equal(200, preview.Bursts[0].Count);
        // The lifetime bounds follow the charge time of 2 s: 2 / 1.5 is about 1.333 and 2 × 1.5 is
        // 3.
        Assert.Equal(2f / 1.5f, preview.StartLifetime.Min, 5);
        Assert.Equal(3f, preview.StartLifetime.Max, 5);
        Assert.NotNull(bout);
    }

    [Fact]
    public void An_effect_whose_fitting_is_switched_off_keeps_what_the_designer_set()
    {
        ParticleEffect main = null!, charge = null!, preview = null!;
        AttackBout.Alone(holder =>
        {
            main = Effect(holder, "Main");
            charge = Effect(holder, "Charge");
            preview = Effect(holder, "Preview");
            return AttackBout.Area(10f, 60f)(holder)
                .Tuned(c =>
                {
                    c.MainEffect = main;
                    c.ChargeEffect = charge;
                    c.PreviewEffect = preview;
                    c.BoundMainEffectWithValues = false;
                    c.BoundChargeEffectWithValues = false;
                    c.BoundPreviewEffectWithValues = false;
                });
        });

        // Speed and lifetime were not set by the test, so constant 1 is what a new ParticleEffect
        // starts with. The duration of 0.25 and the burst of 5 come from the Effect helper.
        foreach (var effect in (ParticleEffect[])[main, charge, preview])
        {
            Assert.Equal(RandomRange.Constant(1f), effect.StartSpeed);
            Assert.Equal(RandomRange.Constant(1f), effect.StartLifetime);
            Assert.Equal(0.25f, effect.Duration);
            Assert.Equal(5, effect.Bursts[0].Count);
        }
    }

    [Fact]
    public void The_preview_mesh_is_the_answer_of_the_last_listener_and_none_without_one()
    {
        var answer = new Mesh("Area");
        var bout = AttackBout.Alone(
            AttackBout.Area(Range, 360f),
            addToScene: (scene, _, _) => scene.CreateObject("Drawer").AddComponent<MeshAnswer>().Answer = answer);
        // Both bouts exist before either mesh is read, so the first attack must still give its own
        // answer after a second bout without a drawer has been built.
        var alone = AttackBout.Alone(AttackBout.Area(Range, 360f));

        Assert.Same(answer, bout.Attack.PreviewMesh);
        Assert.Null(alone.Attack.PreviewMesh);
    }

    /// <summary>
    /// The duration and burst are deliberately unlike the fitted results, so a test can tell an
    /// effect that was fitted from one left alone.
    /// </summary>
    private static ParticleEffect Effect(SceneObject holder, string name)
    {
        var effect = holder.CreateChild(name).AddComponent<ParticleEffect>();
        effect.Duration = 0.25f;
        effect.Bursts.Add(new ParticleBurst(0.1f, 5));
        return effect;
    }

    private sealed class ShownCounter : Component
    {
        public Action? Shown { get; set; }

        /// <summary>
        /// Shown is assigned after the component has been added, so a showing that comes earlier is
        /// ignored rather than failing on null.
        /// </summary>
        protected override void OnShown() => Shown?.Invoke();
    }

    /// <summary>Stands in for the preview drawer: answers every mesh request with the same mesh.</summary>
    private sealed class MeshAnswer : MonoCustom
    {
        public Mesh? Answer { get; set; }

        public override void EarlyStart()
        {
            // A multicast delegate returns the result of the handler added last. With the null
            // answer registered first, the mesh comes through only if the second handler's result
            // is used; swapping these lines would make the result null.
            CombatEventsManager.Instance.OnDrawingMesh += _ => null;
            CombatEventsManager.Instance.OnDrawingMesh += _ => Answer;
        }
    }
}
