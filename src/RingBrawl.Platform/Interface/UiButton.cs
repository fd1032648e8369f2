using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// Runs its bound actions when clicked (pointer down and up on it). While pressed, and while not
/// interactable, it tints its graphic so the player sees the press.
/// </summary>
public sealed class UiButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private UiGraphic? _targetGraphic;

    /// <summary>Run in order on every click while the button is interactable.</summary>
    public List<Action> OnClick { get; } = [];

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                IsPressed = false;
            }

            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the press; the first graphic on the button's object unless set.</summary>
    public UiGraphic? TargetGraphic
    {
        get => _targetGraphic ?? SceneObject.GetComponent<UiGraphic>();
        set => _targetGraphic = value;
    }

    public Rgba NormalTint { get; set; } = Rgba.White;

    public Rgba PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Rgba DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable)
        {
            return;
        }

        IsPressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_interactable)
        {
            return;
        }

        // An action may unbind itself or others; re-reading the count keeps the walk in range.
        for (var i = 0; i < OnClick.Count; i++)
        {
            OnClick[i]();
        }
    }

    protected override void OnCreate() => ApplyTint();

    protected override void OnHidden()
    {
        IsPressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        var graphic = TargetGraphic;
        if (graphic is not null)
        {
            graphic.Tint = !_interactable ? DisabledTint : IsPressed ? PressedTint : NormalTint;
        }
    }
}
