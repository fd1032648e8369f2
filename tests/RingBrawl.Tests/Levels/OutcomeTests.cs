/*
 * Plays bouts in an arena opened on a memory store, ends them with a kill and presses the outcome
 * menu to load the next level. Along the way the tests compare the store's writes, the menus,
 * titles and animations, and the state of the level that follows. A reward passes through two
 * keys: the outcome writes it to PlayerAddCoins, and the next level's start moves it into
 * PlayerCoins. A victory raises the level and clears PreviousLooseState, while a defeat keeps the
 * level and sets it.
 */
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Content.Menus;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform.Interface;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Levels;

/// <summary>
/// Victory and defeat in the real arena, and the level that the outcome's menu loads: what the player sees,
/// and what the store holds, written exactly once per outcome and once more at the next level's start.
/// </summary>
public sealed class OutcomeTests
{
    // Long past the menu, the titles, the camera and the confetti: nothing of the outcome is still to come.
    private const float Aftermath = 8f;

    [Fact]
    public void A_victory_shows_and_saves_its_reward_once_and_the_next_level_adds_it_to_the_coins_once()
    {
        var store = new MemoryStore().With("CurrentLevel", 3).With("PlayerCoins", 40);
        var level = ArenaLevel.Open(store);
        level.StartBout();
        var reward = LevelSettings.GetFullReward();
        // Marks the end of the log so far, so that Skip(before) leaves just the writes made by the
        // outcome.
        var before = store.Writes.Count;

        level.Kill(level.Enemy);
        // A tenth of a second past the menu's delay catches it in mid-slide, still more than 100
        // units below its final place.
        level.RunFor(MenuContent.DurationBeforeMenu + 0.1f);
        var menuRect = level.VictoryMenu.SceneObject.GetComponent<UiRect>()!;
        Assert.True(menuRect.AnchoredPosition.Y < MenuLayout.OutcomeMenuPosition.Y - 100f, "the menu should be sliding up from below");
        level.RunFor(Aftermath);
        Assert.Equal(MenuLayout.OutcomeMenuPosition, menuRect.AnchoredPosition);

        // Compares count and order as well as values, so a repeated save fails. The coins are
        // written back unchanged at 40, because the reward waits under its own key until the next
        // level starts.
        Assert.Equal(["PlayerCoins=40", $"PlayerAddCoins={reward}", "CurrentLevel=4", "PreviousLooseState=0"], store.Writes.Skip(before));
        Assert.Equal(4, LevelSettings.Level);
        Assert.True(level.VictoryMenu.SceneObject.IsShownSelf);
        Assert.False(level.DefeatMenu.SceneObject.IsShownSelf);
        Assert.Equal(CompactNumber.Format(reward), level.VictoryMenu.Counter!.Text);
        Assert.Equal(StatesManager.LevelNumberAwayY, Rect(level, MenuContent.LevelCaptionName).AnchoredPosition.Y);
        Assert.Equal(StatesManager.TitleBackY, Rect(level, "Victory Title").AnchoredPosition.Y);
        // Guards against both titles coming in: the one for the other outcome must not reach the
        // shown position.
        Assert.NotEqual(StatesManager.TitleBackY, Rect(level, "Defeat Title").AnchoredPosition.Y);
        Assert.True(level.Find("Confetti").IsShownSelf);
        Assert.Equal(PlayerAnimator.Celebration, level.Player.SelfAnimator!.CurrentStateName);
        Assert.Equal(StatesManager.SlideLeftTrigger, level.Outcome.PauseButton!.CurrentStateName);

        var beforeLoad = store.Writes.Count;
        level.PressOn(level.VictoryMenu);
        level.RunFor(1f);

        // The pending reward is zeroed and the coins are raised by it, one write each, so a later
        // start finds nothing left to add.
        Assert.Equal(["PlayerAddCoins=0", $"PlayerCoins={40 + reward}"], store.Writes.Skip(beforeLoad));
        Assert.Equal("LEVEL 4", level.LevelCaption.Text);
        Assert.Equal(CompactNumber.Format(40 + reward), level.CoinsCounter.Text);
        Assert.Equal(BalanceFormulas.GetEnemyMaxHealth(4), level.Enemy.Health);
    }

    /// <summary>
    /// In the second row the sum is 999,999 + 2,147,397,170 = 2,148,397,169, above the 32-bit
    /// maximum of 2,147,483,647, although each number fits by itself.
    /// </summary>
    [Theory]
    [InlineData(14_655, 999_999, 0)] // the first level whose reward is past the 32-bit range
    [InlineData(3, 999_999, 2_147_397_170)] // coins and a pending reward whose sum is past it
    public void Far_past_any_level_played_rewards_stay_at_the_top_of_the_range_and_the_coins_at_their_limit(int startLevel, int coins, int pending)
    {
        var store = new MemoryStore().With("CurrentLevel", startLevel).With("PlayerCoins", coins).With("PlayerAddCoins", pending);
        var level = ArenaLevel.Open(store);
        level.RunFor(2f);
        // The opening has already added the pending reward, so the limit must hold here before any
        // bout is fought.
        Assert.Equal(999_999, level.Player.Coins);
        Assert.Equal(999_999, store.GetInt("PlayerCoins"));

        level.StartBout();
        var reward = LevelSettings.GetFullReward();
        // A reward that had wrapped round to a negative number would fail here.
        Assert.True(reward > 0, $"the reward of level {startLevel} is {reward}");
        level.Kill(level.Enemy);
        level.RunFor(Aftermath);
        // The coin limit applies to the balance alone; the pending reward is stored in full.
        Assert.Equal(reward, store.GetInt("PlayerAddCoins"));

        level.PressOn(level.VictoryMenu);
        level.RunFor(2f);

        Assert.Equal(999_999, level.Player.Coins);
        Assert.Equal(999_999, store.GetInt("PlayerCoins"));
        Assert.Equal(0, store.GetInt("PlayerAddCoins"));
    }

