using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>Something the host draws in an interface rectangle (the <see cref="UiRect"/> on the same object).</summary>
public abstract class UiGraphic : Component, IAnimatedPropertyHost
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The colour's alpha, the property fade clips drive.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the graphic takes pointer hits; one that does not lets them through to what lies under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplies the colour when drawn; buttons use it for their press feedback so the designer's colour stays.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    public UiRect? Rect => SceneObject.GetComponent<UiRect>();

    /// <summary>"Alpha", the colour's alpha; kinds of graphic add their own.</summary>
    public virtual ICurveTarget? FindAnimatedProperty(string propertyName) =>
        propertyName == InterfaceProperties.Alpha ? DelegateCurveTarget.ForFloat(() => Alpha, value => Alpha = value) : null;
}
