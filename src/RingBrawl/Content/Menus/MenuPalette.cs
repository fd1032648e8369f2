using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Menus;

/// <summary>
/// The menus' colours: the heads-up display's dark glass and gold, a green that says "go on", a warm orange
/// for another try, and a red for the loss.
/// </summary>
internal static class MenuPalette
{
    public static Rgba Card => Rgba.FromRgb(0x141824, 0.9f);

    public static Rgba Gold => Rgba.FromRgb(0xFFC83D);

    public static Rgba Caption => Rgba.FromRgb(0xC9D2E6);

    public static Rgba TextOutline => Rgba.FromRgb(0x0B0E16);

    public static Rgba Dim => new(0f, 0f, 0f, 0.55f);

    public static Rgba LockCover => Rgba.FromRgb(0x05070C, 0.62f);

    public static Rgba Lock => Rgba.FromRgb(0xE6EAF2);

    public static Rgba Heart => Rgba.FromRgb(0xFF4D61);

    public static Rgba Fist => Rgba.FromRgb(0xFFA63D);

    public static Rgba VictoryTitle => Rgba.FromRgb(0xFFD23F);

    public static Rgba DefeatTitle => Rgba.FromRgb(0xFF5A4E);

    /// <summary>Face and the darker base it sinks onto.</summary>
    public static (Rgba Face, Rgba Base) GoButton => (Rgba.FromRgb(0x3FCF5B), Rgba.FromRgb(0x1F7A35));

    public static (Rgba Face, Rgba Base) RetryButton => (Rgba.FromRgb(0xFF9F2E), Rgba.FromRgb(0xA85A0C));

    public static (Rgba Face, Rgba Base) ResumeButton => (Rgba.FromRgb(0x3FA7F5), Rgba.FromRgb(0x1C5F96));

    /// <summary>The front menu's plain choices: a slate that asks for nothing in particular.</summary>
    public static (Rgba Face, Rgba Base) PlainButton => (Rgba.FromRgb(0x4A5670), Rgba.FromRgb(0x262D3D));

    /// <summary>What cannot be undone: starting over, quitting.</summary>
    public static (Rgba Face, Rgba Base) DangerButton => (Rgba.FromRgb(0xE5484D), Rgba.FromRgb(0x8A1F24));

    /// <summary>The slider's empty track and its fill.</summary>
    public static Rgba Track => Rgba.FromRgb(0x0B0E16, 0.9f);

    public static Rgba TrackFill => Rgba.FromRgb(0x3FA7F5);

    /// <summary>The guide's red area, as the special attacks draw it.</summary>
    public static Rgba Danger => Rgba.FromRgb(0xFF3B30, 0.75f);

    public static Rgba Pull => Rgba.FromRgb(0xB06CFF);
}
