using System.Numerics;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Control;

/// <summary>
/// The on-screen joystick on the control area: a ring appears where the finger touches, its knob follows the
/// drag up to the ring's edge, and both go away when the finger lifts. It only shows the drag; the steering
/// reads the pointer itself. The ring is the area's first child and the knob the ring's first child, anchored
/// at the ring's centre. Steering from the keys or a pad shows the same way, with the ring at a fixed place
/// low on the screen and the knob leaning as the keys or the stick do.
/// </summary>
/// <remarks>
/// The ring keeps clear of what it must not cover (the player's health bar at its feet, the pull's hint):
/// pressed where it would, it stands just below it, or just above where there is no room below, and the knob
/// leans by the drag from where the finger went down, wherever the ring stands.
/// </remarks>
public class JoystickHandler : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// With the finger on the ring's edge the knob sits this many times closer to the centre than the edge
    /// is wide, which keeps the whole knob inside the ring.
    /// </summary>
    private const float KnobTravelDivisor = 2.75f;

    private JoystickHandler? _joystickParent;
    private SceneObject? _joystick;
    private UiImage? _joystickOutter;
    private UiImage? _joystickInner;
    private Vector2 _inputVector;

    /// <summary>Where the ring stands while the keys or a pad steer, as fractions of the screen's width and height.</summary>
    private Vector2 _steeringRingPlace = new(0.5f, 0.2f);

    private bool _showingSteering;

    /// <summary>Rectangles the ring moves off when a press would put it on one: on screen canvases or world ones.</summary>
    private List<UiRect> _keepClearOf = [];

    /// <summary>How much room the ring leaves round what it keeps clear of, in window pixels.</summary>
    private float _clearance = 6f;

    private Camera? _camera;
    private Vector2 _pressPixel;

    // Designer values: the content sets them where it adds the component.
    public List<UiRect> KeepClearOf { set => _keepClearOf = value; }

    internal Vector2 InputVector => _inputVector;

    /// <summary>Finds the ring and the knob and hides the ring; the scene start does it, others may do it earlier.</summary>
    public void Initialize()
    {
        _joystickParent = SceneObject.GetComponent<JoystickHandler>();
        _joystick = Node.GetChild(0).SceneObject;
        _joystickOutter = _joystick.GetComponent<UiImage>();
        _joystickInner = _joystick.Node.GetChild(0).SceneObject.GetComponent<UiImage>();
        _joystick.SetShown(false);
    }

    /// <summary>Puts the ring's centre at a screen pixel: the interface's world units are window pixels.</summary>
    public void StartPosition(Vector2 pos) => _joystickOutter!.Rect!.WorldPosition = new Vector3(pos.X, pos.Y, 0f);

    public void OnPointerDown(PointerEventData eventData)
    {
        // The finger takes over from the keys: the ring moves under it, or as near it as keeps it clear.
        _showingSteering = false;
        _joystick!.SetShown(true);
        _pressPixel = eventData.Position;
        _joystickParent!.StartPosition(ClearPlace(eventData.Position));
    }

    public void OnPointerUp(PointerEventData eventData) => _joystick!.SetShown(false);

    public virtual void OnDrag(PointerEventData eventData)
    {
        var ring = _joystickOutter!.Rect!;
        if (!ring.ScreenToLocalPoint(eventData.Position, out var local) || !ring.ScreenToLocalPoint(_pressPixel, out var pressed))
        {
            return;
        }

        // From where the finger went down, which is the ring's middle unless the ring stands clear of something.
        var size = ring.Size;
        var drag = local - pressed;
        ShowLean(new Vector2(2f * drag.X / size.X, 2f * drag.Y / size.Y));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _inputVector = Vector2.Zero;
        _joystickInner!.Rect!.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnSceneStart() => Initialize();

    /// <summary>Keys and pads have no pointer events: the steering is looked at every frame instead.</summary>
    protected override void OnFrame()
    {
        var steering = Engine.Steering.Direction;
        if (steering != Vector2.Zero && !GameStates.DisableControls && !Engine.Pointer.Held)
        {
            if (!_showingSteering)
            {
                _showingSteering = true;
                _joystick!.SetShown(true);
                _joystickParent!.StartPosition(new Vector2(Engine.ScreenWidth * _steeringRingPlace.X, Engine.ScreenHeight * _steeringRingPlace.Y));
            }

            ShowLean(steering);
        }
        else if (_showingSteering)
        {
            _showingSteering = false;
            _joystick!.SetShown(false);
            ShowLean(Vector2.Zero);
        }
    }

    /// <summary>
    /// Where the ring's middle goes for a press at <paramref name="press"/>: there, unless the ring would cover one
    /// of the rectangles it keeps clear of; then straight below that rectangle, or above it where the screen has no
    /// room below, whichever is nearer the press and covers nothing.
    /// </summary>
    private Vector2 ClearPlace(Vector2 press)
    {
        var half = _joystickOutter!.Rect!.ScreenRect.Size * 0.5f;
        if (!CoversAny(press, half))
        {
            return press;
        }

        var best = press;
        var nearest = float.MaxValue;
        foreach (var rect in _keepClearOf)
        {
            if (!TryGetScreenRect(rect, out var obstacle))
            {
                continue;
            }

            foreach (var y in (ReadOnlySpan<float>)[obstacle.Y - half.Y - _clearance, obstacle.Y + obstacle.Height + half.Y + _clearance])
            {
                var place = new Vector2(press.X, y);
                var distance = MathF.Abs(y - press.Y);
                if (distance < nearest && y - half.Y >= 0f && y + half.Y <= Engine.ScreenHeight && !CoversAny(place, half))
                {
                    best = place;
                    nearest = distance;
                }
            }
        }

        return best;
    }

    private bool CoversAny(Vector2 middle, Vector2 half)
    {
        foreach (var rect in _keepClearOf)
        {
            if (TryGetScreenRect(rect, out var obstacle)
                && middle.X + half.X > obstacle.X && middle.X - half.X < obstacle.X + obstacle.Width
                && middle.Y + half.Y > obstacle.Y && middle.Y - half.Y < obstacle.Y + obstacle.Height)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A shown rectangle's window pixels: a world canvas's as the main camera shows it, in front of it.</summary>
    private bool TryGetScreenRect(UiRect rect, out LayoutRect screen)
    {
        screen = default;
        if (!rect.SceneObject.IsShownInHierarchy || rect.Canvas is not { } canvas)
        {
            return false;
        }

        if (canvas.IsScreenSpace)
        {
            screen = rect.ScreenRect;
            return true;
        }

        _camera ??= Camera.FindMain(Engine);
        if (_camera is null)
        {
            return false;
        }

        var view = ScreenProjection.Of(_camera, Engine.ScreenWidth, Engine.ScreenHeight);
        var corners = rect.WorldCorners;
        if (!(view.Depth(corners.BottomLeft) > 0f && view.Depth(corners.TopRight) > 0f))
        {
            return false;
        }

        screen = view.ToScreen(corners);
        return true;
    }

    /// <summary>The lean in half ring sizes, cut to length 1; the knob travels a ring's size over 2.75 at full lean.</summary>
    private void ShowLean(Vector2 lean)
    {
        _inputVector = lean.Length() > 1f ? Vector2.Normalize(lean) : lean;
        var size = _joystickOutter!.Rect!.Size;
        _joystickInner!.Rect!.AnchoredPosition = new Vector2(_inputVector.X * size.X / KnobTravelDivisor, _inputVector.Y * size.Y / KnobTravelDivisor);
    }
}
