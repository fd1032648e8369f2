/*
 * Fills the guide's card for FrontMenuContent, which passes in a card that already has its title
 * and is hidden. Build lays the pages over one another through Page, each with its own picture
 * method drawing through Shape and Key, then adds the page number and buttons directly to the
 * card. The GuidePanel ties these together: the buttons call it, it receives the pages and labels,
 * and it joins the card last.
 */
using System.Numerics;
using RingBrawl.Front;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using static RingBrawl.Content.Menus.FrontMenuLayout;

namespace RingBrawl.Content.Menus;

/// <summary>
/// The guide's card: four pages, each a picture drawn from the interface's own shapes, a heading and a few
/// lines, then the page number and the skip and next buttons, which stay while the pages turn.
/// </summary>
internal static class GuideContent
{
    /// <summary>
    /// Heights are offsets from the card's centre, and the card reaches 660 either way. Going down,
    /// the picture spans 410 to 110, the heading 85 to -5, the body -20 to -320, the page number
    /// -355 to -425 and the buttons -472 to -608, so a taller box soon runs into its neighbour.
    /// </summary>
    private static readonly Vector2 PicturePosition = new(0f, 260f);
    private static readonly Vector2 PictureSize = new(640f, 300f);
    private static readonly Vector2 HeadingPosition = new(0f, 40f);
    private static readonly Vector2 HeadingSize = new(780f, 90f);
    private static readonly Vector2 BodyPosition = new(0f, -170f);
    private static readonly Vector2 BodySize = new(800f, 300f);
    private const float HeadingFontSize = 70f;
    private const float ButtonsY = -540f;
    private const float PageNumberY = -390f;

    /// <summary>
    /// Appends to the caller's shared button list, so where this call stands among the other cards
    /// decides where its two buttons come in the Tab order.
    /// </summary>
    public static GuidePanel Build(SceneObject card, FrontMenu menu, List<SceneObject> buttons)
    {
        SceneObject[] pages =
        [
            Page(card, "Steer", "STEER", "Drag anywhere on the screen,\nor use W A S D, the arrows or\na pad's stick. Your fighter\npunches by itself in reach.", SteerPicture),
            Page(card, "Red Area", "A RED AREA", "The enemy charges a blast\nover a red area of the canvas:\nwalk out of it before\nit lands.", RedAreaPicture),
            Page(card, "Break Free", "BREAK FREE", "When the enemy pulls you in,\ndrag down (or hold S or the\ndown arrow) for a moment\nto break free.", BreakFreePicture),
            Page(card, "Combo", "COMBO AND CROWN", "Clean blows, without being\nhit, raise the combo and win\nthe crown. Keep it on to the\nend for a bonus.", CrownPicture),
        ];
        // The 4 is typed in, not counted from the array above, so adding or removing a page means
        // changing this text as well.
        var pageNumber = MenuWidgets.Label(
            MenuWidgets.Child(card, "Page", MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(0f, PageNumberY), new Vector2(300f, 70f)), "1 / 4", CaptionFontSize, MenuPalette.Caption);
        // Made before the buttons so that their actions can bind to its methods, but added to the
        // card only once its fields are set.
        var panel = new GuidePanel();
        // Half a button plus half the gap: 340 / 2 + 20 = 190, so the buttons span -360 to -20 and
        // 20 to 360.
        var half = (HalfButtonSize.X / 2f) + 20f;
        var skip = MenuWidgets.SinkingButton(card, "Skip", MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(-half, ButtonsY), HalfButtonSize, "SKIP", MenuPalette.PlainButton, panel.Skip);
        var next = MenuWidgets.SinkingButton(card, "Next", MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(half, ButtonsY), HalfButtonSize, "NEXT", MenuPalette.GoButton, panel.Next);

        // Next first: Enter on the guide reads on, and Tab reaches the skip.
        buttons.Add(next.SceneObject);
        buttons.Add(skip.SceneObject);
        panel.Menu = menu;
        panel.Cards = pages;
        // Throws while the menu is being built if the button has no "Caption" child.
        panel.NextCaption = FrontMenuContent.CaptionOf(next);
        panel.PageNumber = pageNumber;
        return card.AddComponent(panel);
    }

