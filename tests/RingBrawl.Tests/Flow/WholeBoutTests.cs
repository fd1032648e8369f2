using RingBrawl.Autoplay;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Platform;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Storage;
using RingBrawl.Ragdoll;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Flow;

/// <summary>
/// Whole bouts through the real arena and frame loop, played by the scripted player with fixed seeds. The
/// engines are strict about animator parameters, so a name the logic uses and a controller lacks fails here.
/// </summary>
public sealed class WholeBoutTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_scripted_bout_ends_in_a_death_with_its_outcome_raised_the_bars_hidden_and_the_loser_a_pushed_ragdoll(int seed)
    {
        var engine = new Engine(new EngineOptions { Seed = seed, StrictAnimatorParameters = true });
        ArenaScene.Register(engine, TuningFile.LoadShipped());
        engine.LoadScene(0);
        var outcomes = new List<string>();
        StatesEventsManager.Instance.OnVictory += () => outcomes.Add("victory");
        StatesEventsManager.Instance.OnDefeat += () => outcomes.Add("defeat");
        var combat = CombatManager.Instance;

        var result = new BoutRunner(engine, new AutoPlayer(seed)).PlayOne(1);

        Assert.NotNull(result);
        Assert.True(result.Finished, result.Describe());
        Assert.InRange(result.PlaySeconds, 5f, 120f);

        // Standing and trading builds a combo on the enemy.
        Assert.InRange(result.BestCombo, 1.5f, DamageMultSettings.MaxMultiplier);

        // The enemy uses its special attacks on its own.
        Assert.InRange(result.SpecialAttacks, 2, 20);
        Fighter loser = result.Victory ? combat.Enemy : combat.Player;
        Fighter winner = loser.Opponent!;
        Assert.True(loser.IsDead);
        Assert.False(winner.IsDead);
        Assert.Equal([result.Victory ? "victory" : "defeat"], outcomes);
        Assert.True(GameStates.DisableControls);
        Assert.False(combat.Player.SceneObject.GetComponent<HealthBar>()!.HealthBarGO.IsShownInHierarchy);
        Assert.False(combat.Enemy.SceneObject.GetComponent<HealthBar>()!.HealthBarGO.IsShownInHierarchy);

        // The loser lies as a ragdoll: its root's body is out of the physics, its bones fell and were pushed away.
        Assert.True(loser.SceneObject.GetComponent<RigidBody>()!.IsKinematic);
        Assert.All(loser.SceneObject.GetComponent<RagdollController>()!.RagdollBones, bone => Assert.False(bone.ThisRigidbody!.IsKinematic));
        var hips = loser.SceneObject.GetComponent<RagdollController>()!.RagdollBones[0].Node.Position;
        var away = System.Numerics.Vector3.Distance(hips, winner.Node.Position);
        Assert.True(away > loser.MinAttackRange, $"the loser's hips lie {away:0.00} from the winner");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_player_that_reads_the_attacks_steps_out_of_them_and_one_that_reads_none_is_knocked_down(int seed)
    {
        static BoutResult Play(int seed, float missChance)
        {
            var engine = new Engine(new EngineOptions { Seed = seed });
            ArenaScene.Register(engine, TuningFile.LoadShipped());
            engine.LoadScene(0);
            return new BoutRunner(engine, new AutoPlayer(seed, missChance)).PlayOne(1)!;
        }

        var reading = Play(seed, 0f);
        var blind = Play(seed, 1f);

        Assert.True(reading.Finished && blind.Finished);
        Assert.InRange(reading.Knockdowns, 0, 1);
        Assert.True(blind.Knockdowns >= 2 && blind.Knockdowns > reading.Knockdowns, $"{blind.Knockdowns} knockdowns in {blind.SpecialAttacks} attacks");
    }

    // The balance report's walker and expert, measured by what happens to the fighters rather than by their drags.
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void The_walker_takes_every_attack_while_the_expert_steps_out_of_all_and_punches_through_their_openings(int seed)
    {
        var walker = PlayWatchingOpenings(CareerPlayers.CreateAutoPlayer(CareerPlayer.Walker, seed), seed);
        var expert = PlayWatchingOpenings(CareerPlayers.CreateAutoPlayer(CareerPlayer.Expert, seed), seed);
        var reader = PlayWatchingOpenings(new AutoPlayer(seed, missChance: 0f), seed);

        Assert.True(walker.Bout.Finished && expert.Bout.Finished && reader.Bout.Finished);

        // Standing in, the walker meets attacks (the enemy breaks off a long exchange for one) and never gets out
        // of one: each knocks it down, the double slam twice.
        Assert.True(walker.Bout.SpecialAttacks >= 2, walker.Bout.Describe());
        Assert.True(walker.Bout.Knockdowns >= walker.Bout.SpecialAttacks, walker.Bout.Describe());

        // The expert gets clear of every one, and lands a larger share of its blows while the enemy charges or
        // rests than a person who also reads every attack but walks well clear at once and comes back later.
        Assert.True(expert.Bout.SpecialAttacks >= 2, expert.Bout.Describe());
        Assert.Equal(0, expert.Bout.Knockdowns);
        Assert.True(
            expert.ShareInOpenings > reader.ShareInOpenings,
            $"expert {expert.ShareInOpenings:P0} of its damage in the openings, a reading person {reader.ShareInOpenings:P0}");
    }

    private static (BoutResult Bout, double ShareInOpenings) PlayWatchingOpenings(AutoPlayer player, int seed)
    {
        var engine = new Engine(new EngineOptions { Seed = seed });
        ArenaScene.Register(engine, TuningFile.LoadShipped());
        engine.LoadScene(0);
        var enemy = CombatManager.Instance.Enemy;
        double dealt = 0, inOpenings = 0;
        CombatEventsManager.Instance.OnDamageDealing += (victim, damage) =>
        {
            if (!ReferenceEquals(victim, enemy))
            {
                return;
            }

            dealt += damage;
            inOpenings += GameStates.DoingSpecialAttack ? damage : 0;
        };

        var bout = new BoutRunner(engine, player).PlayOne(1)!;
        return (bout, dealt > 0 ? inOpenings / dealt : 0);
    }

    [Fact]
    public void The_same_seed_plays_the_same_bout()
    {
        static BoutResult Play()
        {
            var engine = new Engine(new EngineOptions { Seed = 5, StrictAnimatorParameters = true });
            ArenaScene.Register(engine, TuningFile.LoadShipped());
            engine.LoadScene(0);
            return new BoutRunner(engine, new AutoPlayer(5)).PlayOne(1)!;
        }

        Assert.Equal(Play(), Play());
    }
}
