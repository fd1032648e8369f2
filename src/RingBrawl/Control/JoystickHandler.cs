using System.Numerics;
using RingBrawl.Platform.Interface;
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
        // The finger takes over from the keys: the ring moves under it.
        _showingSteering = false;
        _joystick!.SetShown(true);
        _joystickParent!.StartPosition(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => _joystick!.SetShown(false);

    public virtual void OnDrag(PointerEventData eventData)
    {
        var ring = _joystickOutter!.Rect!;
        if (!ring.ScreenToLocalPoint(eventData.Position, out var local))
        {
            return;
        }

        var size = ring.Size;
        ShowLean(new Vector2(2f * local.X / size.X, 2f * local.Y / size.Y));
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

    /// <summary>The lean in half ring sizes, cut to length 1; the knob travels a ring's size over 2.75 at full lean.</summary>
    private void ShowLean(Vector2 lean)
    {
        _inputVector = lean.Length() > 1f ? Vector2.Normalize(lean) : lean;
        var size = _joystickOutter!.Rect!.Size;
        _joystickInner!.Rect!.AnchoredPosition = new Vector2(_inputVector.X * size.X / KnobTravelDivisor, _inputVector.Y * size.Y / KnobTravelDivisor);
    }
}
