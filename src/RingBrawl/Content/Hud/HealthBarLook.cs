using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Hud;

/// <summary>The colours of one health bar: the main fill and the lighter trail behind it.</summary>
public readonly record struct HealthBarLook(Rgba Fill, Rgba Trail);
