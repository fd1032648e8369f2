/*
 * Drives upgrade purchases through a complete level opened on a memory store, then compares four
 * views of the result: the store's write log, the player's values, the card's labels and whether
 * the buttons accept a press. Each test seeds PlayerCoins before ArenaLevel.Open, because the
 * level takes its coins from the store as it opens. Taps are followed by RunFor, so the game has
 * frames in which to handle them before anything is checked. Expected prices and health come from
 * the game's own formulas, so the tests follow the rules of buying rather than fixed amounts.
 */
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform.Interface;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Levels;

/// <summary>Buying upgrades on the real opening screen, by tapping the cards as a player does.</summary>
public sealed class UpgradeTests
{
    [Fact]
    public void Each_purchase_pays_the_price_raises_the_level_shows_the_next_price_saves_both_and_locks_what_is_no_longer_affordable()
    {
        // The 250 coins must cover the first two prices together but leave less than both the
        // third and the first price. Otherwise the second tap buys nothing, or the cards are not
        // locked at the end.
        var store = new MemoryStore().With("PlayerCoins", 250);
        var level = ArenaLevel.Open(store);
        level.RunFor(1f);
        var health = level.HealthUpgrade;
        var firstPrice = PlayerGameSettings.GetUpgradePrice(1);
        var secondPrice = PlayerGameSettings.GetUpgradePrice(2);
        var thirdPrice = PlayerGameSettings.GetUpgradePrice(3);
        // Opening the level may already have written to the store, so only entries past this count
        // belong to the tap. The log is compared in order: coins first, then the new rate.
        var before = store.Writes.Count;

        level.Tap(health.SceneObject);
        level.RunFor(1f);

        var coins = 250 - firstPrice;
        Assert.Equal([$"PlayerCoins={coins}", "PlayerHealthRate=2"], store.Writes.Skip(before));
        Assert.Equal(coins, level.Player.Coins);
        Assert.Equal(CompactNumber.Format(coins), level.CoinsCounter.Text);
        Assert.Equal(BalanceFormulas.GetPlayerMaxHealth(2), level.Player.Health);
        Assert.Equal("LV. 2", Label(health, "Level"));
        Assert.Equal(CompactNumber.Format(secondPrice), Label(health, "Price"));
        Assert.Equal(secondPrice, health.Price);
        Assert.Equal(coins >= secondPrice, health.IsInteractable);
        Assert.Equal(coins >= firstPrice, level.StrengthUpgrade.IsInteractable);

        level.Tap(health.SceneObject);
        level.RunFor(1f);

        coins -= secondPrice;
        Assert.Equal(3, level.Player.HealthUpgradeRate);
        Assert.Equal(coins, store["PlayerCoins"]);
        Assert.Equal(CompactNumber.Format(thirdPrice), Label(health, "Price"));
        Assert.False(health.IsInteractable);
        Assert.False(level.StrengthUpgrade.IsInteractable);
        Assert.True(level.Find("Locked").IsShownInHierarchy);

        // A tap on a locked card buys nothing, and does not fall through to the start area behind it.
        var writes = store.Writes.Count;
        level.Tap(health.SceneObject);
        level.RunFor(0.5f);
        Assert.Equal(writes, store.Writes.Count);
        Assert.Equal(3, level.Player.HealthUpgradeRate);
        // Controls that are still disabled and an activator that is still active show together
        // that the tap did not begin the bout.
        Assert.True(GameStates.DisableControls);
        Assert.NotNull(level.Engine.FindFirstActive<GameplayActivatorSubstrate>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_too_few_coins_a_purchase_changes_nothing_even_when_asked_for_directly(bool health)
    {
        // The price is needed before a level exists, to seed the store. One coin less is the
        // largest purse that must still be refused.
        var price = ArenaLevel.ShippedFirstUpgradePrice();
        var store = new MemoryStore().With("PlayerCoins", price - 1);
        var level = ArenaLevel.Open(store);
        level.RunFor(0.5f);
        var button = health ? level.HealthUpgrade : level.StrengthUpgrade;
        Assert.False(button.IsInteractable);
        var before = store.Writes.Count;
        var maxHealth = level.Player.MaxHealth;

        level.Tap(button.SceneObject);
        if (health)
        {
            // The call goes past the locked button, so the refusal has to come from the upgrade
            // action itself and not only from the card.
            level.Actions.UpgradeHealthLevel();
        }
        else
        {
            level.Actions.UpgradeStrengthLevel();
        }

        level.RunFor(1f);
        Assert.Equal(before, store.Writes.Count);
        Assert.Equal(price - 1, level.Player.Coins);
        Assert.Equal(1, level.Player.HealthUpgradeRate);
        Assert.Equal(1, level.Player.DamageUpgradeRate);
        Assert.Equal(maxHealth, level.Player.MaxHealth);
        Assert.Equal(CompactNumber.Format(price - 1), level.CoinsCounter.Text);
        Assert.Equal("LV. 1", Label(button, "Level"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void At_the_level_start_a_button_is_open_exactly_when_the_coins_cover_its_price(int coinsOverPrice, bool open)
    {
        // An offset of 0 gives exactly the price and must open the button, while -1 must lock it,
        // so the comparison includes equality. No frame is run first: the state has to be right as
        // soon as the level is open.
        var level = ArenaLevel.Open(new MemoryStore().With("PlayerCoins", ArenaLevel.ShippedFirstUpgradePrice() + coinsOverPrice));

        Assert.Equal(open, level.HealthUpgrade.IsInteractable);
        Assert.Equal(open, level.StrengthUpgrade.IsInteractable);
        Assert.Equal(!open, level.HealthUpgrade.SceneObject.Node.Find("Locked")!.SceneObject.IsShownSelf);
    }

    [Fact]
    public void The_upgrade_buttons_leave_when_the_bout_begins_and_no_longer_stand_in_the_way()
    {
        // With 500 coins left untouched at the end, the tap that starts the bout is shown not to
        // have bought an upgrade on its way.
        var level = ArenaLevel.Open(new MemoryStore().With("PlayerCoins", 500));
        level.RunFor(1f);
        var card = level.HealthUpgrade.SceneObject;

        level.StartBout();
        level.RunFor(1f);

        Assert.False(card.IsShownSelf);
        Assert.Equal(500, level.Player.Coins);
    }

    /// <summary>
    /// Hidden texts are included, so a label can be read whether or not its card is showing. A
    /// missing child or text throws instead of returning an empty label.
    /// </summary>
    private static string Label(UpgradeButton button, string child) =>
        button.SceneObject.Node.FindDeep(child)!.SceneObject.GetComponentInChildren<UiText>(includeHidden: true)!.Text;
}