    [Fact]
    public void A_defeat_saves_the_consolation_and_the_loss_once_darkens_the_screen_and_plays_the_level_again()
    {
        var store = new MemoryStore().With("CurrentLevel", 2).With("PlayerCoins", 10);
        var level = ArenaLevel.Open(store);
        level.StartBout();
        // The consolation is worked out from the enemy's maximum and remaining health, so the
        // player deals some damage before losing to make it more than zero.
        level.Hit(level.Enemy, 90);
        var consolation = LevelSettings.GetConsolationReward(level.Enemy.MaxHealth, level.Enemy.Health);
        Assert.True(consolation > 0);
        var before = store.Writes.Count;

        level.Kill(level.Player);
        level.RunFor(MenuContent.DurationBeforeMenu - 0.1f);
        var blackout = level.Find("Defeat Blackout").GetComponent<UiImage>()!;
        // Just before the menu is due, the blackout must still be fully transparent.
        Assert.Equal(0f, blackout.Color.A);
        level.RunFor(Aftermath);

        // Unlike a victory, a defeat writes no CurrentLevel, which is why the retry opens level 2
        // again.
        Assert.Equal(["PlayerCoins=10", $"PlayerAddCoins={consolation}", "PreviousLooseState=1"], store.Writes.Skip(before));
        Assert.Equal(2, LevelSettings.Level);
        Assert.True(level.DefeatMenu.SceneObject.IsShownSelf);
        Assert.False(level.VictoryMenu.SceneObject.IsShownSelf);
        Assert.Equal(CompactNumber.Format(consolation), level.DefeatMenu.Counter!.Text);
        // The final opacity is 150 / 255, about 0.588. The range allows the fade to end up to 0.06
        // short of it but not to overshoot.
        Assert.InRange(blackout.Color.A, (150f / 255f) - 0.06f, 150f / 255f);
        Assert.Equal(StatesManager.TitleBackY, Rect(level, "Defeat Title").AnchoredPosition.Y);

        level.PressOn(level.DefeatMenu);
        Assert.Equal(2, LevelSettings.Level);
        Assert.Equal("LEVEL 2", level.LevelCaption.Text);
    }

    [Fact]
    public void The_lost_bout_is_remembered_across_the_retry_until_a_victory_clears_it()
    {
        var store = new MemoryStore().With("CurrentLevel", 1);
        var level = ArenaLevel.Open(store);
        level.RunFor(1f);
        // With no loss in the store the player waits in the ordinary pose, the baseline for the
        // two later checks.
        Assert.Equal(PlayerAnimator.Waiting, level.Player.SelfAnimator!.CurrentStateName);

        level.StartBout();
        level.Kill(level.Player);
        level.PressOn(level.DefeatMenu);
        level.RunFor(1f);
        // Loading the level again must not reset the flag, since the player's disappointed pose in
        // the retry goes with it.
        Assert.Equal(1, store["PreviousLooseState"]);
        Assert.Equal(PlayerAnimator.Disappointed, level.Player.SelfAnimator!.CurrentStateName);

        level.StartBout();
        level.Kill(level.Enemy);
        // Read straight after the kill, before the menu is pressed: the victory itself clears the
        // flag, not the level load.
        Assert.Equal(0, store["PreviousLooseState"]);
        level.PressOn(level.VictoryMenu);
        level.RunFor(1f);
        Assert.Equal(PlayerAnimator.Waiting, level.Player.SelfAnimator!.CurrentStateName);
        Assert.Equal(2, store["CurrentLevel"]);
    }

    [Fact]
    public void A_level_left_while_paused_starts_unpaused()
    {
        var level = ArenaLevel.Open(new MemoryStore());
        level.StartBout();
        level.Kill(level.Enemy);
        level.RunFor(MenuContent.DurationBeforeMenu + 0.5f);

        // As if the bout had been left from the pause: the level load clears the flag before the scene loads.
        GameStates.Paused = true;
        level.PressOn(level.VictoryMenu);

        // A pause also turns automatic simulation off, so the newly loaded level is checked for
        // both.
        Assert.False(GameStates.Paused);
        Assert.True(level.Engine.AutomaticSimulation);
    }

    private static UiRect Rect(ArenaLevel level, string name) => level.Find(name).GetComponent<UiRect>()!;
}
