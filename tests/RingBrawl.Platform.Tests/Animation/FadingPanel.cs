using System.Numerics;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Animation;

/// <summary>Stands in for an interface widget: it exposes "Alpha" to clips without the animation code knowing it.</summary>
internal sealed class FadingPanel : Component, IAnimatedPropertyHost
{
    private readonly AlphaTarget _alpha;

    public FadingPanel() => _alpha = new AlphaTarget(this);

    public float Alpha { get; set; } = 1f;

    public ICurveTarget? FindAnimatedProperty(string propertyName) => propertyName == "Alpha" ? _alpha : null;

    private sealed class AlphaTarget(FadingPanel panel) : ICurveTarget
    {
        public Vector4 Value
        {
            get => new(panel.Alpha, 0f, 0f, 0f);
            set => panel.Alpha = value.X;
        }
    }
}
