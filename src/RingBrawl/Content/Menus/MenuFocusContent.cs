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
        SceneObject[] targets =
        [
            controls.StartArea.SceneObject, front.MenuButton.SceneObject, .. menus.FocusFrames.Select(static frame => frame.SceneObject), .. front.Buttons,
        ];

        // The front menu hands on its buttons as objects: their rectangles are theirs.
        UiRect[] frames = [controls.TapHint, RectOf(front.MenuButton.SceneObject), .. menus.FocusFrames, .. front.Buttons.Select(RectOf)];

        var ring = canvas.SceneObject.CreateUiChild(RingName).Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        MenuWidgets.Image(ring, Sprite.RoundedRect(RingCornerRadius, RingThickness), MenuPalette.Gold);
        ring.SceneObject.SetShown(false);

        return scene.CreateObject("Menu Focus").AddComponent(new MenuFocus { Targets = targets, Frames = frames, Ring = ring, FrontMenu = front.Menu });
    }

    private static UiRect RectOf(SceneObject button) =>
        button.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{button.Name} has no rectangle.");
}
