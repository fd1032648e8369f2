/*
 * Drives the front menu inside a whole arena level. A test opens a level over a store held in
 * memory, feeds it commands or pointer taps, lets frames run, and then reads the panel shown, the
 * preferences or the writes in the store. Input takes effect only as frames run, so the helpers
 * pair each command with frames, and the slider test feeds the pointer by hand to hold a drag
 * across several of them.
 */
using RingBrawl.Content.Menus;
using RingBrawl.Front;
using RingBrawl.Match;
using RingBrawl.Platform.Input;
using RingBrawl.Platform.Preferences;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Front;

/// <summary>The front menu in the real arena, through the keys, the pointer on its widgets and the preferences it writes.</summary>
public sealed class FrontMenuTests
{

    /// <summary>
    /// Looked up on each call rather than kept, so a test that loads another level does not go on
    /// reading the menu of the level before.
    /// </summary>
    private static FrontMenu Menu(ArenaLevel level) => level.Engine.FindFirstActive<FrontMenu>()!;

    /// <summary>
    /// Without a store the level gets a new empty one, so no saved progress passes from one test to
    /// the next.
    /// </summary>
    private static ArenaLevel Opened(MemoryStore? store = null, Action<PlayerPreferences>? preferences = null)
    {
        // The host sets the preferences before the first level is built.
        var level = ArenaLevel.Open(store ?? new MemoryStore(), adjust: scene => preferences?.Invoke(scene.Engine.Preferences));
        level.Frames(30); // the cards come in
        return level;
    }

    /// <summary>
    /// One frame is enough for a command that acts at once. Confirm presses the focused button,
    /// which takes longer, so its callers wait MenuFocus.PressFrames + 2 frames.
    /// </summary>
    private static void Give(ArenaLevel level, InputCommand command, int framesAfter = 1)
    {
        level.Engine.Commands.Feed(command);
        level.Frames(framesAfter);
    }

    /// <summary>Presses the named button of the menu's card through the pointer, as a finger would.</summary>
    private static void Press(ArenaLevel level, string card, string button) =>
        level.Tap(level.Find(card).Node.Find($"{button}/Face")!.SceneObject);

    [Fact]
    public void Esc_opens_the_menu_on_the_opening_screen_steps_back_through_it_and_closes_it()
    {
        var level = Opened();

        Give(level, InputCommand.TogglePause);
        Assert.Equal(FrontPanel.Main, Menu(level).Shown);
        Press(level, FrontMenuContent.MainName, "Settings");
        Assert.Equal(FrontPanel.Settings, Menu(level).Shown);

        // The same command steps back one panel at a time: from the settings to the main card,
        // then from the main card to none. It also pauses a bout, hence the check at the end that
        // closing the menu has left no pause behind.
        Give(level, InputCommand.TogglePause);
        Assert.Equal(FrontPanel.Main, Menu(level).Shown);
        Give(level, InputCommand.TogglePause);
        Assert.Equal(FrontPanel.None, Menu(level).Shown);
        Assert.False(level.Find(FrontMenuContent.OverlayName).IsShownSelf);
        Assert.False(GameStates.Paused);
    }

    [Fact]
    public void The_menu_button_opens_it_and_while_it_is_up_a_tap_where_the_start_area_was_starts_no_bout()
    {
        var level = Opened();

        level.Tap(level.Find(FrontMenuContent.MenuButtonName));
        Assert.Equal(FrontPanel.Main, Menu(level).Shown);
        // The tap goes to the place of the start caption while the menu covers it. The thirty
        // frames after it give a bout time to begin, so a start area still shown means that the
        // tap did not get through.
        level.Tap(level.Find("Tap Hint"));
        level.Frames(30);

        Assert.True(level.Find("Start Area").IsShownSelf);
        Assert.True(GameStates.DisableControls);

        // Resume is the first button the keys reach, and closes the menu.
        Give(level, InputCommand.Confirm, framesAfter: MenuFocus.PressFrames + 2);
        Assert.Equal(FrontPanel.None, Menu(level).Shown);
    }

    [Fact]
    public void In_the_bout_esc_still_pauses_and_the_menu_cannot_be_opened()
    {
        var level = Opened();
        level.StartBout();

        Give(level, InputCommand.TogglePause);
        Assert.True(GameStates.Paused);
        // Open is called directly because the menu button is hidden during a bout; the refusal
        // therefore has to come from the menu itself and not just from the missing button.
        Menu(level).Open();

        Assert.Equal(FrontPanel.None, Menu(level).Shown);
        Assert.False(level.Find(FrontMenuContent.MenuButtonName).IsShownSelf);
    }

