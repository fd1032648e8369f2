using System.Numerics;

namespace RingBrawl.Platform.Input;

/// <summary>
/// What the window library reports of the pointer once a frame. <paramref name="Pixel"/> is in window pixels
/// from the top left with y down, as window libraries measure; the game's pointer is y up.
/// </summary>
public readonly record struct WindowPointerSample(bool Held, Vector2 Pixel, int Width, int Height, bool Focused);
