using RingBrawl.Hud;

namespace RingBrawl.Content.Hud;

/// <summary>The two fighters' health bars, each on its fighter's object.</summary>
public sealed record HealthBars(HealthBar Player, HealthBar Enemy);
