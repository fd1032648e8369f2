using System.Numerics;
using RingBrawl.Content.Menus;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Levels;

/// <summary>
/// The pause in the real arena, in the middle of an exchange of punches: the bout stands still, the
/// interface does not, and the resume carries on from exactly where the bout stood.
/// </summary>
public sealed class PauseTests
{
    [Fact]
    public void The_pause_holds_the_bout_but_not_the_interface_and_the_resume_carries_on_where_it_stood()
    {
        var level = StartExchange();
        var pauseButton = level.Outcome.PauseButton!;
        var pauseMenu = level.Outcome.PauseMenu!;

        level.Tap(pauseButton.SceneObject);
        var held = Snapshot.Of(level);
        level.RunFor(3f);

        Assert.True(GameStates.Paused);
        Assert.True(GameStates.DisableControls);
        Assert.False(level.Engine.AutomaticSimulation);
        Assert.Equal(held, Snapshot.Of(level));

        // The interface keeps moving: the button has slid away and the menu has played its appearance.
        Assert.Equal(StatesManager.SlideLeftTrigger, pauseButton.CurrentStateName);
        Assert.True(pauseMenu.SceneObject.IsShownSelf);
        Assert.Equal(MenuAnimators.ShownState, pauseMenu.CurrentStateName);

        level.Tap(pauseMenu.SceneObject.GetComponentInChildren<CustomButton>()!.SceneObject);

        Assert.False(GameStates.Paused);
        Assert.False(GameStates.DisableControls);
        Assert.True(level.Engine.AutomaticSimulation);
        Assert.Equal(held.Health, Snapshot.Of(level).Health);
        level.RunFor(3f);
        Assert.NotEqual(held.Health, Snapshot.Of(level).Health);
        Assert.Equal(StatesManager.SlideBackTrigger, pauseButton.CurrentStateName);

        // Gone, the menu's dimmed screen no longer takes the presses the steering needs.
        Assert.False(pauseMenu.SceneObject.IsShownSelf);
    }

    [Fact]
    public void Escape_pauses_a_running_bout_and_resumes_a_paused_one_through_the_same_actions()
    {
        var level = StartExchange();

        ButtonActions.TogglePause();
        level.Frames(1);
        Assert.True(GameStates.Paused);
        Assert.Equal(0f, level.Player.SelfAnimator!.Speed);

        ButtonActions.TogglePause();
        level.Frames(1);
        Assert.False(GameStates.Paused);
        Assert.False(GameStates.DisableControls);
        Assert.Equal(1f, level.Player.SelfAnimator.Speed);
        Assert.Equal(1f, level.Enemy.SelfAnimator!.Speed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a blow that lands in the moment between the two presses ends the bout
    public void A_second_press_on_resume_while_the_menu_fades_resumes_nothing(bool playerDiesBetween)
    {
        var level = StartExchange();
        var pauseMenu = level.Outcome.PauseMenu!;
        level.Tap(level.Outcome.PauseButton!.SceneObject);
        level.RunFor(1f);
        var resume = pauseMenu.SceneObject.GetComponentInChildren<CustomButton>()!.SceneObject;

        level.Tap(resume);
        if (playerDiesBetween)
        {
            level.Kill(level.Player);
        }

        var controlsAfterFirst = GameStates.DisableControls;
        var resumes = 0;
        StatesEventsManager.Instance.OnDisablePause += () => resumes++;
        Assert.True(pauseMenu.SceneObject.IsShownSelf, "the menu is still fading out");
        var pointer = (UiPointerSystem)level.Engine.InterfaceStage!;
        var under = pointer.FindTopmostAt(level.Engine, resume.GetComponent<UiRect>()!.ScreenRect.Center);
        for (var node = under?.Node; node is not null; node = node.Parent)
        {
            Assert.False(ReferenceEquals(node, pauseMenu.Node), $"the fading menu still takes presses ({under!.Name})");
        }

        level.Tap(resume);

        Assert.Equal(0, resumes);
        Assert.False(GameStates.Paused);
        Assert.Equal(controlsAfterFirst, GameStates.DisableControls);
        Assert.Equal(playerDiesBetween, GameStates.DisableControls);
        level.RunFor(1f);
        Assert.False(pauseMenu.SceneObject.IsShownSelf);
    }

    [Fact]
    public void Once_the_bout_is_over_neither_the_sliding_pause_button_nor_escape_pauses_it()
    {
        var level = StartExchange();
        level.Kill(level.Enemy);

        level.Tap(level.Outcome.PauseButton!.SceneObject);
        ButtonActions.TogglePause();
        level.RunFor(1f);

        Assert.False(GameStates.Paused);
        Assert.True(GameStates.DisableControls);
        Assert.True(level.Engine.AutomaticSimulation);
        Assert.False(level.Outcome.PauseMenu!.SceneObject.IsShownSelf);
    }

    /// <summary>The player set down just in reach of the enemy, and a few seconds for the punches to start flying.</summary>
    private static ArenaLevel StartExchange()
    {
        var level = ArenaLevel.Open(new MemoryStore());
        level.StartBout();
        var enemy = level.Enemy.Node.Position;
        var towardsPlayer = Vector3.Normalize(level.Player.Node.Position - enemy);
        level.Player.Node.Position = enemy + (towardsPlayer * (level.Player.AttackRange - 0.2f));
        level.RunFor(3f);
        Assert.True(level.Enemy.Health < level.Enemy.MaxHealth, "the player landed no punch");
        Assert.True(level.Player.Health < level.Player.MaxHealth, "the enemy landed no punch");
        return level;
    }

    /// <summary>
    /// What a pause must leave as it is: health, where the fighters stand, the player's pose, how far both
    /// animations have played. The enemy's recoil is left out: it eases back over the pause by design.
    /// </summary>
    private sealed record Snapshot((int Player, int Enemy) Health, Vector3 PlayerPosition, Vector3 EnemyPosition, Vector3 PlayerHead, float PlayerClip, float EnemyClip)
    {
        public static Snapshot Of(ArenaLevel level)
        {
            var player = level.Player;
            var enemy = level.Enemy;
            return new Snapshot(
                (player.Health, enemy.Health),
                player.Node.Position,
                enemy.Node.Position,
                Head(player.SelfAnimator!),
                player.SelfAnimator!.CurrentNormalizedTime,
                enemy.SelfAnimator!.CurrentNormalizedTime);
        }

        private static Vector3 Head(AnimationController animator) => animator.Node.FindDeep("Head")!.Position;
    }
}
