using RingBrawl.Hud;

namespace RingBrawl.Content;

/// <summary>The two fighters' health bars, each on its fighter's object.</summary>
public sealed record HudHealthBars(HealthBar Player, HealthBar Enemy);
