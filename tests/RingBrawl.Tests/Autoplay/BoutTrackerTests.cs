/*
 * Plays bouts in the real arena and compares what BoutTracker reports with the game's own state. A
 * test calls Begin once and then AfterFrame after each engine frame; that call returns null until
 * the bout is over and then hands back the result. The crown flag, the pause flag and the level
 * are static game state, so the tests set or read them directly, and the order of those writes
 * around the killing blow matters.
 */
using RingBrawl.Autoplay;
using RingBrawl.Hud;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Autoplay;

/// <summary>What the bout line reports, checked against the real arena's outcome and pause.</summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class BoutTrackerTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)] // the killing blow brought the crown out after the victory was paid
    [InlineData(false, false, false)]
    public void The_crown_is_the_one_the_victory_paid_and_the_reward_and_coins_are_what_the_store_holds(bool crownAtTheVictory, bool crownAfter, bool reported)
    {
        // The store opens with 40 coins so that the coins held and the reward earned are different
        // numbers in the result.
        var (level, tracker, player) = WatchABout(new MemoryStore().With("PlayerCoins", 40));

        // The flag must be set before the kill, because the victory pays according to it. Raising
        // it after the kill, as the second case does, must change neither the reward nor the
        // reported crown.
        GameStates.HaveBonus = crownAtTheVictory;
        level.Kill(level.Enemy);
        GameStates.HaveBonus |= crownAfter;
        var result = Finish(level, tracker, player);

        // The full reward is asked for level 1 explicitly, since the victory may already have
        // moved the current level on.
        var full = LevelSettingsAt(1);
        var reward = full + (reported ? LevelSettings.GetBonusReward() : 0);
        Assert.Equal((true, true, reported), (result.Finished, result.Victory, result.Crown));
        Assert.Equal((reward, 40 + reward), (result.Reward, result.Coins));
    }

    [Fact]
    public void Every_crown_earned_counts_once_however_long_it_is_worn_but_not_the_last_bouts()
    {
        var level = ArenaLevel.Open(new MemoryStore());
        var tracker = new BoutTracker();
        var player = new AutoPlayer(1);
        // The crown is already worn when the tracker begins, as if left from the bout before.
        // Begin has to take that as its starting point, or the count below would come to 3.
        GameStates.HaveBonus = true;
        tracker.Begin(level.Engine, 1);
        level.StartBout();

        // Earned, worn for a second, knocked off; earned again and worn to the victory.
        foreach (var wearing in (bool[])[false, true, true, false, true])
        {
            GameStates.HaveBonus = wearing;
            for (var frame = 0; frame < 30; frame++)
            {
                level.Frames(1);
                Assert.Null(tracker.AfterFrame(level.Engine, player));
            }
        }

        level.Kill(level.Enemy);
        var result = Finish(level, tracker, player);

        Assert.Equal((2, true), (result.CrownsEarned, result.Crown));
    }

    [Fact]
    public void Seconds_of_play_leave_out_the_time_in_the_pause_menu()
    {
        var level = ArenaLevel.Open(new MemoryStore());
        // Random pauses are switched off so that the pause opened below is the only one to
        // subtract.
        var player = new AutoPlayer(4) { PausesNowAndThen = false };
        var tracker = new BoutTracker();
        player.Restart();
        tracker.Begin(level.Engine, 1);
        float? released = null;
        float? death = null;
        var paused = 0f;
        BoutResult? result = null;
        // The limit on game time makes a bout that never ends fail at the NotNull check instead of
        // hanging the test.
        while (result is null && level.Engine.Time.GameTime < 120f)
        {
            // Three seconds into the fight the player opens the pause menu, reads it for five, and resumes; the
            // tracker watches every frame of it, as it does in a run.
            if (released is { } start && paused == 0f && level.Engine.Time.GameTime - start >= 3f)
            {
                // Measured from before the first tap to after the second, so the frames spent
                // tapping count as pause. Game time runs on while the menu is open, which is why
                // it has to be subtracted later.
                var before = level.Engine.Time.GameTime;
                Tap(level, level.Outcome.PauseButton!.SceneObject, tracker, player);
                Assert.True(GameStates.Paused);
                // The scripted player's BeforeFrame is not called in here, so it cannot act while
                // the menu is being read.
                for (var frame = 0; frame < 300; frame++)
                {
                    level.Engine.Frame(ArenaLevel.FrameTime);
                    Assert.Null(tracker.AfterFrame(level.Engine, player));
                }

                Tap(level, level.Outcome.PauseMenu!.SceneObject.GetComponentInChildren<CustomButton>()!.SceneObject, tracker, player);
                Assert.False(GameStates.Paused);
                paused = level.Engine.Time.GameTime - before;
            }

            player.BeforeFrame(level.Engine, ArenaLevel.FrameTime);
            level.Engine.Frame(ArenaLevel.FrameTime);
            // Keeps the game time of the first frame in the Fighting phase; until then the value
            // stays null and the pause above cannot start.
            released ??= player.Phase == AutoPlayerPhase.Fighting ? level.Engine.Time.GameTime : null;
            death ??= level.Player.IsDead || level.Enemy.IsDead ? level.Engine.Time.GameTime : null;
            result = tracker.AfterFrame(level.Engine, player);
        }

        Assert.NotNull(result);
        // The expected play time runs from the release to the first death, less the pause. A
        // release at 4 s, a death at 20 s and a pause of 5 s would leave 11 s.
        var fought = death!.Value - released!.Value - paused;
        Assert.True(paused >= 5f, $"paused for {paused} s");
        // Three frames either way allow for the test and the tracker noticing the start, the pause
        // and the death on slightly different frames.
        Assert.InRange(result.PlaySeconds, fought - (3 * ArenaLevel.FrameTime), fought + (3 * ArenaLevel.FrameTime));
    }

    [Fact]
    public void Watching_a_bout_allocates_nothing_once_under_way()
    {
        var (level, tracker, player) = WatchABout(new MemoryStore());

        var allocated = Allocations.Least(() =>
        {
            // No engine frame runs inside the measurement, so only the tracker's own allocations
            // are counted. WatchABout has already made the first AfterFrame call.
            for (var frame = 0; frame < 60; frame++)
            {
                tracker.AfterFrame(level.Engine, player);
            }
        });

        Assert.Equal(0L, allocated);
    }

    /// <summary>A bout under way with a tracker that has seen its first frame; the player only stands in for the phase.</summary>
    private static (ArenaLevel Level, BoutTracker Tracker, AutoPlayer Player) WatchABout(MemoryStore store)
    {
        var level = ArenaLevel.Open(store);
        level.StartBout();
        var tracker = new BoutTracker();
        var player = new AutoPlayer(1);
        tracker.Begin(level.Engine, 1);
        level.Frames(1);
        Assert.Null(tracker.AfterFrame(level.Engine, player));
        return (level, tracker, player);
    }

    private static void Tap(ArenaLevel level, Platform.Scenes.SceneObject widget, BoutTracker tracker, AutoPlayer player)
    {
        var point = widget.GetComponent<Platform.Interface.UiRect>()!.ScreenRect.Center;
        // Press and release each need a frame of their own, or the engine would never see the
        // pointer down. The tracker watches both frames, as it does every other.
        foreach (var down in (bool[])[true, false])
        {
            level.Engine.Pointer.Feed(down, point);
            level.Engine.Frame(ArenaLevel.FrameTime);
            Assert.Null(tracker.AfterFrame(level.Engine, player));
        }
    }

    private static int LevelSettingsAt(int level)
    {
        // The reward depends on the static current level, so it is switched for the one call and
        // put back for the code that follows.
        var raised = LevelSettings.Level;
        LevelSettings.Level = level;
        var reward = LevelSettings.GetFullReward();
        LevelSettings.Level = raised;
        return reward;
    }

    private static BoutResult Finish(ArenaLevel level, BoutTracker tracker, AutoPlayer player)
    {
        // The cap turns a bout that never reports a result into an exception rather than an
        // endless loop.
        for (var frame = 0; frame < 600; frame++)
        {
            level.Frames(1);
            if (tracker.AfterFrame(level.Engine, player) is { } result)
            {
                return result;
            }
        }

        throw new InvalidOperationException("The bout was not over two seconds after the death.");
    }
}
