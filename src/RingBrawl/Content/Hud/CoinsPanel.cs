using RingBrawl.Platform.Interface;

namespace RingBrawl.Content.Hud;

/// <summary>
/// The coins panel: its rectangle is what the match start slides aside, and the counter is the label the
/// player's fighter counts its coins in (its "_counter").
/// </summary>
public sealed record CoinsPanel(UiRect Panel, UiText Counter);
