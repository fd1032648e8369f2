using System.Numerics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// Step 3 of the frame: turns the latched pointer into interface events. A press goes to the top-most
/// element under the pointer that takes hits, or to its nearest ancestor that handles the event; the
/// release, the drags and the drag end go to the handlers found at the press; a click needs the release
/// over the same click handler. Only screen canvases are hit-tested.
/// </summary>
public sealed class UiPointerSystem : IFrameStage, IEngineStage<UiPointerSystem>
{
    private readonly CanvasList _canvases = new();
    private readonly PointerEventData _eventData = new();
    private bool _pressed;
    private bool _dragging;
    private Vector2 _lastPosition;
    private SceneObject? _pressedObject;
    private SceneObject? _upTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _pressedByKeys;
    private Vector2 _keyPressPixel;

    /// <summary>How far, in pixels, the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; }

    public bool IsPressed => _pressed;

    public bool IsDragging => _dragging;

    /// <summary>The current press came from <see cref="PressByKeys"/>, not from the pointer.</summary>
    public bool IsPressedByKeys => _pressedByKeys;

    /// <summary>The element hit by the current press; null when the pointer is up or the press hit nothing.</summary>
    public SceneObject? PressedObject => _pressed ? _pressedObject : null;

    private UiPointerSystem()
    {
    }

    static EngineSlot IEngineStage<UiPointerSystem>.Slot => EngineSlot.Interface;

    /// <summary>For <see cref="Engine.Install{T}"/>, which keeps one system per engine across scene loads.</summary>
    static UiPointerSystem IEngineStage<UiPointerSystem>.Create(Engine engine) => new();

    public void Run(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var pointer = engine.Pointer;

        // A press by the keys stays down, whatever the pointer does, until the keys let go of it; a real
        // press ends it first.
        if (_pressedByKeys)
        {
            if (!pointer.WentDown)
            {
                _lastPosition = pointer.Position;
                return;
            }

            ReleaseByKeys(engine);
        }

        // A quick tap can go down and up between two frames; the press is still delivered before its release. A
        // press goes down where it happened and, in a flick that moved on within the frame, drags on from there.
        if (pointer.WentDown)
        {
            if (_pressed)
            {
                Release(engine, pointer.Position);
            }

            Press(engine, pointer.PressPosition);
        }

        if (_pressed && pointer.Held)
        {
            Move(pointer.Position);
        }

        if (_pressed && !pointer.Held)
        {
            Release(engine, pointer.Position);
        }

        _lastPosition = pointer.Position;
    }

    /// <summary>
    /// A press from the keyboard or a pad on the element at <paramref name="screenPixel"/>: the same press,
    /// release and click a finger there would give, so that a button sinks and acts however it is pressed.
    /// It lasts until <see cref="ReleaseByKeys"/>. False, doing nothing, while any press is down.
    /// </summary>
    public bool PressByKeys(Engine engine, Vector2 screenPixel)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (_pressed)
        {
            return false;
        }

        Press(engine, screenPixel);
        _pressedByKeys = true;
        _keyPressPixel = screenPixel;
        return true;
    }

    /// <summary>Lets go of a press from the keys where it was made, which clicks what it pressed.</summary>
    public void ReleaseByKeys(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!_pressedByKeys)
        {
            return;
        }

        _pressedByKeys = false;
        Release(engine, _keyPressPixel);
    }

    /// <summary>The element a press at this pixel would hit, or null over no interface.</summary>
    public SceneObject? FindTopmostAt(Engine engine, Vector2 screenPixel)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _canvases.Collect(engine);
        return InterfaceHitTest.FindTopmost(_canvases, screenPixel);
    }

    private void Press(Engine engine, Vector2 position)
    {
        var hit = FindTopmostAt(engine, position);
        _pressed = true;
        _dragging = false;
        _pressedObject = hit;
        _upTarget = FindHandlerObject<IPointerUpHandler>(hit);
        _clickTarget = FindHandlerObject<IPointerClickHandler>(hit);
        _dragTarget = FindHandlerObject<IDragHandler>(hit);
        _lastPosition = position;

        _eventData.Position = position;
        _eventData.PressPosition = position;
        _eventData.Delta = Vector2.Zero;
        _eventData.PressedObject = hit;
        _eventData.HitObject = hit;
        _eventData.IsDragging = false;
        Deliver(FindHandlerObject<IPointerDownHandler>(hit), PointerEventKind.Down);
    }

    private void Move(Vector2 position)
    {
        var delta = position - _lastPosition;
        if (delta == Vector2.Zero || _dragTarget is null)
        {
            return;
        }

        _eventData.Position = position;
        _eventData.Delta = delta;
        _eventData.HitObject = null;
        if (!_dragging && Vector2.Distance(position, _eventData.PressPosition) >= DragThreshold)
        {
            _dragging = true;
            _eventData.IsDragging = true;
            Deliver(_dragTarget, PointerEventKind.BeginDrag);
        }

        if (_dragging)
        {
            Deliver(_dragTarget, PointerEventKind.Drag);
        }
    }

    private void Release(Engine engine, Vector2 position)
    {
        var hit = FindTopmostAt(engine, position);
        _eventData.Position = position;
        _eventData.Delta = position - _lastPosition;
        _eventData.HitObject = hit;
        Deliver(_upTarget, PointerEventKind.Up);
        if (_clickTarget is not null && ReferenceEquals(FindHandlerObject<IPointerClickHandler>(hit), _clickTarget))
        {
            Deliver(_clickTarget, PointerEventKind.Click);
        }

        if (_dragging)
        {
            Deliver(_dragTarget, PointerEventKind.EndDrag);
        }

        _pressed = false;
        _dragging = false;
        _eventData.IsDragging = false;
        _pressedObject = null;
        _upTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    /// <summary>The element itself or its nearest shown ancestor with an active handler of the type.</summary>
    private static SceneObject? FindHandlerObject<T>(SceneObject? start)
        where T : class
    {
        for (var current = start; current is not null; current = current.Node.Parent?.SceneObject)
        {
            for (var i = 0; i < current.ComponentCount; i++)
            {
                var component = current.GetComponentAt(i);
                if (component is T && component.IsActive)
                {
                    return current;
                }
            }
        }

        return null;
    }

    private void Deliver(SceneObject? target, PointerEventKind kind)
    {
        // The target was found at the press; by now it may have been hidden or destroyed.
        if (target is null || target.IsDestroyed || !target.IsShownInHierarchy)
        {
            return;
        }

        _eventData.Target = target;
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.GetComponentAt(i);
            if (!component.IsActive)
            {
                continue;
            }

            switch (kind)
            {
                case PointerEventKind.Down when component is IPointerDownHandler handler:
                    handler.OnPointerDown(_eventData);
                    break;
                case PointerEventKind.Up when component is IPointerUpHandler handler:
                    handler.OnPointerUp(_eventData);
                    break;
                case PointerEventKind.Click when component is IPointerClickHandler handler:
                    handler.OnPointerClick(_eventData);
                    break;
                case PointerEventKind.BeginDrag when component is IBeginDragHandler handler:
                    handler.OnBeginDrag(_eventData);
                    break;
                case PointerEventKind.Drag when component is IDragHandler handler:
                    handler.OnDrag(_eventData);
                    break;
                case PointerEventKind.EndDrag when component is IEndDragHandler handler:
                    handler.OnEndDrag(_eventData);
                    break;
            }
        }
    }
}
