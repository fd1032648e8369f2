using RingBrawl.Content.Fighters;

namespace RingBrawl.Content;

/// <summary>The two fighters an arena was built with.</summary>
public sealed record ArenaFighters(FighterRig Player, FighterRig Enemy);
