using RingBrawl.Platform.Animation;

namespace RingBrawl.Platform.Interface;

/// <summary>A procedural sprite (or a plain rectangle) filling its rectangle, tinted by its colour.</summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    /// <summary>Null draws a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    public ImageFill FillMethod { get; set; } = ImageFill.None;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool FillReversed { get; set; }

    /// <summary>"FillAmount" besides the graphic's own properties.</summary>
    public override ICurveTarget? FindAnimatedProperty(string propertyName) =>
        propertyName == InterfaceProperties.FillAmount
            ? DelegateCurveTarget.ForFloat(() => FillAmount, value => FillAmount = value)
            : base.FindAnimatedProperty(propertyName);
}
