using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>
/// Fades a whole widget: every graphic on this object and below is drawn with its alpha multiplied by
/// this one (nested groups multiply). A faded widget still takes hits unless it stops blocking the pointer.
/// </summary>
public sealed class UiGroupAlpha : Component, IAnimatedPropertyHost
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, nothing on this object or below takes pointer hits.</summary>
    public bool BlocksPointer { get; set; } = true;

    public ICurveTarget? FindAnimatedProperty(string propertyName) =>
        propertyName == InterfaceProperties.Alpha ? DelegateCurveTarget.ForFloat(() => Alpha, value => Alpha = value) : null;
}
