using RingBrawl.Hud;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Content.Hud;

/// <summary>The two fighters' health bars, each on its fighter's object, and the rectangle the player's is drawn in.</summary>
public sealed record HealthBars(HealthBar Player, HealthBar Enemy, UiRect PlayerFrame);
