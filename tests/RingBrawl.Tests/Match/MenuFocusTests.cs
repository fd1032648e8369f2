/*
 * Exercises keyboard and pad control of the menus by feeding commands to the engine of a complete
 * level. Give queues one command and runs frames so MenuFocus can act on it, and the tests then
 * read the focused object, the ring or the pause state. Confirm needs MenuFocus.PressFrames and a
 * little more, since its press is spread over several frames. Tests that use the upgrade cards
 * first run 30 frames so the cards are in place.
 */
using RingBrawl.Content.Menus;
using RingBrawl.Events;
using RingBrawl.Match;
using RingBrawl.Platform.Input;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Match;

/// <summary>The keys and a pad through the real arena's menus: focus, presses and the pause.</summary>
public sealed class MenuFocusTests
{
    private static MenuFocus Focus(ArenaLevel level) => level.Engine.FindFirstActive<MenuFocus>()!;

    /// <summary>
    /// At least one frame must follow the feed, or the command would still be waiting when the test
    /// looks.
    /// </summary>
    private static void Give(ArenaLevel level, InputCommand command, int framesAfter = 1)
    {
        level.Engine.Commands.Feed(command);
        level.Frames(framesAfter);
    }

    [Fact]
    public void Enter_on_the_opening_screen_starts_the_bout_through_the_start_area()
    {
        var level = ArenaLevel.Open(new MemoryStore());
        // Counts the event rather than noting it, so a confirm that pressed the start area twice
        // would show.
        var begun = 0;
        StatesEventsManager.Instance.OnMatchStarterBegin += () => begun++;
        level.Frames(2);

        Give(level, InputCommand.Confirm, framesAfter: MenuFocus.PressFrames + 2);

        Assert.Equal(1, begun);
        Assert.False(level.Find("Start Area").IsShownSelf);
    }

    [Theory]
    [InlineData(1000, "Start Area>Menu Button>Health Upgrade>Strength Upgrade>Start Area")]
    [InlineData(0, "Start Area>Menu Button>Start Area>Menu Button>Start Area")] // both cards locked: only the menu besides
    public void Tab_walks_the_buttons_a_finger_could_press_and_skips_locked_ones(int coins, string expected)
    {
        var level = ArenaLevel.Open(new MemoryStore().With("PlayerCoins", coins));
        level.Frames(30); // the cards come in
        var walked = new List<string>();

        for (var press = 0; press < 5; press++)
        {
            // The first pass sends no key and records the focus the menu takes by itself. Five
            // entries therefore mean four steps: with four open buttons the walk returns to the
            // start area, and with two it alternates.
            if (press > 0)
            {
                Give(level, InputCommand.FocusNext);
            }
            else
            {
                level.Frames(1);
            }

            walked.Add(Focus(level).Focused!.Name);
        }

        Assert.Equal(expected, string.Join(">", walked));
    }

    [Fact]
    public void Shift_tab_walks_back_and_enter_buys_the_focused_upgrade()
    {
        var level = ArenaLevel.Open(new MemoryStore().With("PlayerCoins", 1000));
        level.Frames(30);
        var before = level.Player.HealthUpgradeRate;

        // Focus starts on the start area, so the first step back wraps to the strength card and
        // the second reaches the health card.
        Give(level, InputCommand.FocusPrevious);
        Give(level, InputCommand.FocusPrevious);
        Assert.Equal(MenuContent.HealthUpgradeName, Focus(level).Focused!.Name);
        Give(level, InputCommand.Confirm, framesAfter: MenuFocus.PressFrames + 1);

        Assert.Equal(before + 1, level.Player.HealthUpgradeRate);
        Assert.False(GameStates.Paused);
    }

    [Fact]
    public void Esc_pauses_and_resumes_and_in_the_pause_enter_presses_resume()
    {
        var level = ArenaLevel.Open(new MemoryStore());
        level.StartBout();

        Give(level, InputCommand.TogglePause);
        Assert.True(GameStates.Paused);
        Give(level, InputCommand.TogglePause);
        Assert.False(GameStates.Paused);

        // The longer wait lets the pause menu come in and take the focus before Confirm is sent.
        // "Face" is the name of the object whose press resumes the bout.
        Give(level, InputCommand.TogglePause, framesAfter: 30);
        Assert.Equal("Face", Focus(level).Focused!.Name);
        Give(level, InputCommand.Confirm, framesAfter: MenuFocus.PressFrames + 1);
        Assert.False(GameStates.Paused);
        Assert.False(GameStates.DisableControls);
    }

    [Fact]
    public void The_window_going_to_the_background_pauses_a_running_bout_and_never_resumes_one()
    {
        var level = ArenaLevel.Open(new MemoryStore());
        Give(level, InputCommand.Suspend);
        Assert.False(GameStates.Paused); // the opening screen has no bout to pause

        level.StartBout();
        Give(level, InputCommand.Suspend);
        Assert.True(GameStates.Paused);
        // A second suspend must leave the pause standing, which sets this command apart from
        // TogglePause.
        Give(level, InputCommand.Suspend);
        Assert.True(GameStates.Paused);
    }

    [Fact]
    public void The_ring_shows_once_keys_are_used_goes_with_a_finger_and_never_shows_in_a_running_bout()
    {
        var level = ArenaLevel.Open(new MemoryStore().With("PlayerCoins", 1000));
        level.Frames(30);
        Assert.False(Focus(level).RingShown);

        Give(level, InputCommand.FocusNext);
        Assert.True(Focus(level).RingShown);

        // A finger on the start area puts the keys aside, and starts the bout.
        level.Tap(level.Find("Start Area"));
        Assert.False(Focus(level).RingShown);

        // The tap only starts the camera's move. The loop waits, for at most 600 frames, until the
        // controls are free and the bout is really running.
        for (var frame = 0; frame < 600 && GameStates.DisableControls; frame++)
        {
            level.Frames(1);
        }

        // The same command that showed the ring on the opening screen must now do nothing, and no
        // object may hold the focus while the player is fighting.
        Give(level, InputCommand.FocusNext);
        Assert.False(Focus(level).RingShown);
        Assert.Null(Focus(level).Focused);
    }
}
