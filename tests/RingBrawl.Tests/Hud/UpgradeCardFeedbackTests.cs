/*
 * Seeds a memory store with coins and upgrade rates, opens an arena level on it, lets 30 frames
 * pass and taps an upgrade card. One test compares the card's "Gives" text with values worked out
 * from the balance formulas before and after a purchase. The other leaves the player a few coins
 * short and follows the refusal from shake and note back to rest.
 */
using RingBrawl.Combat;
using RingBrawl.Content.Menus;
using RingBrawl.Hud;
using RingBrawl.Platform.Interface;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Hud;

/// <summary>What an upgrade card tells the player: what its next level gives, and why a locked one does not buy.</summary>
public sealed class UpgradeCardFeedbackTests
{

    private static string Gives(ArenaLevel level, string card) =>
        level.Find(card).Node.Find("Gives")!.SceneObject.GetComponent<UiText>()!.Text;

    [Theory]
    [InlineData(MenuContent.HealthUpgradeName, 1)]
    [InlineData(MenuContent.HealthUpgradeName, 4)]
    [InlineData(MenuContent.StrengthUpgradeName, 1)]
    [InlineData(MenuContent.StrengthUpgradeName, 5)]
    public void Each_card_says_what_the_fight_holds_now_and_what_its_next_level_gives_and_a_purchase_moves_it_on(string card, int rate)
    {
        // The card under test decides which stored rate is seeded, which formula gives the
        // expected text and which fighter value is read after the purchase.
        var health = card == MenuContent.HealthUpgradeName;
        var level = ArenaLevel.Open(new MemoryStore().With("PlayerCoins", 100_000).With(health ? "PlayerHealthRate" : "PlayerStrengthRate", rate));
        level.Frames(30);
        string Expected(PlayerFighter player) => health
            ? $"{player.MaxHealth} → {BalanceFormulas.GetPlayerMaxHealth(player.HealthUpgradeRate + 1)} HEALTH"
            : $"{player.BaseDamage} → {BalanceFormulas.GetPlayerDamage(player.DamageUpgradeRate + 1)} DAMAGE";

        Assert.Equal(Expected(level.Player), Gives(level, card));
        // The text reads "now → next HEALTH" or "now → next DAMAGE", so splitting at spaces puts
        // the next level's value at index 2.
        var promised = Gives(level, card).Split(' ')[2];

        level.Tap(level.Find(card));

        // What the card promised is what the fighter now has, and the card looks one level further.
        Assert.Equal(promised, (health ? level.Player.MaxHealth : level.Player.BaseDamage).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(Expected(level.Player), Gives(level, card));
    }

    [Fact]
    public void A_press_on_a_locked_card_shakes_it_and_says_how_many_coins_are_missing_then_it_settles()
    {
        var price = ArenaLevel.ShippedFirstUpgradePrice();
        // Seven coins below the first price locks the card, and that same 7 must appear in the
        // note.
        var level = ArenaLevel.Open(new MemoryStore().With("PlayerCoins", price - 7));
        level.Frames(30);
        var card = level.HealthUpgrade;
        var rect = card.SceneObject.GetComponent<UiRect>()!;
        var rest = rect.AnchoredPosition;

        level.Tap(card.SceneObject);
        // Three frames land inside the shake, while X is still off its resting value.
        level.Frames(3);

        Assert.True(card.IsRefusing);
        Assert.Equal("7 MORE COINS", card.MissingNoteText);
        Assert.NotEqual(rest.X, rect.AnchoredPosition.X);
        Assert.Equal(1, level.Player.HealthUpgradeRate);
        Assert.True(level.Find("Start Area").IsShownSelf); // the press did not fall through to start the bout

        // Counts the note's duration at 60 frames a second, plus two frames of slack for the
        // truncating cast.
        level.Frames((int)(UpgradeButton.NoteSeconds * 60f) + 2);
        Assert.False(card.IsRefusing);
        Assert.Equal(rest, rect.AnchoredPosition);
    }
}
