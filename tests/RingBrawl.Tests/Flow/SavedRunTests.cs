using RingBrawl.Autoplay;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Flow;

/// <summary>
/// Bout after bout through the menus, as the scripted player plays them, on the real SQLite store in a
/// temporary folder: after each bout the store holds exactly what that outcome must leave.
/// </summary>
public sealed class SavedRunTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _reports = [];

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void Five_bouts_leave_after_each_one_the_coins_the_pending_reward_the_level_the_loss_and_untouched_upgrades()
    {
        const int bouts = 5;
        var expectedCoins = 0;
        var expectedLevel = 1;
        var played = 0;
        var lastPending = 0;
        using (var store = SqliteKeyValueStore.Open(_folder.Root, _reports.Add))
        {
            var engine = new Engine(new EngineOptions { Seed = 3 });
            SaveAndLoadManager.Store = store;
            ArenaScene.Register(engine, TuningFile.LoadShipped());
            engine.LoadScene(0);

            // A player who buys nothing, so that the coins are the rewards alone.
            foreach (var result in new BoutRunner(engine, new AutoPlayer(3) { BuysUpgrades = false }).Play(bouts))
            {
                played++;
                Assert.True(result.Finished, result.Describe());
                Assert.Equal(expectedLevel, result.Level);
                var enemy = CombatManager.Instance.Enemy;
                // The badge is shown at the victory exactly when the crown's bonus was paid.
                var bonusPaid = engine.ActiveScene!.Find("Crown Bonus")!.IsShownSelf;

                // A victory has raised the level already; the reward is the one of the level just played.
                LevelSettings.Level = result.Level;
                var pending = result.Victory
                    ? LevelSettings.GetFullReward() + (bonusPaid ? LevelSettings.GetBonusReward() : 0)
                    : LevelSettings.GetConsolationReward(enemy.MaxHealth, enemy.Health);
                var nextLevel = result.Victory ? result.Level + 1 : result.Level;
                LevelSettings.Level = result.Victory ? nextLevel : result.Level;

                var context = result.Describe();
                Assert.True(expectedCoins == store.GetInt("PlayerCoins", -1), context);
                Assert.True(pending == store.GetInt("PlayerAddCoins", -1), context);
                Assert.True(nextLevel == (store.HasKey("CurrentLevel") ? store.GetInt("CurrentLevel") : 1), context);
                Assert.True((result.Victory ? 0 : 1) == store.GetInt("PreviousLooseState", -1), context);
                Assert.False(store.HasKey("PlayerHealthRate"), context);
                Assert.False(store.HasKey("PlayerStrengthRate"), context);

                expectedCoins += pending;
                lastPending = pending;
                expectedLevel = nextLevel;
            }
        }

        Assert.Equal(bouts, played);
        Assert.Empty(_reports);

        // Another run finds the last bout's reward still pending, to be added once at its first level start.
        using var reopened = SqliteKeyValueStore.Open(_folder.Root, _reports.Add);
        Assert.Equal(expectedLevel, reopened.GetInt("CurrentLevel", 1));
        Assert.Equal(lastPending, reopened.GetInt("PlayerAddCoins", -1));
        Assert.Equal(expectedCoins - lastPending, reopened.GetInt("PlayerCoins", -1));
    }
}
