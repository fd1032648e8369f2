using System.Numerics;
using RingBrawl.Content.Hud;
using RingBrawl.Front;
using RingBrawl.Hud;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using static RingBrawl.Content.Menus.FrontMenuLayout;

namespace RingBrawl.Content.Menus;

/// <summary>
/// Builds the front menu over the opening screen: the menu button beside the coins, and an overlay (a dim that
/// takes every press) with one card per screen: the menu itself, the settings, the guide and the question
/// before starting over. Also the volume indicator at the top of the screen. Runs after the opening screen's
/// widgets, so that its overlay lies over them and is hit first.
/// </summary>
public static class FrontMenuContent
{
    public const string MenuButtonName = "Menu Button";
    public const string OverlayName = "Front Menu";
    public const string MainName = "Menu Card";
    public const string SettingsName = "Settings Card";
    public const string GuideName = "Guide Card";
    public const string StartOverName = "Start Over Card";
    public const string IndicatorName = "Volume Indicator";

    public static FrontMenuParts Build(Scene scene, Canvas canvas, SceneObject startArea)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(startArea);
        var root = canvas.SceneObject;
        var indicator = AddVolumeIndicator(scene, root);
        // Made first, so that the buttons can be bound to it; added once every widget it needs is there.
        var menu = new FrontMenu();
        var menuButton = AddMenuButton(root, menu.Open);
        var buttons = new List<SceneObject>();

        var overlay = MenuWidgets.Stretch(root, OverlayName).SceneObject;
        MenuWidgets.Image(MenuWidgets.Stretch(overlay, "Dim"), null, MenuPalette.Dim).RaycastTarget = true;

        var main = Card(overlay, MainName, "MENU");
        buttons.Add(Button(main, "Resume", 0, "RESUME", MenuPalette.ResumeButton, menu.Close).SceneObject);
        buttons.Add(Button(main, "Settings", 1, "SETTINGS", MenuPalette.PlainButton, menu.OpenSettings).SceneObject);
        buttons.Add(Button(main, "How To Play", 2, "HOW TO PLAY", MenuPalette.PlainButton, menu.OpenGuide).SceneObject);
        buttons.Add(Button(main, "Start Over", 3, "START OVER", MenuPalette.RetryButton, menu.AskStartOver).SceneObject);
        buttons.Add(Button(main, "Quit", 4, "QUIT", MenuPalette.DangerButton, menu.Quit).SceneObject);

        var settings = SettingsContent.Build(Card(overlay, SettingsName, "SETTINGS"), menu, buttons);
        var guide = GuideContent.Build(Card(overlay, GuideName, "HOW TO PLAY"), menu, buttons);

        var startOver = Card(overlay, StartOverName, "START OVER?");
        MenuWidgets.Label(
            MenuWidgets.Child(startOver, "Warning", MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(0f, 260f), new Vector2(780f, 320f)),
            "Your level, coins and\nupgrades will be gone,\nand you begin again\non level 1.",
            BodyFontSize,
            MenuPalette.Caption);
        buttons.Add(Button(startOver, "Confirm", 3, "YES, START OVER", MenuPalette.DangerButton, menu.StartOver).SceneObject);
        buttons.Add(Button(startOver, "Keep", 4, "NO, KEEP IT", MenuPalette.GoButton, menu.Back).SceneObject);

