using System.Numerics;
using RingBrawl.Platform.Input;

namespace RingBrawl.Platform.Tests.Input;

/// <summary>A raw button source that reports what a test queued, with the pointer where the test put it.</summary>
internal sealed class ScriptedRawButtons : IRawButtonSource
{
    private readonly Queue<bool> _pending = new(16);

    public Vector2 Pointer { get; set; }

    public void Press() => _pending.Enqueue(true);

    public void Release() => _pending.Enqueue(false);

    public bool TryRead(out bool pressed) => _pending.TryDequeue(out pressed);

    public bool TryGetPointer(out Vector2 windowPixel)
    {
        windowPixel = Pointer;
        return true;
    }
}
