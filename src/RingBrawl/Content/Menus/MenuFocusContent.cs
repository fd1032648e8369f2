using System.Numerics;
using RingBrawl.Content.Match;
using RingBrawl.Match;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Menus;

/// <summary>
/// The keyboard's focus over the arena's buttons, in the order Tab walks them: the start area (framed by its
/// "TAP TO FIGHT" hint), the two upgrade cards, the pause menu's resume button and the outcome menus'
/// buttons. Only those a finger could press at a moment take the focus then, so each screen has its own.
/// </summary>
public static class MenuFocusContent
{
    public const string RingName = "Focus Ring";

    private const float RingCornerRadius = 40f;
    private const float RingThickness = 12f;

    public static MenuFocus Build(Scene scene, Canvas canvas, MatchStartParts controls, MenuParts menus)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(controls);
        ArgumentNullException.ThrowIfNull(menus);
        SceneObject[] targets = [controls.StartArea.SceneObject, .. menus.FocusFrames.Select(static frame => frame.SceneObject)];
        UiRect[] frames = [controls.TapHint, .. menus.FocusFrames];

        var ring = canvas.SceneObject.CreateUiChild(RingName).Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        MenuWidgets.Image(ring, Sprite.RoundedRect(RingCornerRadius, RingThickness), MenuPalette.Gold);
        ring.SceneObject.SetShown(false);

        return scene.CreateObject("Menu Focus").AddComponent(new MenuFocus { Targets = targets, Frames = frames, Ring = ring });
    }
}
