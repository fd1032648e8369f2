using System.Numerics;

namespace RingBrawl.Content.Menus;

/// <summary>
/// Where the menus sit, in units of the 1080×1920 reference screen. The top strip (down to 175 units) holds
/// the level caption along its top edge, the coins panel and the pause button on the left and the combo on
/// the right; the middle belongs to the fighters and their health bars, with the outcome's title hanging just
/// below the strip; the upgrade buttons and the outcome menus stand at the bottom. The screen canvas fits the whole
/// reference area into any window, so these hold in portrait and landscape alike.
/// </summary>
internal static class MenuLayout
{
    // The level caption runs along the very top of the screen, centred, above everything the bout puts up
    // there: the coins panel and the pause button start 50 units down on the left, the combo widget 60 down
    // on the right, and the health bars pass below. It rests on its bottom edge, so the outcome's slide to
    // y = 60 takes it wholly off the top of the screen.
    public static readonly Vector2 LevelCaptionPosition = new(0f, -58f);
    public static readonly Vector2 LevelCaptionSize = new(520f, 56f);
    public const float LevelCaptionFontSize = 50f;

    // Titles hang from their top edge: above the screen until the end of the bout, then at y = -180, just
    // under the coins panel's lower edge at -168.
    public static readonly Vector2 TitleWaitingPosition = new(0f, 260f);
    public static readonly Vector2 TitleSize = new(1000f, 190f);
    public const float TitleFontSize = 150f;

    // The two upgrade buttons side by side at the bottom, clear of the start hint in the upper half.
    public static readonly Vector2 UpgradesPosition = new(0f, 120f);
    public static readonly Vector2 UpgradeSize = new(360f, 490f);
    public const float UpgradeSpacing = 400f;
    public const float UpgradeDepth = 12f;

    // The outcome menus: a card low at the bottom with the reward and the button that goes on. Its top edge
    // (590 units up) stays under the knocked-out player, whom the camera keeps lying a little below the
    // middle of the screen, and under the winner's waist in the winning view.
    public static readonly Vector2 OutcomeMenuPosition = new(0f, 70f);
    public static readonly Vector2 OutcomeMenuSize = new(780f, 520f);

    /// <summary>How far below its place a menu starts its slide: the card's height and its gap to the bottom, off the screen.</summary>
    public const float OutcomeMenuSlide = 620f;

    // The bonus badge sits on the victory card's top right corner, clear of the "REWARD" caption.
    public static readonly Vector2 BonusPosition = new(30f, 0f);
    public static readonly Vector2 BonusSize = new(270f, 104f);

    /// <summary>Where the badge slides in from, relative to its place.</summary>
    public static readonly Vector2 BonusSlideFrom = new(320f, 0f);

    /// <summary>
    /// The pause card stands low on the screen, below the player's health bar at its feet, so that both fighters
    /// stay in sight behind the dimmed screen while the bout waits.
    /// </summary>
    public static readonly Vector2 PauseCardSize = new(720f, 400f);

    /// <summary>The pause card's gap to the bottom of the screen.</summary>
    public const float PauseCardLift = 30f;

    public static readonly Vector2 MenuButtonSize = new(560f, 150f);
    public const float ButtonFontSize = 68f;

    /// <summary>How far a menu button sinks onto its base, which shows this much below the face.</summary>
    public const float ButtonDepth = 12f;

    /// <summary>The pause button is small: a shallow press reads as a press.</summary>
    public const float PauseButtonDepth = 8f;
}
