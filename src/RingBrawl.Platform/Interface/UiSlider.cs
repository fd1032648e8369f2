using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// A 0–1 value shown by a fill rectangle that stretches from the left edge of its parent to the value
/// (from the right edge when reversed). The fill keeps its vertical anchors and its size delta, so a
/// padded fill stays padded.
/// </summary>
public sealed class UiSlider : Component, IAnimatedPropertyHost
{
    private float _value = 1f;
    private UiRect? _fillRect;

    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyToFill();
        }
    }

    public UiRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ApplyToFill();
        }
    }

    public bool Reversed { get; set; }

    public ICurveTarget? FindAnimatedProperty(string propertyName) =>
        propertyName == InterfaceProperties.Value ? DelegateCurveTarget.ForFloat(() => Value, value => Value = value) : null;

    private void ApplyToFill()
    {
        if (_fillRect is null)
        {
            return;
        }

        if (Reversed)
        {
            _fillRect.AnchorMin = _fillRect.AnchorMin with { X = 1f - _value };
            _fillRect.AnchorMax = _fillRect.AnchorMax with { X = 1f };
        }
        else
        {
            _fillRect.AnchorMin = _fillRect.AnchorMin with { X = 0f };
            _fillRect.AnchorMax = _fillRect.AnchorMax with { X = _value };
        }
    }
}
