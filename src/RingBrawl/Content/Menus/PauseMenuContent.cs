using System.Numerics;
using RingBrawl.Match;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Menus;

/// <summary>
/// The pause menu over everything: a dimmed screen that takes every press (nothing of the bout under it
/// can be touched while paused) and a card with the resume button, low on the screen so that both fighters
/// stay in sight. Hidden until the pause shows it.
/// </summary>
internal static class PauseMenuContent
{
    private static readonly Lazy<AnimatorDefinition> MenuAnimator = SharedDefinition.Of(() => MenuAnimators.PauseMenu(CardName));

    /// <summary>
    /// Names the card object and is also passed to the animator definition, so the two stay in step
    /// if it changes.
    /// </summary>
    public const string CardName = "Card";
    public const string ResumeButtonName = "Resume Button";

    private static readonly Vector2 TitlePosition = new(0f, -30f);
    private static readonly Vector2 TitleSize = new(640f, 130f);
    private const float TitleFontSize = 104f;
    private static readonly Vector2 HintPosition = new(0f, 0f);
    private static readonly Vector2 HintSize = new(640f, 60f);
    private const float HintFontSize = 44f;
    private static readonly Vector2 ButtonPosition = new(0f, -110f);

    /// <summary>The pause menu, hidden, with its controller and the face of its resume button.</summary>
    public static (AnimationController Animator, UiRect Resume) Build(SceneObject canvas)
    {
        var root = MenuWidgets.Stretch(canvas, "Pause Menu");
        var menuObject = root.SceneObject;
        menuObject.AddComponent<UiGroupAlpha>();
        MenuWidgets.Image(MenuWidgets.Stretch(menuObject, "Dim"), null, MenuPalette.Dim).RaycastTarget = true;

        var card = MenuWidgets.Child(menuObject, CardName, MenuWidgets.Bottom, MenuWidgets.Bottom, new Vector2(0f, MenuLayout.PauseCardLift), MenuLayout.PauseCardSize);
        MenuWidgets.Card(card.SceneObject);
        MenuWidgets.Label(MenuWidgets.Child(card.SceneObject, "Title", MenuWidgets.Top, MenuWidgets.Top, TitlePosition, TitleSize), "PAUSED", TitleFontSize, Platform.Maths.Rgba.White);
        MenuWidgets.Label(MenuWidgets.Child(card.SceneObject, "Hint", MenuWidgets.Centre, MenuWidgets.Centre, HintPosition, HintSize), "the bout waits for you", HintFontSize, MenuPalette.Caption);
        MenuWidgets.SinkingButton(card.SceneObject, ResumeButtonName, MenuWidgets.Centre, MenuWidgets.Centre, ButtonPosition, MenuLayout.MenuButtonSize, "RESUME", MenuPalette.ResumeButton, ButtonActions.DisablePause, out var resume);

        var animator = menuObject.AddComponent<AnimationController>();
        animator.Definition = MenuAnimator.Value;
        menuObject.SetShown(false);
        return (animator, resume);
    }
}
