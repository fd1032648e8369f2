using System.Numerics;
using RingBrawl.Platform.Input;
using RingBrawl.Platform.Timing;

namespace RingBrawl.Control;

/// <summary>
/// The pointer's press as the physics steps see it. The pointer reports a press only during the frame in
/// which it happened, and a frame shorter than the physics step runs no step at all; a press in such a frame
/// would never reach the steering, which would then measure the drag from the previous press. Such a press
/// is held over, with the place it happened, for the next physics step.
/// </summary>
internal sealed class HeldOverPress
{
    private long _frameSeenByStep = -1;
    private bool _pending;
    private Vector2 _pendingPosition;

    /// <summary>In a physics step: whether the pointer went down since the previous step, and where.</summary>
    public bool TakeForStep(PointerState pointer, FrameClock time, out Vector2 position)
    {
        _frameSeenByStep = time.FrameCount;
        if (pointer.WentDown)
        {
            _pending = false;
            position = pointer.Position;
            return true;
        }

        if (_pending)
        {
            _pending = false;
            position = _pendingPosition;
            return true;
        }

        position = default;
        return false;
    }

    /// <summary>After the frame's physics steps: keeps a press that none of them saw.</summary>
    public void HoldOverUnseen(PointerState pointer, FrameClock time)
    {
        if (pointer.WentDown && _frameSeenByStep != time.FrameCount)
        {
            _pending = true;
            _pendingPosition = pointer.Position;
        }
    }
}
