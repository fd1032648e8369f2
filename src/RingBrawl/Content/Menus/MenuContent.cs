using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Match;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Menus;

/// <summary>
/// Builds everything around the bout that a player taps or reads: the level caption and the two upgrade
/// buttons of the opening screen, the victory and defeat menus with their titles, the crown's bonus badge,
/// the defeat's blackout, the pause menu, the victory's confetti, and the match outcome and the button
/// actions that run them. Runs inside the scene build, after the control content (later widgets are hit
/// first, and the upgrade buttons must take presses over the start area) and before the start-up queue.
/// </summary>
public static class MenuContent
{
    public const string LevelCaptionName = "Level Caption";
    public const string HealthUpgradeName = "Health Upgrade";
    public const string StrengthUpgradeName = "Strength Upgrade";
    public const string VictoryMenuName = "Victory Menu";
    public const string DefeatMenuName = "Defeat Menu";

    /// <summary>Seconds from the death to the menu and the blackout: the loser's fall is watched first.</summary>
    public const float DurationBeforeMenu = 1.5f;

    /// <param name="canvas">The screen canvas the control content built into.</param>
    /// <param name="controls">The match start's parts; the pause button gets its action here.</param>
    /// <param name="confettiParent">Where the confetti is thrown from: the player's fighter.</param>
    public static MenuParts Build(Scene scene, Canvas canvas, MatchStartParts controls, SceneObject confettiParent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(controls);
        ArgumentNullException.ThrowIfNull(confettiParent);
        var root = canvas.SceneObject;
        var actions = scene.CreateObject("Button Actions").AddComponent<ButtonActions>();
        controls.PauseButton.PressingDepth = MenuLayout.PauseButtonDepth;
        controls.PauseButton.Actions = ButtonActions.EnablePause;

        var (captionRect, caption) = AddLevelCaption(root);
        var upgrades = MenuWidgets.Child(root, "Upgrades", MenuWidgets.Bottom, MenuWidgets.Bottom, MenuLayout.UpgradesPosition, new Vector2(MenuLayout.UpgradeSpacing + MenuLayout.UpgradeSize.X, MenuLayout.UpgradeSize.Y));
        var half = MenuLayout.UpgradeSpacing / 2f;
        var (health, healthCard) = UpgradeButtonContent.Build(upgrades.SceneObject, HealthUpgradeName, new Vector2(-half, 0f), "HEALTH", Sprite.Heart, MenuPalette.Heart, actions.UpgradeHealthLevel);
        var (strength, strengthCard) = UpgradeButtonContent.Build(upgrades.SceneObject, StrengthUpgradeName, new Vector2(half, 0f), "STRENGTH", Sprite.Fist, MenuPalette.Fist, actions.UpgradeStrengthLevel);
        actions.HealthButton = health;
        actions.StrengthButton = strength;

        // Drawn over the arena and the heads-up display, under the titles and the menus it sets off.
        var blackout = MenuWidgets.Image(MenuWidgets.Stretch(root, "Defeat Blackout"), Sprite.Solid, Rgba.Black.WithAlpha(0f));
        var victoryTitle = OutcomeMenuContent.Title(root, "Victory Title", "VICTORY!", MenuPalette.VictoryTitle);
        var defeatTitle = OutcomeMenuContent.Title(root, "Defeat Title", "DEFEAT", MenuPalette.DefeatTitle);
        var (victory, next) = OutcomeMenuContent.Build(root, VictoryMenuName, "NEXT LEVEL", MenuPalette.GoButton, actions);
        var bonus = OutcomeMenuContent.BonusBadge(victory);
        var (defeat, retry) = OutcomeMenuContent.Build(root, DefeatMenuName, "TRY AGAIN", MenuPalette.RetryButton, actions);
        var (pauseMenu, resume) = PauseMenuContent.Build(root);
        var confetti = ConfettiContent.Build(scene, confettiParent);

        var outcome = scene.CreateObject("Match Outcome").AddComponent(new StatesManager
        {
            VictoryMenu = victory,
            DefeatMenu = defeat,
            DefeatBlackout = blackout,
            BonusUI = bonus,
            DurationBeforeVictoryEnabled = DurationBeforeMenu,
            PauseButton = controls.PauseButtonSlide,
            PauseMenu = pauseMenu,
            HealthUpgradeButton = health,
            StrengthUpgradeButton = strength,
            LevelNumberUI = captionRect,
            VictoryTitleUI = victoryTitle,
            DefeatTitleUI = defeatTitle,
            Confetti = confetti,
        });
        return new MenuParts(outcome, actions, caption, health, strength, victory, defeat, bonus, victoryTitle, defeatTitle, blackout, pauseMenu, confetti)
        {
            FocusFrames = [healthCard, strengthCard, resume, next, retry],
        };
    }

    /// <summary>"LEVEL n" along the top edge, resting on its bottom edge, so that the outcome's slide to y = 60 takes it wholly off the top.</summary>
    private static (UiRect Rect, UiText Label) AddLevelCaption(SceneObject canvas)
    {
        var rect = MenuWidgets.Child(canvas, LevelCaptionName, MenuWidgets.Top, MenuWidgets.Bottom, MenuLayout.LevelCaptionPosition, MenuLayout.LevelCaptionSize);
        var label = MenuWidgets.Label(rect, "LEVEL", MenuLayout.LevelCaptionFontSize, Rgba.White);
        rect.SceneObject.AddComponent<LevelNumber>();
        return (rect, label);
    }
}
