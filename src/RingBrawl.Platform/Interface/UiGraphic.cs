using System.Numerics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>Something the host draws in an interface rectangle (the <see cref="UiRect"/> on the same object).</summary>
public abstract class UiGraphic : Component, IAnimatableInterface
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

    public virtual bool TrySetFloat(string property, float value)
    {
        if (property == InterfaceProperties.Alpha)
        {
            Alpha = value;
            return true;
        }

        return false;
    }

    public virtual bool TrySetVector2(string property, Vector2 value) => false;
}