    private static SceneObject Page(SceneObject card, string name, string heading, string body, Action<SceneObject> picture)
    {
        var page = MenuWidgets.Stretch(card, name).SceneObject;
        picture(MenuWidgets.Child(page, "Picture", MenuWidgets.Centre, MenuWidgets.Centre, PicturePosition, PictureSize).SceneObject);
        MenuWidgets.Label(MenuWidgets.Child(page, "Heading", MenuWidgets.Centre, MenuWidgets.Centre, HeadingPosition, HeadingSize), heading, HeadingFontSize, Rgba.White);
        MenuWidgets.Label(MenuWidgets.Child(page, "Body", MenuWidgets.Centre, MenuWidgets.Centre, BodyPosition, BodySize), body, BodyFontSize, MenuPalette.Caption);
        // Pages start hidden, the first included, since they all cover the same area of the card.
        page.SetShown(false);
        return page;
    }

    /// <summary>The joystick's ring with its knob pushed up and right, beside the keys.</summary>
    private static void SteerPicture(SceneObject picture)
    {
        Shape(picture, "Ring", new Vector2(-150f, 0f), new Vector2(250f, 250f), Sprite.Ring(16f), Rgba.White.WithAlpha(0.8f));
        Shape(picture, "Knob", new Vector2(-110f, 45f), new Vector2(110f, 110f), Sprite.Circle, Rgba.White);
        Key(picture, "W", new Vector2(170f, 55f));
        Key(picture, "A", new Vector2(70f, -50f));
        Key(picture, "S", new Vector2(170f, -50f));
        Key(picture, "D", new Vector2(270f, -50f));
    }

    /// <summary>A red area on the canvas and the way out of it.</summary>
    private static void RedAreaPicture(SceneObject picture)
    {
        Shape(picture, "Area", new Vector2(-80f, 0f), new Vector2(380f, 240f), Sprite.Circle, MenuPalette.Danger);
        Shape(picture, "Fighter", new Vector2(-20f, 0f), new Vector2(70f, 70f), Sprite.Circle, MenuPalette.TrackFill);
        // The arrow sprite points up unturned, so -90 degrees aims it right; its 130 height then
        // lies along x, from 135 to 265, clear of the area's edge at 110.
        Shape(picture, "Way Out", new Vector2(200f, 0f), new Vector2(110f, 130f), Sprite.Arrow, Rgba.White, turn: -90f);
    }

    /// <summary>The pull's arrows down the screen.</summary>
    private static void BreakFreePicture(SceneObject picture)
    {
        for (var i = 0; i < 3; i++)
        {
            // From top to bottom the arrows sit at 90, 0 and -90 with alpha 0.5, 0.75 and 1,
            // growing stronger downwards.
            Shape(picture, $"Arrow {i}", new Vector2(0f, 90f - (i * 90f)), new Vector2(120f, 100f), Sprite.Arrow, MenuPalette.Pull.WithAlpha(0.5f + (i * 0.25f)), turn: 180f);
        }
    }

    /// <summary>The crown and a high combo.</summary>
    private static void CrownPicture(SceneObject picture)
    {
        Shape(picture, "Crown", new Vector2(-110f, 10f), new Vector2(240f, 180f), Sprite.Crown, MenuPalette.Gold);
        MenuWidgets.Label(MenuWidgets.Child(picture, "Combo", MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(150f, 0f), new Vector2(260f, 140f)), "x2.5", 110f, Rgba.FromRgb(0xFF6A3D));
    }

    private static void Key(SceneObject picture, string letter, Vector2 position)
    {
        var key = Shape(picture, $"Key {letter}", position, new Vector2(88f, 88f), Sprite.RoundedRect(18f), MenuPalette.PlainButton.Face);
        MenuWidgets.Label(MenuWidgets.Stretch(key, "Letter"), letter, 56f, Rgba.White);
    }

    /// <summary>
    /// Positions count from the picture's centre, and turn is in degrees about the shape's own
    /// centre, with size measured before turning.
    /// </summary>
    private static SceneObject Shape(SceneObject picture, string name, Vector2 position, Vector2 size, Sprite sprite, Rgba color, float turn = 0f)
    {
        var rect = MenuWidgets.Child(picture, name, MenuWidgets.Centre, MenuWidgets.Centre, position, size);
        if (turn != 0f)
        {
            rect.Node.LocalRotation = Geometry.FromEuler(0f, 0f, turn);
        }

        MenuWidgets.Image(rect, sprite, color);
        return rect.SceneObject;
    }
}
