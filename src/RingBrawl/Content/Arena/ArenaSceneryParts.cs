using RingBrawl.Content.Fighters;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Arena;

/// <summary>What the arena's scenery built that the game's components are wired to: the two fighters and the camera rig.</summary>
public sealed record ArenaSceneryParts(FighterRig Player, FighterRig Enemy, SceneObject CameraRig);
