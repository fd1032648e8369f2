using System.Numerics;

namespace RingBrawl.Platform.Input;

/// <summary>
/// Every press and release of the primary button as the system saw it, however quickly they followed each
/// other. A window library that samples the button once a frame folds a press and release between two samples
/// into nothing; a source like this one is how the host gets them back. It reports buttons for the whole
/// screen, not just the game's window; a press says where over the game's window it came, when the source can
/// tell, since by the time the game reads it the pointer may have moved on (a quick flick).
/// </summary>
public interface IRawButtonSource
{
    /// <summary>The oldest unread change of the primary button; false when none is waiting. Never blocks.</summary>
    bool TryRead(out RawButtonChange change);

    /// <summary>
    /// Where the pointer is now, in window pixels from the top left with y down; false when it cannot say. Asked
    /// in frames with raw events only, as it may cost a round trip to the system.
    /// </summary>
    bool TryGetPointer(out Vector2 windowPixel);
}
