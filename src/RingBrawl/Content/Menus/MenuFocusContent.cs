using System.Numerics;
using RingBrawl.Content.Match;
using RingBrawl.Match;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Menus;

/// <summary>
/// The keyboard's focus over the arena's buttons, in the order Tab walks them: the start area (framed by its
/// "TAP TO FIGHT" hint), the menu button beside the coins, the two upgrade cards, the pause menu's resume
/// button, the outcome menus' buttons, then the front menu's buttons, screen by screen. Only those a finger
/// could press at a moment take the focus then, so each screen has its own.
/// </summary>
public static class MenuFocusContent
{
    public const string RingName = "Focus Ring";

    private const float RingCornerRadius = 40f;
    private const float RingThickness = 12f;

    public static MenuFocus Build(Scene scene, Canvas canvas, MatchStartParts controls, MenuParts menus, FrontMenuParts front)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(controls);
        ArgumentNullException.ThrowIfNull(menus);
        ArgumentNullException.ThrowIfNull(front);
        var start = controls.StartArea.SceneObject;
        var resume = Face(menus.PauseMenu.SceneObject, $"{PauseMenuContent.CardName}/{PauseMenuContent.ResumeButtonName}/Face");
        var next = Face(menus.VictoryMenu.SceneObject, "Button/Face");
        var retry = Face(menus.DefeatMenu.SceneObject, "Button/Face");
        SceneObject[] targets = [start, front.MenuButton.SceneObject, menus.HealthUpgrade.SceneObject, menus.StrengthUpgrade.SceneObject, resume, next, retry, .. front.Buttons];
        UiRect[] frames =
        [
            start.Node.Find("Tap Hint")!.SceneObject.GetComponent<UiRect>()!,
            .. targets[1..].Select(static target => target.GetComponent<UiRect>()!),
        ];

        var ring = canvas.SceneObject.CreateUiChild(RingName).Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        MenuWidgets.Image(ring, Sprite.RoundedRect(RingCornerRadius, RingThickness), MenuPalette.Gold);
        ring.SceneObject.SetShown(false);

        return scene.CreateObject("Menu Focus").AddComponent(new MenuFocus { Targets = targets, Frames = frames, Ring = ring, FrontMenu = front.Menu });
    }

    private static SceneObject Face(SceneObject menu, string path) =>
        menu.Node.Find(path)?.SceneObject ?? throw new InvalidOperationException($"{menu.Name} has no {path}.");
}
