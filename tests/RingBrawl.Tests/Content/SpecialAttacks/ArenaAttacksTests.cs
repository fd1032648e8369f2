/*
 * Tests the enemy's four attacks in the registered arena scene, first as built (order, previews,
 * effect reach) and then in play. Load starts the engine and hands back the enemy; the play test
 * narrows its list to one attack, places the player, subscribes to the combat events and only then
 * enables the controls. Frames run until the attack has started and cleared again, after which the
 * flags and the event log are compared with what that kind of attack should leave behind.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Content.SpecialAttacks;
using RingBrawl.Events;
using RingBrawl.Platform;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Content.SpecialAttacks;

/// <summary>
/// The enemy's attacks as the arena builds them, each run through the real enemy graph and frame loop: the
/// bout is released at once, the enemy keeps only the attack under test, and the player stands where the
/// attack reaches without walking.
/// </summary>
public sealed class ArenaAttacksTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_enemy_carries_the_four_attacks_the_three_blasts_first_with_a_preview_each_of_the_right_shape()
    {
        var (_, enemy) = Load();

        Assert.Equal(
            [typeof(AOESingleAttack), typeof(WaveAttack), typeof(AOEMultipleAttack), typeof(PullAttack)],
            enemy.SpecialAttacks.Select(attack => attack.GetType()));
        Assert.All(enemy.SpecialAttacks, attack => Assert.True(attack.ChooseItRandomly));
        Assert.All(enemy.SpecialAttacks, attack => Assert.True(enemy.SelfAnimator!.GetParameterKind(attack.ChargeTriggerName) == Platform.Animation.AnimatorParameterKind.Trigger));
        // Four distinct names mean that no two attacks share a charge trigger.
        Assert.Equal(4, enemy.SpecialAttacks.Select(attack => attack.ChargeTriggerName).Distinct().Count());
        // The name of the preview mesh follows the angle: exactly 360 needs the disc, anything
        // narrower the band.
        Assert.All(enemy.SpecialAttacks, attack => Assert.Equal(attack.AttackAngle == 360f ? "Area Disc" : "Area Band", attack.PreviewMesh!.Name));
    }

    [Fact]
    public void Every_fitted_blast_and_ground_effect_comes_to_rest_within_its_attacks_reach()
    {
        var (_, enemy) = Load();

        foreach (var attack in enemy.SpecialAttacks.OfType<SpecialAttack>().Where(attack => attack is not PullAttack))
        {
            foreach (var effect in (ParticleEffect?[])[attack.MainEffect, attack.PreviewEffect])
            {
                // Drag d brings speed v to rest v / d away; the shape's own radius adds to it.
                var farthest = (effect!.StartSpeed.Max / effect.Drag) + effect.ShapeRadius;
                // The effect may stop a little short of the reach or run a little past it: for a
                // range of 2, between 1.8 and 2.3.
                Assert.InRange(farthest, attack.AttackRange * 0.9f, attack.AttackRange * 1.15f);
            }
        }
    }

    public static TheoryData<string, float, float> Attacks => new()
    {
        // attack, the player's distance, its angle off the enemy's facing
        { SpecialAttacksBuilder.SlamName, 1.6f, 120f },
        { SpecialAttacksBuilder.WaveName, 2.2f, 10f },
        { SpecialAttacksBuilder.DoubleName, 1.5f, 60f },
        { SpecialAttacksBuilder.PullName, 3f, 0f },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_attack_charges_lands_rests_and_hands_back_through_the_enemys_own_animation(string name, float distance, float angle)
    {
        var (engine, enemy) = Load();
        var attack = enemy.SpecialAttacks.OfType<SpecialAttack>().Single(candidate => candidate.SceneObject.Name == name);
        enemy.SpecialAttacks = [attack];

        // Knocked down where it stands, so that both blasts of the double one find the player.
        attack.FullPushForce = 0f;
        var player = CombatManager.Instance.Player;
        // The angle is added to the enemy's own heading, so the table holds wherever the enemy
        // faces: facing 180° with an angle of 120 puts the player at heading 300°.
        var heading = Geometry.ToEuler(enemy.Node.Rotation).Y + angle;
        player.Node.Position = enemy.Node.Position + (Geometry.Direction(heading) * distance);
        var log = new List<string>();
        var combat = CombatEventsManager.Instance;
        combat.OnDrawPreviewEnable += _ => log.Add("preview on");
        combat.OnDrawPreviewDisable += _ => log.Add("preview off");
        combat.OnDamageDealing += (victim, _) => log.Add($"damage {victim.SceneObject.Name}");
        combat.OnKnockingDown += (_, _) => log.Add("knockdown");
        GameStates.DisableControls = false;

        var frames = 0;
        var started = false;
        // The current attack is null before the first choice as well as after the end, so started
        // tells the two apart; without it the loop would stop at once. The cap of 900 frames is 15
        // s, and the two asserts after the loop show whether the attack never began or never
        // ended.
        for (; frames < 900 && !(started && enemy.CurrentSpecialAttack is null); frames++)
        {
            engine.Frame(Frame);
            started |= enemy.CurrentSpecialAttack is not null;
        }

        Assert.True(started, "the attack was never chosen");
        Assert.Null(enemy.CurrentSpecialAttack);
        Assert.False(GameStates.DoingSpecialAttack);
        Assert.False(GameStates.TiredAfterSpecialAttack);
        Assert.True(attack.InCooldown);
        Assert.Equal(1f, enemy.SelfAnimator!.GetFloat(EnemyParameters.IdleSpeedModifier));
        var blasts = attack is AOEMultipleAttack ? 2 : 1;
        Assert.Equal(blasts, log.Count(line => line == "damage Player"));
        if (attack is PullAttack)
        {
            Assert.DoesNotContain("knockdown", log);
            Assert.DoesNotContain("preview on", log);
        }
        else
        {
            // The exact sequence allows a single preview, switched on and then off, even for the
            // double attack with its two blasts.
            Assert.Equal(["preview on", "preview off"], log.Where(line => line.StartsWith("preview", StringComparison.Ordinal)));
            Assert.Contains("knockdown", log);
        }
    }

    /// <summary>
    /// The scene is registered before it is loaded by index, and the enemy is read from the combat
    /// manager only after loading. The fixed seed gives every test the same random start.
    /// </summary>
    private static (Engine Engine, EnemyFighter Enemy) Load()
    {
        var engine = new Engine(new EngineOptions { Seed = 4 });
        ArenaScene.Register(engine, TuningFile.LoadShipped());
        engine.LoadScene(0);
        return (engine, CombatManager.Instance.Enemy);
    }
}
