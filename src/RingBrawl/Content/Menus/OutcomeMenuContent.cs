using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Menus;

/// <summary>
/// The end of a bout on screen: the title that comes down from above, the menu card with the reward and the
/// button that goes on, and, on the victory card, the crown's bonus badge.
/// </summary>
internal static class OutcomeMenuContent
{
    private static readonly Lazy<AnimatorDefinition> BadgeAnimator = SharedDefinition.Of(() => MenuAnimators.BonusBadge(MenuLayout.BonusPosition));

    private static readonly Lazy<AnimatorDefinition> MenuAnimator = SharedDefinition.Of(() => MenuAnimators.OutcomeMenu(MenuLayout.OutcomeMenuPosition));

    private static readonly Vector2 CaptionPosition = new(0f, -44f);
    private static readonly Vector2 CaptionSize = new(600f, 70f);
    private const float CaptionFontSize = 54f;
    private static readonly Vector2 RewardPosition = new(0f, 44f);
    private static readonly Vector2 RewardSize = new(620f, 150f);
    private const float RewardFontSize = 124f;
    private static readonly Vector2 CoinSize = new(112f, 112f);
    private static readonly Vector2 ButtonPosition = new(0f, 52f);
    private const float BadgeFontSize = 66f;

    /// <summary>A title waiting above the screen, hung from its top edge; the outcome slides it down.</summary>
    public static UiRect Title(SceneObject canvas, string name, string text, Rgba color)
    {
        var title = MenuWidgets.Child(canvas, name, MenuWidgets.Top, MenuWidgets.Top, MenuLayout.TitleWaitingPosition, MenuLayout.TitleSize);
        MenuWidgets.Label(title, text, MenuLayout.TitleFontSize, color);
        return title;
    }

    /// <summary>
    /// A menu card at the bottom of the screen, hidden until the outcome lets it slide in: "REWARD", a coin and
    /// the amount (the <see cref="Menu"/>'s counter), and the button that loads the level as the menu goes.
    /// Returns the menu and its button's face.
    /// </summary>
    public static (Menu Menu, UiRect Button) Build(SceneObject canvas, string name, string buttonCaption, (Rgba Face, Rgba Base) buttonColors, ButtonActions actions)
    {
        Menu menu = null!;
        var root = MenuWidgets.Child(canvas, name, MenuWidgets.Bottom, MenuWidgets.Bottom, MenuLayout.OutcomeMenuPosition, MenuLayout.OutcomeMenuSize);
        var menuObject = root.SceneObject;
        menuObject.AddComponent<UiGroupAlpha>();
        MenuWidgets.Card(menuObject);

        MenuWidgets.Label(MenuWidgets.Child(menuObject, "Caption", MenuWidgets.Top, MenuWidgets.Top, CaptionPosition, CaptionSize), "REWARD", CaptionFontSize, MenuPalette.Caption);
        var counter = AddRewardRow(menuObject);
        MenuWidgets.SinkingButton(menuObject, "Button", MenuWidgets.Bottom, MenuWidgets.Bottom, ButtonPosition, MenuLayout.MenuButtonSize, buttonCaption, buttonColors, () => actions.LoadLevel(menu.SelfAnimator!), out var button);

        menuObject.AddComponent<AnimationController>().Definition = MenuAnimator.Value;
        menu = menuObject.AddComponent(new Menu { Counter = counter });
        menuObject.SetShown(false);
        return (menu, button);
    }

    /// <summary>
    /// The crown's badge on the victory card's top right corner: a crown and the bonus. Its object is hidden
    /// until a crowned victory shows it; it then waits invisible until "Slide Bonus" brings it in.
    /// </summary>
    public static CrownBonusUI BonusBadge(Menu victoryMenu)
    {
        var topRight = Vector2.One;
        var badge = MenuWidgets.Child(victoryMenu.SceneObject, "Crown Bonus", topRight, new Vector2(1f, 0.5f), MenuLayout.BonusPosition, MenuLayout.BonusSize);
        var badgeObject = badge.SceneObject;
        badgeObject.AddComponent<UiGroupAlpha>();
        var radius = MenuLayout.BonusSize.Y / 2f;
        MenuWidgets.Image(MenuWidgets.Stretch(badgeObject, "Back"), Sprite.RoundedRect(radius), Rgba.FromRgb(0x2A1D05, 0.95f));
        MenuWidgets.Image(MenuWidgets.Stretch(badgeObject, "Rim"), Sprite.RoundedRect(radius, MenuWidgets.RimThickness), MenuPalette.Gold);
        var left = new Vector2(0f, 0.5f);
        MenuWidgets.Image(MenuWidgets.Child(badgeObject, "Crown", left, left, new Vector2(20f, 4f), new Vector2(84f, 70f)), Sprite.Crown, MenuPalette.Gold);
        var amount = badgeObject.CreateUiChild("Amount").Place(Vector2.Zero, Vector2.One, MenuWidgets.Centre, new Vector2(48f, 0f), new Vector2(-120f, 0f));
        var counter = MenuWidgets.Label(amount, "+0", BadgeFontSize, MenuPalette.Gold);

        badgeObject.AddComponent<AnimationController>().Definition = BadgeAnimator.Value;
        var bonus = badgeObject.AddComponent(new CrownBonusUI { Counter = counter });
        badgeObject.SetShown(false);
        return bonus;
    }

    private static UiText AddRewardRow(SceneObject menu)
    {
        var row = MenuWidgets.Child(menu, "Reward", MenuWidgets.Centre, MenuWidgets.Centre, RewardPosition, RewardSize);
        var left = new Vector2(0f, 0.5f);

        // The coin stands a little left of the middle and the amount starts beside it, so that amounts of
        // two to four digits all sit roughly centred on the card.
        MenuWidgets.Image(MenuWidgets.Child(row.SceneObject, "Coin", left, left, new Vector2(150f, 0f), CoinSize), Sprite.Coin, MenuPalette.Gold);
        var amount = row.SceneObject.CreateUiChild("Amount").Place(Vector2.Zero, Vector2.One, MenuWidgets.Centre, new Vector2(150f, 0f), new Vector2(-300f, 0f));
        return MenuWidgets.Label(amount, "0", RewardFontSize, Rgba.White, TextAlignment.MiddleLeft);
    }
}
