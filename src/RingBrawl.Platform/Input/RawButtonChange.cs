using System.Numerics;

namespace RingBrawl.Platform.Input;

/// <summary>
/// One press (or release) of the primary button as the system saw it, and where the pointer was over the game's
/// window at that moment (window pixels from the top left, y down), when the source knows; null when it does
/// not, and the pointer's place now has to stand in.
/// </summary>
public readonly record struct RawButtonChange(bool Pressed, Vector2? WindowPixel);
