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
    private Vector2 _rawPressPosition;
    private bool _pressedSinceLatch;
    private bool _releasedSinceLatch;

    /// <summary>The button went down since the previous frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>The button went up since the previous frame.</summary>
    public bool WentUp { get; private set; }

    public bool Held { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>
    /// The press as the physics steps see it: set from the frame in which the button went down until a frame
    /// has run its physics steps. A frame shorter than the physics step runs none, and a press in such a frame
    /// would otherwise never reach code that reads the pointer in a physics step.
    /// </summary>
    public bool WentDownSinceLastStep { get; private set; }

    /// <summary>
    /// Where the pointer was when it last went down: where it was fed with the press, which in a quick flick is
    /// not where it is by the time the frame latches it.
    /// </summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Called by the host (or a script) whenever it learns the pointer's state.</summary>
    public void Feed(bool held, Vector2 position)
    {
        if (held && !_rawHeld)
        {
            _pressedSinceLatch = true;
            _rawPressPosition = position;
        }
        else if (!held && _rawHeld)
        {
            _releasedSinceLatch = true;
        }

        _rawHeld = held;
        _rawPosition = position;
    }

    /// <summary>Called once a frame has run its physics steps: they have all seen the press.</summary>
    internal void PhysicsStepsRan() => WentDownSinceLastStep = false;

    internal void Latch()
    {
        WentDown = _pressedSinceLatch;
        WentUp = _releasedSinceLatch;
        Held = _rawHeld;
        Position = _rawPosition;
        if (_pressedSinceLatch)
        {
            WentDownSinceLastStep = true;
            PressPosition = _rawPressPosition;
        }

        _pressedSinceLatch = false;
        _releasedSinceLatch = false;
    }
}
