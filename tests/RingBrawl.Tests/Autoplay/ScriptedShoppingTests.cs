/*
 * Gives the scripted player an exact number of coins, lets it shop on the opening screen and
 * checks the upgrades and the coins left. Purses are computed from the shipped prices, so the
 * cases stay on the edge of affordability when the tuning changes.
 */
using RingBrawl.Autoplay;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Autoplay;

/// <summary>The scripted player on the real opening screen: what it buys with the coins it has, through the cards.</summary>
public sealed class ScriptedShoppingTests
{
    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Purse
    {
        OneShortOfTheFirst,
        BothFirstsAndOneShortOfTheNext,
        BothFirstsAndExactlyTheNext,
    }

    [Theory]
    [InlineData(true, Purse.OneShortOfTheFirst, 1, 1)]
    [InlineData(true, Purse.BothFirstsAndOneShortOfTheNext, 2, 2)]
    [InlineData(true, Purse.BothFirstsAndExactlyTheNext, 3, 2)] // equal coins and price still buy, health first on a tie
    [InlineData(false, Purse.BothFirstsAndExactlyTheNext, 1, 1)]
    public void It_buys_the_cheaper_open_card_until_every_card_is_locked_then_taps_to_fight(bool buys, Purse purse, int health, int strength)
    {
        var (first, second, spent) = ArenaLevel.ShippedSettings(() => (PricesAt(1), PricesAt(2), Spent(health) + Spent(strength)));
        // The first upgrade of each card costs the same, hence twice the first price. With prices
        // of 10 and 15 the purses would be 9, 34 and 35; the last pays for both firsts and one
        // second, leaving 0.
        var coins = purse switch
        {
            Purse.OneShortOfTheFirst => first - 1,
            Purse.BothFirstsAndOneShortOfTheNext => (2 * first) + second - 1,
            _ => (2 * first) + second,
        };
        var store = new MemoryStore().With("PlayerCoins", coins);
        var level = ArenaLevel.Open(store);
        var player = new AutoPlayer(7) { BuysUpgrades = buys, PausesNowAndThen = false };
        player.Restart();

        // The frame limit stops a player that never taps to fight; the check after the loop then
        // fails.
        for (var frame = 0; frame < 1200 && player.Phase == AutoPlayerPhase.LookingAtOpeningScreen; frame++)
        {
            player.BeforeFrame(level.Engine, ArenaLevel.FrameTime);
            level.Engine.Frame(ArenaLevel.FrameTime);
        }

        Assert.NotEqual(AutoPlayerPhase.LookingAtOpeningScreen, player.Phase);
        Assert.Equal((health, strength), (level.Player.HealthUpgradeRate, level.Player.DamageUpgradeRate));
        Assert.Equal(coins - spent, level.Player.Coins);
        // The store must agree with the fighter, so purchases are saved and not only held in
        // memory.
        Assert.Equal(coins - spent, store["PlayerCoins"]);
    }

    private static int PricesAt(int rate) => PlayerGameSettings.GetUpgradePrice(rate);

    /// <summary>
    /// Adds the price of each step below the reached rate: rate 3 costs the prices at 1 and 2, and
    /// rate 1 costs nothing because the range is empty.
    /// </summary>
    private static int Spent(int reachedRate) => Enumerable.Range(1, reachedRate - 1).Sum(PricesAt);
}
