using System.Numerics;

namespace RingBrawl.Content.Menus;

/// <summary>
/// Where the front menu's pieces sit, in units of the 1080×1920 reference screen. The menu button stands in the
/// top strip beside the coins panel (which ends 380 units in); each screen of the menu is a card in the middle
/// of the screen, over the dimmed opening screen, with its buttons one under the other.
/// </summary>
internal static class FrontMenuLayout
{
    public static readonly Vector2 MenuButtonPosition = new(404f, -56f);
    public static readonly Vector2 MenuButtonSize = new(112f, 112f);
    public static readonly Vector2 MenuBarSize = new(58f, 10f);
    public const float MenuBarGap = 20f;

    public static readonly Vector2 CardSize = new(880f, 1320f);
    public static readonly Vector2 TitlePosition = new(0f, -40f);
    public static readonly Vector2 TitleSize = new(800f, 130f);
    public const float TitleFontSize = 96f;

    public static readonly Vector2 ButtonSize = new(720f, 136f);
    public const float ButtonStep = 176f;

    /// <summary>The first button's centre, from the card's centre; the rest follow a step lower each.</summary>
    public const float FirstButtonY = 330f;

    public static readonly Vector2 SmallButtonSize = new(130f, 130f);
    public static readonly Vector2 TrackSize = new(440f, 56f);
    public static readonly Vector2 HalfButtonSize = new(340f, 136f);

    public const float BodyFontSize = 50f;
    public const float CaptionFontSize = 56f;

    /// <summary>The volume indicator hangs below the top strip, clear of the menu button and the coins (which end 168 units down).</summary>
    public static readonly Vector2 IndicatorPosition = new(0f, -196f);
    public static readonly Vector2 IndicatorSize = new(520f, 128f);
}
