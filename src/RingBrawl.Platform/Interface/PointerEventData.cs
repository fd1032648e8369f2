using System.Numerics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// What a pointer event handler is told. One instance is reused for every event, so handlers must copy
/// what they want to keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer in window pixels, origin bottom left, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The element that was hit when the pointer went down.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The element under the pointer for this event (null for drags, which are not hit-tested).</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>The object whose components receive this delivery: the hit element or the ancestor that handles the event.</summary>
    public SceneObject? Target { get; internal set; }

    public bool IsDragging { get; internal set; }
}
