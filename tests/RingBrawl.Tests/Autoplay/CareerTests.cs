/*
 * Plays whole careers of up to three levels and checks their records: that a seed repeats exactly,
 * and that coins are earned, kept or spent as the kind of player demands. Play builds a new engine
 * for each career and hands it to CareerRunner through a BoutRunner. The expected outcomes depend
 * on the seeds and the shipped tuning, so a change of balance can break them without any fault in
 * the runner.
 */
using RingBrawl.Autoplay;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Autoplay;

/// <summary>Scripted careers through the real arena, its menus and a fresh store, level after level.</summary>
public sealed class CareerTests
{
    [Fact]
    public void The_same_seed_plays_the_same_career()
    {
        var first = Play(CareerPlayer.Upgrader, seed: 5, lastLevel: 3);
        var again = Play(CareerPlayer.Upgrader, seed: 5, lastLevel: 3);

        Assert.Equal(CareerEnd.WonLastLevel, first.End);
        // Compares the careers bout by bout, so a difference in any reported figure shows, not
        // just a different ending.
        Assert.Equal(first.Bouts, again.Bouts);
    }

    [Theory]
    [InlineData(CareerPlayer.Upgrader)]
    [InlineData(CareerPlayer.NonUpgrader)]
    [InlineData(CareerPlayer.Walker)]
    [InlineData(CareerPlayer.Expert)]
    public void A_career_goes_level_after_level_earning_coins_and_spending_them_or_not(CareerPlayer kind)
    {
        var career = Play(kind, seed: 4, lastLevel: 3);

        Assert.Equal(CareerEnd.WonLastLevel, career.End);
        // One bout per level means that no level was lost and tried again.
        Assert.Equal([1, 2, 3], career.Bouts.Select(static bout => bout.Level));
        Assert.All(career.Bouts, bout => Assert.True(bout.Victory && bout.Reward > 0, bout.Describe()));
        // Coins equal to the first reward show that the career began with an empty purse.
        Assert.Equal(career.Bouts[0].Reward, career.Bouts[0].Coins);

        // The third level opens with two rewards in hand: enough for a first upgrade, and every player but the
        // non-upgrader takes it.
        var third = career.Bouts[2];
        // Both upgrades start at level 1, so the sum less 2 is the number bought: levels 2 and 1
        // mean one purchase.
        var bought = third.HealthLevel + third.StrengthLevel - 2;
        if (kind != CareerPlayer.NonUpgrader)
        {
            Assert.True(bought > 0, third.Describe());
            // Without a purchase the two sides would be equal, so a smaller left side proves that
            // coins were spent.
            Assert.True(third.Coins < career.Bouts[1].Coins + third.Reward, third.Describe());
        }
        else
        {
            Assert.Equal(0, bought);
            Assert.Equal(career.Bouts.Sum(static bout => bout.Reward), third.Coins);
        }
    }

    private static CareerRecord Play(CareerPlayer kind, int seed, int lastLevel)
    {
        var engine = new Engine(new EngineOptions { Seed = seed });
        // The scene has to be registered before LoadScene(0) can open it. The one seed drives both
        // the engine and the scripted player.
        ArenaScene.Register(engine, TuningFile.LoadShipped());
        engine.LoadScene(0);
        var runner = new BoutRunner(engine, CareerPlayers.CreateAutoPlayer(kind, seed));
        return CareerRunner.Play(runner, kind, seed, new CareerPlan(lastLevel));
    }
}
