using System.Numerics;
using RingBrawl.Platform.Input;

namespace RingBrawl.Platform.Tests.Input;

/// <summary>
/// A raw button source that reports what a test queued, with the pointer where the test put it; a press may say
/// where it came, as the X server's source does once it has seen the pointer move.
/// </summary>
internal sealed class ScriptedRawButtons : IRawButtonSource
{
    private readonly Queue<RawButtonChange> _pending = new(16);

    public Vector2 Pointer { get; set; }

    public void Press(Vector2? at = null) => _pending.Enqueue(new RawButtonChange(true, at));

    public void Release() => _pending.Enqueue(new RawButtonChange(false, null));

    public bool TryRead(out RawButtonChange change) => _pending.TryDequeue(out change);

    public bool TryGetPointer(out Vector2 windowPixel)
    {
        windowPixel = Pointer;
        return true;
    }
}
