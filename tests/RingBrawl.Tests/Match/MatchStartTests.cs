/*
 * Follows a bout from the opening screen to the moment the player gets control. The first tap
 * begins the start sequence, the camera travels towards its final place, and once it is near
 * enough the finish event releases the controls and brings in the bars, joystick and pause button.
 * The tests watch this through the static event managers and GameStates, so they subscribe only
 * after Create has built the scene. ReleaseControls plays the whole sequence for tests that are
 * about what comes after it.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Hud;
using RingBrawl.Content.Match;
using RingBrawl.Events;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Match;

public sealed class MatchStartTests
{
    [Fact]
    public void A_level_opens_waiting_for_the_tap_with_the_last_bouts_flags_cleared_and_the_simulation_on()
    {
        // The previous scene was left while paused, in the middle of a special attack, with the crown on.
        var match = MatchStartScene.Create(engine =>
        {
            engine.AutomaticSimulation = false;
            GameStates.DoingSpecialAttack = true;
            GameStates.TiredAfterSpecialAttack = true;
            GameStates.HaveBonus = true;
        });
        // The flags are set before the scene loads, so finding them cleared after one frame shows
        // that opening the level resets them.
        match.Frames(1);

        Assert.True(GameStates.DisableControls);
        Assert.False(GameStates.DoingSpecialAttack);
        Assert.False(GameStates.TiredAfterSpecialAttack);
        Assert.False(GameStates.HaveBonus);
        Assert.True(match.Engine.AutomaticSimulation);
        Assert.True(match.Parts.StartArea.SceneObject.IsShownSelf);
        Assert.False(match.Parts.Joystick.SceneObject.IsShownSelf);
        Assert.False(match.Parts.PauseButton.SceneObject.IsShownSelf);
    }

    [Fact]
    public void The_tap_starts_the_camera_and_only_its_hand_over_releases_the_controls_and_brings_the_bout_in()
    {
        var match = MatchStartScene.Create();
        var states = StatesEventsManager.Instance;
        var begins = 0;
        var finishes = 0;
        var slides = new List<(UiRect Subject, Vector2 Position, float Speed, float Delay)>();
        // NaN fails every less-than comparison and the flags start false, so the checks below
        // cannot pass on values the handler never filled in.
        var atFinish = (Distance: float.NaN, Angle: float.NaN, Appear: false, EnemyAppear: false, BreakPrepare: false);
        states.OnMatchStarterBegin += () => begins++;
        states.OnMatchStarterFinish += () =>
        {
            // Heard after the match start's own handler, before the animation stage takes the triggers.
            finishes++;
            // The values are copied inside the event because the animators consume their triggers
            // later in the same frame. Read after the frame, BreakPrepare could already be
            // cleared.
            atFinish = (
                Vector3.Distance(match.Camera.LocalPosition, match.FinalCamera.LocalPosition),
                Geometry.Angle(match.Axis.LocalRotation, match.FinalAxis.LocalRotation),
                match.PlayerBar.GetBool("Appear"),
                match.EnemyBar.GetBool("Appear"),
                match.PlayerAnimator.GetBool(PlayerParameters.BreakPrepare));
        };
        UIEventsManager.Instance.OnSlideUI += (subject, position, speed, delay) => slides.Add((subject, position, speed, delay));

        // Frames alone must not begin the bout; only the tap may.
        match.Frames(1);
        match.Frames(1);
        Assert.Equal(0, begins);

        match.Tap(match.ScreenCentre);

        Assert.Equal(1, begins);
        Assert.False(match.Parts.StartArea.SceneObject.IsShownSelf);
        var slide = Assert.Single(slides);
        Assert.Same(match.CoinsPanel, slide.Subject);
        // The panel slides sideways only: x becomes 200 while y stays at its start value.
        Assert.Equal(new Vector2(200f, CoinsPanelBuilder.CoinsPanelStart.Y), slide.Position);
        Assert.Equal((5f, 0f), (slide.Speed, slide.Delay));

        // The start area is gone: a second tap starts nothing.
        match.Tap(match.ScreenCentre);
        Assert.Equal(1, begins);

        var frames = 0;
        // The limit of 500 frames, 10 s of game time, keeps a start that never finishes from
        // hanging the run; the count check below then fails. Controls are checked before each
        // frame, so they may be released only in the frame that raises the finish.
        while (finishes == 0 && frames++ < 500)
        {
            Assert.True(GameStates.DisableControls, $"The controls were released before the hand-over, in frame {frames}.");
            match.Frames(1);
        }

        Assert.Equal(1, finishes);
        // The hand-over happens within 2.5 units and 5 degrees of the final placement, not on
        // arrival, so the camera is still settling when the player gains control.
        Assert.True(atFinish.Distance < 2.5f && atFinish.Angle < 5f, $"Handed over at {atFinish.Distance} units and {atFinish.Angle} degrees.");
        Assert.False(GameStates.DisableControls);
        Assert.True(atFinish.Appear);
        Assert.True(atFinish.EnemyAppear);
        Assert.True(atFinish.BreakPrepare);
        Assert.True(match.Parts.Joystick.SceneObject.IsShownSelf);
        Assert.True(match.Parts.PauseButton.SceneObject.IsShownSelf);
        // No further frame has run since the event, so the animators must have taken their
        // triggers within that same frame.
        Assert.True(match.PlayerAnimator.IsInState("Fight"));
        Assert.True(match.PlayerBar.IsInState(HudAnimators.AppearState));
        Assert.True(match.EnemyBar.IsInState(HudAnimators.AppearState));
        Assert.True(match.PauseAnimator.IsInState(MatchStartWidgets.PauseButtonSlideBackLeftState));
    }

    [Fact]
    public void Once_released_the_player_steers_and_the_joystick_answers()
    {
        var match = MatchStartScene.Create();
        ReleaseControls(match);
        var before = match.Player.Node.Position;

        // The first frame puts the finger down at (100, 100); the next ten drag it 100 pixels up.
        // Up means +Z, from the player at z = -1.4 towards the enemy at 1.4.
        match.Hold(new Vector2(100f, 100f));
        match.Hold(new Vector2(100f, 200f), frames: 10);

        Assert.True(match.Player.Node.Position.Z > before.Z + 0.4f, "The fighter should have walked towards the enemy.");
        var ring = match.Parts.Joystick.Node.GetChild(0).SceneObject;
        Assert.True(ring.IsShownSelf);
        // The ring stays where the finger first touched, not where it was dragged to.
        VectorAssert.Near(new Vector3(100f, 100f, 0f), ring.GetComponent<UiRect>()!.WorldPosition, 1e-3f);
    }

    [Fact]
    public void Disabling_the_controls_again_while_the_camera_settles_does_not_finish_the_start_twice()
    {
        var match = MatchStartScene.Create();
        var finishes = 0;
        StatesEventsManager.Instance.OnMatchStarterFinish += () => finishes++;
        ReleaseControls(match);

        // A pause (or a finishing punch) in the very next frames, while the camera is still within hand-over range.
        GameStates.DisableControls = true;
        // Disabled controls with the camera in range look just like the moment before the
        // hand-over, so a start that checked only those would finish again. The 400 frames, 8 s,
        // also give the camera and the sliding widgets time to arrive exactly.
        match.Frames(400);

        Assert.Equal(1, finishes);
        Assert.Equal(match.FinalCamera.LocalPosition, match.Camera.LocalPosition);
        Assert.Equal(match.FinalAxis.LocalRotation, match.Axis.LocalRotation);
        Assert.Equal(MatchStartWidgets.PauseButtonShownPosition, match.Parts.PauseButton.SceneObject.GetComponent<UiRect>()!.AnchoredPosition);
        Assert.Equal(new Vector2(200f, CoinsPanelBuilder.CoinsPanelStart.Y), match.CoinsPanel.AnchoredPosition);
    }

    /// <summary>
    /// Stops at the first frame with the controls free, so the camera may still be moving on
    /// return. If 500 frames are not enough, the assertion fails here and not in the calling test's
    /// own checks.
    /// </summary>
    private static void ReleaseControls(MatchStartScene match)
    {
        match.Tap(match.ScreenCentre);
        for (var i = 0; i < 500 && GameStates.DisableControls; i++)
        {
            match.Frames(1);
        }

        Assert.False(GameStates.DisableControls);
    }
}
