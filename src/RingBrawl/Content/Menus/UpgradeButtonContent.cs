using System.Numerics;
using RingBrawl.Hud;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Menus;

/// <summary>
/// One upgrade card of the opening screen: what it raises, its icon, the level bought so far, what the next
/// level gives and a pill with the price in coins. While the coins fall short a dark cover with a lock lies over
/// the card; the price stays bright on top of it, so the player sees what is missing, and a press on the lock
/// brings up a note of how many coins that is.
/// </summary>
internal static class UpgradeButtonContent
{
    private static readonly Lazy<AnimatorDefinition> CardAnimator = SharedDefinition.Of(MenuAnimators.UpgradeButton);

    private static readonly Vector2 CaptionPosition = new(0f, -26f);
    private static readonly Vector2 CaptionSize = new(310f, 64f);
    private static readonly Vector2 IconPosition = new(0f, 84f);
    private static readonly Vector2 IconSize = new(140f, 140f);
    private static readonly Vector2 LevelPosition = new(0f, -26f);
    private static readonly Vector2 LevelSize = new(310f, 66f);
    private static readonly Vector2 GivesPosition = new(0f, -88f);
    private static readonly Vector2 GivesSize = new(330f, 50f);
    private static readonly Vector2 PricePosition = new(0f, 22f);
    private static readonly Vector2 PriceSize = new(292f, 96f);
    private static readonly Vector2 NotePosition = new(0f, 24f);
    private static readonly Vector2 NoteSize = new(380f, 76f);
    private const float CaptionFontSize = 46f;
    private const float LevelFontSize = 58f;
    private const float GivesFontSize = 34f;
    private const float PriceFontSize = 60f;
    private const float NoteFontSize = 40f;
    private const float CardRadius = 40f;

    /// <summary>An upgrade card; returns its button and the card's own rectangle.</summary>
    public static (UpgradeButton Button, UiRect Card) Build(SceneObject parent, string name, Vector2 position, string caption, Sprite icon, Rgba iconColor, Action buy)
    {
        var card = MenuWidgets.Child(parent, name, MenuWidgets.Centre, MenuWidgets.Centre, position, MenuLayout.UpgradeSize);
        var cardObject = card.SceneObject;

        // The fade first, so the card's clips find it before the image's own alpha.
        cardObject.AddComponent<UiGroupAlpha>();
        var face = cardObject.AddComponent<UiImage>();
        face.Sprite = Sprite.RoundedRect(CardRadius);
        face.Color = MenuPalette.Card;
        MenuWidgets.Image(MenuWidgets.Stretch(cardObject, "Rim"), Sprite.RoundedRect(CardRadius, MenuWidgets.RimThickness), MenuPalette.Gold.WithAlpha(0.95f));

        MenuWidgets.Label(MenuWidgets.Child(cardObject, "Caption", MenuWidgets.Top, MenuWidgets.Top, CaptionPosition, CaptionSize), caption, CaptionFontSize, MenuPalette.Caption);
        MenuWidgets.Image(MenuWidgets.Child(cardObject, "Icon", MenuWidgets.Centre, MenuWidgets.Centre, IconPosition, IconSize), icon, iconColor);
        var level = MenuWidgets.Label(MenuWidgets.Child(cardObject, "Level", MenuWidgets.Centre, MenuWidgets.Centre, LevelPosition, LevelSize), "LV. 1", LevelFontSize, Rgba.White);
        var gives = MenuWidgets.Label(MenuWidgets.Child(cardObject, "Gives", MenuWidgets.Centre, MenuWidgets.Centre, GivesPosition, GivesSize), string.Empty, GivesFontSize, MenuPalette.Caption);

        var cover = AddLockCover(cardObject);
        var price = AddPricePill(cardObject);
        var note = AddMissingNote(cardObject);

        cardObject.AddComponent<AnimationController>().Definition = CardAnimator.Value;
        cardObject.AddComponent(new CustomButton { PressingDepth = MenuLayout.UpgradeDepth, Actions = buy });
        var button = cardObject.AddComponent(new UpgradeButton
        {
            RateLevel = level,
            PriceText = price,
            InactivitySubstrate = cover,
            Gives = gives,
            MissingNote = note,
        });
        cover.AddComponent(new LockedCardPress { Card = button });
        return (button, card);
    }

    /// <summary>Above the card's top edge, in the refusal's red: the coins a locked card still lacks.</summary>
    private static UiText AddMissingNote(SceneObject card)
    {
        var rect = MenuWidgets.Child(card, "Missing Coins", MenuWidgets.Top, MenuWidgets.Bottom, NotePosition, NoteSize);
        MenuWidgets.Image(MenuWidgets.Stretch(rect.SceneObject, "Back"), Sprite.Bar, Rgba.FromRgb(0x0B0E16, 0.9f));
        var note = MenuWidgets.Label(MenuWidgets.Stretch(rect.SceneObject, "Text"), string.Empty, NoteFontSize, MenuPalette.DefeatTitle);
        rect.SceneObject.SetShown(false);
        return note;
    }

    /// <summary>
    /// Takes the presses on a locked card, so that they neither reach the card's button nor fall through
    /// to the start area below and begin the bout.
    /// </summary>
    private static SceneObject AddLockCover(SceneObject card)
    {
        var cover = MenuWidgets.Stretch(card, "Locked");
        var coverImage = MenuWidgets.Image(cover, Sprite.RoundedRect(CardRadius), MenuPalette.LockCover);
        coverImage.RaycastTarget = true;

        // A padlock over the icon: a ring for the shackle, half hidden behind the rounded body.
        MenuWidgets.Image(MenuWidgets.Child(cover.SceneObject, "Shackle", MenuWidgets.Centre, MenuWidgets.Centre, IconPosition + new Vector2(0f, 30f), new Vector2(70f, 86f)), Sprite.Ring(13f), MenuPalette.Lock);
        MenuWidgets.Image(MenuWidgets.Child(cover.SceneObject, "Body", MenuWidgets.Centre, MenuWidgets.Centre, IconPosition - new Vector2(0f, 14f), new Vector2(104f, 80f)), Sprite.RoundedRect(16f), MenuPalette.Lock);
        cover.SceneObject.SetShown(false);
        return cover.SceneObject;
    }

    private static UiText AddPricePill(SceneObject card)
    {
        var pill = MenuWidgets.Child(card, "Price", MenuWidgets.Bottom, MenuWidgets.Bottom, PricePosition, PriceSize);
        MenuWidgets.Image(MenuWidgets.Stretch(pill.SceneObject, "Back"), Sprite.Bar, Rgba.FromRgb(0x0B0E16, 0.85f));
        var left = new Vector2(0f, 0.5f);
        MenuWidgets.Image(MenuWidgets.Child(pill.SceneObject, "Coin", left, left, new Vector2(16f, 0f), new Vector2(68f, 68f)), Sprite.Coin, MenuPalette.Gold);

        // From the coin to the right end: the price reads centred in the room that is left.
        var text = pill.SceneObject.CreateUiChild("Amount").Place(Vector2.Zero, Vector2.One, MenuWidgets.Centre, new Vector2(42f, 0f), new Vector2(-100f, 0f));
        return MenuWidgets.Label(text, "0", PriceFontSize, MenuPalette.Gold);
    }
}
