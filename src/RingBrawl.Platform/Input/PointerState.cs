using System.Numerics;

namespace RingBrawl.Platform.Input;

/// <summary>
/// The primary pointer as latched at the top of a frame. Positions are in window pixels with the
/// origin at the bottom left and y up, which is what the drag steering works in.
/// </summary>
public sealed class PointerState
{
    private bool _rawHeld;
    private Vector2 _rawPosition;
    private bool _pressedSinceLatch;
    private bool _releasedSinceLatch;

    /// <summary>The button went down since the previous frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>The button went up since the previous frame.</summary>
    public bool WentUp { get; private set; }

    public bool Held { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>Called by the host (or a script) whenever it learns the pointer's state.</summary>
    public void Feed(bool held, Vector2 position)
    {
        if (held && !_rawHeld)
        {
            _pressedSinceLatch = true;
        }
        else if (!held && _rawHeld)
        {
            _releasedSinceLatch = true;
        }

        _rawHeld = held;
        _rawPosition = position;
    }

    internal void Latch()
    {
        WentDown = _pressedSinceLatch;
        WentUp = _releasedSinceLatch;
        Held = _rawHeld;
        Position = _rawPosition;
        _pressedSinceLatch = false;
        _releasedSinceLatch = false;
    }
}
