using System.Numerics;
using RingBrawl.Audio;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Hud;

/// <summary>
/// A button that sinks under the finger and runs its bound actions when clicked (pressed and released on
/// it). While it is held its own controller, if any, is switched off, so that no animation fights the sink.
/// </summary>
/// <remarks>
/// A button whose own image takes no hits is locked: presses that still reach it through a child that takes
/// them (a lock overlay, which is there to keep the press from falling through to whatever lies below) are
/// ignored. The layout owns an interface node's position, so the sink moves the anchored position, along
/// the button's own axes.
/// </remarks>
public sealed class CustomButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Sprite? _clickedSprite;
    private float _pressingDepth = 12f;
    private Action? _actions;
    private UiImage? _buttonImage;
    private Sprite? _defaultSprite;
    private UiRect? _selfRTransform;
    private AnimationController? _animator;
    private bool _pressed;

    // Designer values: the content sets them where it adds the component.
    public Action? Actions { set => _actions = value; }
    public Sprite? ClickedSprite { set => _clickedSprite = value; }
    public float PressingDepth { set => _pressingDepth = value; }

    public bool IsPressed => _pressed;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pressed || IsLocked)
        {
            return;
        }

        _pressed = true;
        SoundCueListener.ButtonPressed(Engine);
        if (_animator is not null)
        {
            _animator.Enabled = false;
        }

        Sink(-_pressingDepth);
        if (_clickedSprite is not null && _buttonImage is not null)
        {
            _buttonImage.Sprite = _clickedSprite;
        }
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsLocked)
        {
            _actions?.Invoke();
        }
    }

    protected override void OnSceneStart()
    {
        _selfRTransform = SceneObject.GetComponent<UiRect>();
        _buttonImage = SceneObject.GetComponent<UiImage>();
        _defaultSprite = _buttonImage?.Sprite;
        _animator = SceneObject.GetComponent<AnimationController>();
    }

    /// <summary>
    /// The release of a press is not delivered to a hidden button, so a button hidden while held (its menu
    /// closed from the keyboard) comes back up here instead of staying sunk the next time it is shown.
    /// </summary>
    protected override void OnHidden() => Release();

    private bool IsLocked => _buttonImage is { RaycastTarget: false };

    private void Release()
    {
        if (!_pressed)
        {
            return;
        }

        _pressed = false;
        if (_animator is not null)
        {
            _animator.Enabled = true;
        }

        Sink(_pressingDepth);
        if (_clickedSprite is not null && _buttonImage is not null)
        {
            _buttonImage.Sprite = _defaultSprite;
        }
    }

    private void Sink(float depth)
    {
        if (_selfRTransform is null)
        {
            return;
        }

        var along = Vector3.Transform(new Vector3(0f, depth, 0f), Node.LocalRotation);
        _selfRTransform.AnchoredPosition += new Vector2(along.X, along.Y);
    }
}