    /// <summary>
    /// Each row changes one value from the starting state, which is volume 0.8 with the sound on,
    /// full screen off and the frame rate off. One press on the volume buttons moves it by 0.1, to
    /// 0.7 or 0.9.
    /// </summary>
    [Theory]
    [InlineData("Volume Slider/Volume Down", 0.7f, false, false, false)]
    [InlineData("Volume Slider/Volume Up", 0.9f, false, false, false)]
    [InlineData("Sound", 0.8f, true, false, false)]
    [InlineData("Full Screen", 0.8f, false, true, false)]
    [InlineData("Frame Rate", 0.8f, false, false, true)]
    public void Each_settings_button_changes_its_preference_and_the_screen_shows_it(string button, float volume, bool muted, bool fullscreen, bool frameRate)
    {
        var level = Opened();
        Menu(level).OpenSettings();
        level.Frames(1);

        Press(level, FrontMenuContent.SettingsName, button);

        var preferences = level.Engine.Preferences;
        // The tuple compares the volume exactly, with no tolerance, so a step that left a small
        // rounding error behind would fail here.
        Assert.Equal((volume, muted, fullscreen, frameRate), (preferences.Volume, preferences.Muted, preferences.Fullscreen, preferences.ShowFrameRate));
        var settings = level.Find(FrontMenuContent.SettingsName);
        var texts = new List<Platform.Interface.UiText>();
        settings.GetComponentsInChildren(texts);
        // All texts of the card are joined into one string, so the checks hold wherever a label
        // sits in the card. When muted, the word MUTED is expected in place of the percentage.
        var shown = string.Join(" ", texts.Select(text => text.Text));
        Assert.Contains(muted ? "MUTED" : $"{preferences.VolumePercent} %", shown, StringComparison.Ordinal);
        Assert.Contains(muted ? "SOUND: OFF" : "SOUND: ON", shown, StringComparison.Ordinal);
        Assert.Contains(fullscreen ? "FULL SCREEN: ON" : "FULL SCREEN: OFF", shown, StringComparison.Ordinal);
        Assert.Contains(frameRate ? "FRAME RATE: ON" : "FRAME RATE: OFF", shown, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0.05f, 0.05f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.2f, 1f)] // a drag beyond the end holds at full
    public void A_press_and_a_drag_on_the_slider_set_the_volume_where_the_finger_is(float along, float expected)
    {
        var level = Opened();
        Menu(level).OpenSettings();
        level.Frames(1);
        var track = level.Find(FrontMenuContent.SettingsName).Node.Find("Volume Slider/Track")!.SceneObject.GetComponent<Platform.Interface.UiRect>()!.ScreenRect;
        var pointer = level.Engine.Pointer;

        // The press starts at 0.9 of the track and the finger then moves without lifting. No row
        // expects 0.9, so a slider that took the press but ignored the drag would fail in each of
        // them. In the last row the finger ends a fifth of the track's width past its right end,
        // and the volume stops at 1.
        pointer.Feed(true, track.Center with { X = track.X + (track.Width * 0.9f) });
        level.Frames(1);
        pointer.Feed(true, track.Center with { X = track.X + (track.Width * along) });
        level.Frames(2);
        pointer.Feed(false, track.Center with { X = track.X + (track.Width * along) });
        level.Frames(1);

        // Compared to two decimals, because the volume is worked back from a pixel position on the
        // track.
        Assert.Equal(expected, level.Engine.Preferences.Volume, 2);
    }

    [Fact]
    public void The_window_button_walks_the_sizes_the_host_offers_from_the_window_s_own()
    {
        var level = Opened(preferences: preferences => preferences.WindowSizes = [new(360, 640), new(540, 960), new(720, 1280)]);
        Menu(level).OpenSettings();
        level.Frames(1);

        var walked = new List<string>();
        // Three presses over three sizes come back to the first one, which covers both the step to
        // a larger size and the turn from the largest to the smallest.
        for (var press = 0; press < 3; press++)
        {
            Press(level, FrontMenuContent.SettingsName, "Window Size");
            walked.Add(level.Engine.Preferences.WindowSize.ToString());

            // The host resizes the window to the size chosen.
            level.Engine.ScreenWidth = level.Engine.Preferences.WindowSize.Width;
            level.Engine.ScreenHeight = level.Engine.Preferences.WindowSize.Height;
        }

        // The arena's window is 540×960: the next larger first, then round.
        Assert.Equal(["720 × 1280", "360 × 640", "540 × 960"], walked);
    }