        menu.Overlay = overlay;
        menu.MenuButton = menuButton.SceneObject;
        menu.StartArea = startArea;
        menu.MainCard = main;
        menu.SettingsCard = settings.SceneObject;
        menu.Guide = guide;
        menu.StartOverCard = startOver;
        scene.CreateObject("Front Menu Control").AddComponent(menu);
        return new FrontMenuParts(menu, menuButton, buttons, indicator);
    }

    /// <summary>A card in the middle of the screen with its title along the top; hidden until its screen is shown.</summary>
    internal static SceneObject Card(SceneObject overlay, string name, string title)
    {
        var card = MenuWidgets.Child(overlay, name, MenuWidgets.Centre, MenuWidgets.Centre, Vector2.Zero, CardSize).SceneObject;
        MenuWidgets.Card(card);
        MenuWidgets.Label(MenuWidgets.Child(card, "Title", MenuWidgets.Top, MenuWidgets.Top, TitlePosition, TitleSize), title, TitleFontSize, MenuPalette.Gold);
        card.SetShown(false);
        return card;
    }

    /// <summary>A full-width button in the card's column, <paramref name="row"/> steps below the first.</summary>
    internal static CustomButton Button(SceneObject card, string name, int row, string caption, (Rgba Face, Rgba Base) colors, Action action) =>
        MenuWidgets.SinkingButton(card, name, MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(0f, FirstButtonY - (row * ButtonStep)), ButtonSize, caption, colors, action);

    /// <summary>The caption a <see cref="MenuWidgets.SinkingButton"/> wrote on its face.</summary>
    internal static UiText CaptionOf(CustomButton button) =>
        button.Node.Find("Caption")?.SceneObject.GetComponent<UiText>() ?? throw new InvalidOperationException($"{button.SceneObject.Name} has no caption.");

    /// <summary>Three bars on a panel like the pause button's, beside the coins; gone once the bout begins.</summary>
    private static CustomButton AddMenuButton(SceneObject canvas, Action open)
    {
        var topLeft = new Vector2(0f, 1f);
        var rect = canvas.CreateUiChild(MenuButtonName).Place(topLeft, topLeft, topLeft, MenuButtonPosition, FrontMenuLayout.MenuButtonSize);
        var radius = FrontMenuLayout.MenuButtonSize.Y / 2f;
        var face = rect.SceneObject.AddComponent<UiImage>();
        face.Sprite = Sprite.RoundedRect(radius);
        face.Color = HudPalette.PanelBack;
        MenuWidgets.Image(MenuWidgets.Stretch(rect.SceneObject, "Rim"), Sprite.RoundedRect(radius, MenuWidgets.RimThickness), HudPalette.Gold.WithAlpha(0.95f));
        for (var bar = -1; bar <= 1; bar++)
        {
            MenuWidgets.Image(
                MenuWidgets.Child(rect.SceneObject, $"Bar {bar + 2}", MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(0f, bar * MenuBarGap), MenuBarSize),
                Sprite.Bar,
                Rgba.White);
        }

        return rect.SceneObject.AddComponent(new CustomButton { PressingDepth = MenuLayout.PauseButtonDepth, Actions = open });
    }

    /// <summary>A pill under the level caption with the volume written out and a bar of it; it takes no presses.</summary>
    private static VolumeIndicator AddVolumeIndicator(Scene scene, SceneObject canvas)
    {
        var pill = MenuWidgets.Child(canvas, IndicatorName, MenuWidgets.Top, MenuWidgets.Top, IndicatorPosition, IndicatorSize).SceneObject;
        pill.AddComponent<UiGroupAlpha>().BlocksPointer = false;
        MenuWidgets.Card(pill, IndicatorSize.Y / 2f);
        var value = MenuWidgets.Label(MenuWidgets.Child(pill, "Value", MenuWidgets.Top, MenuWidgets.Top, new Vector2(0f, -10f), new Vector2(480f, 62f)), "VOLUME", CaptionFontSize, Rgba.White);
        var level = Track(pill, new Vector2(0f, 26f), new Vector2(420f, 24f), MenuWidgets.Bottom);
        return scene.CreateObject("Volume Indicator Control").AddComponent(new VolumeIndicator { Pill = pill, Value = value, Level = level });
    }

    /// <summary>A slider's track with its fill, anchored at <paramref name="anchor"/> of its parent.</summary>
    internal static UiSlider Track(SceneObject parent, Vector2 position, Vector2 size, Vector2 anchor)
    {
        var track = MenuWidgets.Child(parent, "Track", anchor, anchor, position, size);
        MenuWidgets.Image(MenuWidgets.Stretch(track.SceneObject, "Back"), Sprite.Bar, MenuPalette.Track);
        var fill = MenuWidgets.Stretch(track.SceneObject, "Fill");
        MenuWidgets.Image(fill, Sprite.Bar, MenuPalette.TrackFill);
        var slider = track.SceneObject.AddComponent<UiSlider>();
        slider.FillRect = fill;
        return slider;
    }
}
