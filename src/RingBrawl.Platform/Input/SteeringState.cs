using System.Numerics;

namespace RingBrawl.Platform.Input;

/// <summary>
/// Steering that does not come from the pointer: the keys or a pad's stick, read as a joystick's deflection.
/// The direction is in the drag's own terms (x right, y up on the screen), at most 1 long, and zero at rest; the
/// host leaves out a stick's dead zone, so any direction here means "walk".
/// </summary>
public sealed class SteeringState
{
    private Vector2 _fed;

    /// <summary>The direction latched for this frame.</summary>
    public Vector2 Direction { get; private set; }

    public bool IsSteering => Direction != Vector2.Zero;

    /// <summary>Called by the host (or a script) before a frame; a longer vector is cut to length 1.</summary>
    public void Feed(Vector2 direction)
    {
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y))
        {
            direction = Vector2.Zero;
        }

        _fed = direction.LengthSquared() > 1f ? Vector2.Normalize(direction) : direction;
    }

    internal void Latch() => Direction = _fed;
}