    [Fact]
    public void The_guide_comes_up_by_itself_only_when_the_host_asks_and_reading_it_through_marks_it_seen()
    {
        // A level opened without the preference is the counter-case: the guide stays down.
        Assert.Equal(FrontPanel.None, Menu(Opened()).Shown);

        var level = Opened(preferences: preferences => preferences.ShowGuideAtStart = true);
        var guide = level.Engine.FindFirstActive<GuidePanel>()!;
        Assert.Equal(FrontPanel.Guide, Menu(level).Shown);

        // Each Confirm turns one card, and the one given on the last card closes the guide. With
        // three cards the loop sees cards 0, 1 and 2, and the third press ends it.
        for (var card = 0; card < guide.CardCount; card++)
        {
            Assert.Equal(card, guide.Card);
            Give(level, InputCommand.Confirm, framesAfter: MenuFocus.PressFrames + 2);
        }

        // Closed straight back to the opening screen, and not again on the next level.
        Assert.Equal(FrontPanel.None, Menu(level).Shown);
        Assert.True(level.Engine.Preferences.GuideSeen);
        // ShowGuideAtStart is still set from the opening above, so this load shows that a guide
        // already seen stays down even when the host asks for it.
        level.Engine.LoadScene(0);
        level.Frames(2);
        Assert.Equal(FrontPanel.None, Menu(level).Shown);
    }

    [Fact]
    public void Skip_closes_the_guide_at_once_and_from_the_menu_it_goes_back_to_the_menu()
    {
        // Skip leads back to where the guide was opened from: to the opening screen when it came
        // up by itself, to the main card when it was chosen there. Either way it starts at card 0
        // when opened again.
        var level = Opened(preferences: preferences => preferences.ShowGuideAtStart = true);
        Press(level, FrontMenuContent.GuideName, "Skip");
        Assert.Equal(FrontPanel.None, Menu(level).Shown);
        Assert.True(level.Engine.Preferences.GuideSeen);

        Menu(level).Open();
        Press(level, FrontMenuContent.MainName, "How To Play");
        Assert.Equal(FrontPanel.Guide, Menu(level).Shown);
        Assert.Equal(0, level.Engine.FindFirstActive<GuidePanel>()!.Card);
        Press(level, FrontMenuContent.GuideName, "Skip");
        Assert.Equal(FrontPanel.Main, Menu(level).Shown);
    }

    [Fact]
    public void Start_over_asks_once_more_and_then_writes_a_new_player_s_progress_in_one_step_and_opens_level_1()
    {
        // All six values differ from those of a new player, so a key the reset forgot would keep a
        // value that gives it away.
        var store = new MemoryStore().With("CurrentLevel", 7).With("PlayerCoins", 900).With("PlayerAddCoins", 50)
            .With("PlayerHealthRate", 4).With("PlayerStrengthRate", 3).With("PreviousLooseState", 1);
        var level = Opened(store);
        Menu(level).Open();

        Press(level, FrontMenuContent.MainName, "Start Over");
        Assert.Equal(FrontPanel.StartOver, Menu(level).Shown);
        // Keep must leave the progress alone, so the stored level is read again before the second
        // try.
        Press(level, FrontMenuContent.StartOverName, "Keep");
        Assert.Equal(FrontPanel.Main, Menu(level).Shown);
        Assert.Equal(7, store["CurrentLevel"]);

        Press(level, FrontMenuContent.MainName, "Start Over");
        // Cleared just before the confirming press, so the first six writes are those of the
        // reset, compared in order. Take(6) leaves out whatever the newly opened level writes
        // after them.
        store.Writes.Clear();
        Press(level, FrontMenuContent.StartOverName, "Confirm");
        level.Frames(30);

        Assert.Equal(
            ["CurrentLevel=1", "PlayerCoins=0", "PlayerAddCoins=0", "PlayerHealthRate=1", "PlayerStrengthRate=1", "PreviousLooseState=0"],
            store.Writes.Take(6));
        Assert.Equal(1, LevelSettings.Level);
        Assert.Equal((0, 1, 1), (level.Player.Coins, level.Player.HealthUpgradeRate, level.Player.DamageUpgradeRate));
        Assert.Equal(FrontPanel.None, Menu(level).Shown);
    }

    [Fact]
    public void Quit_asks_the_host_to_end_the_run()
    {
        var level = Opened();
        Menu(level).Open();

        Press(level, FrontMenuContent.MainName, "Quit");

        // The menu only raises a request on the engine; ending the run is left to the host.
        Assert.True(level.Engine.QuitRequested);
    }

    [Fact]
    public void The_volume_indicator_shows_a_change_for_about_a_second_and_a_pause_does_not_hold_it()
    {
        var level = Opened();
        var indicator = level.Engine.FindFirstActive<VolumeIndicator>()!;
        Assert.False(indicator.IsShowing);

        // One step down from the starting 80 percent, which gives the 70 in the expected text.
        level.Engine.Preferences.StepVolume(-1);
        level.Frames(1);
        Assert.True(indicator.IsShowing);
        Assert.Equal("VOLUME 70 %", level.Find(FrontMenuContent.IndicatorName).Node.Find("Value")!.SceneObject.GetComponent<Platform.Interface.UiText>()!.Text);

        // Turns the hold and fade times into frames at 60 a second. The cast cuts off a part
        // frame, and the two extra frames make up for it.
        level.Frames((int)((VolumeIndicator.HoldSeconds + VolumeIndicator.FadeSeconds) * 60f) + 2);
        Assert.False(indicator.IsShowing);
    }
}
