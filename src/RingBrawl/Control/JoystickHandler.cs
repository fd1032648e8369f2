using System.Numerics;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Control;

/// <summary>
/// The on-screen joystick on the control area: a ring appears where the finger touches, its knob follows the
/// drag up to the ring's edge, and both go away when the finger lifts. It only shows the drag; the steering
/// reads the pointer itself. The ring is the area's first child and the knob the ring's first child, anchored
/// at the ring's centre.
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
        _inputVector = new Vector2(2f * local.X / size.X, 2f * local.Y / size.Y);
        if (_inputVector.Length() > 1f)
        {
            _inputVector = Vector2.Normalize(_inputVector);
        }

        _joystickInner!.Rect!.AnchoredPosition = new Vector2(_inputVector.X * size.X / KnobTravelDivisor, _inputVector.Y * size.Y / KnobTravelDivisor);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _inputVector = Vector2.Zero;
        _joystickInner!.Rect!.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnSceneStart() => Initialize();
}
