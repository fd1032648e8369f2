using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Hud;

/// <summary>The heads-up display's colours: dark glassy panels, gold for money, green and red for the two sides.</summary>
internal static class HudPalette
{
    public static Rgba PanelBack => Rgba.FromRgb(0x141824, 0.82f);

    public static Rgba Gold => Rgba.FromRgb(0xFFC83D);

    public static Rgba TextOutline => Rgba.FromRgb(0x0B0E16);

    public static Rgba BarBack => Rgba.FromRgb(0x161A26, 0.9f);

    public static Rgba BarRim => Rgba.FromRgb(0xF4F6FA, 0.9f);

    /// <summary>What the player must know about but cannot act on in the ring: the progress not being saved.</summary>
    public static Rgba Warning => Rgba.FromRgb(0xFF8A7A);

    public static Rgba Gloss => Rgba.White.WithAlpha(0.22f);

    /// <summary>The trail is a pale version of the bar, so the lost health reads as a flash of the same colour.</summary>
    public static HealthBarLook Player => new(Rgba.FromRgb(0x3FCF5B), Rgba.FromRgb(0xD4F8C4));

    public static HealthBarLook Enemy => new(Rgba.FromRgb(0xE5413B), Rgba.FromRgb(0xFFD0BE));
}
