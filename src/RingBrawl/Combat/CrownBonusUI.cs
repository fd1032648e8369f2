using System.Globalization;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Combat;

/// <summary>The small panel that shows the crown's bonus beside the victory reward.</summary>
public sealed class CrownBonusUI : Component
{
    private UiText? _counter;
    private AnimationController? _animator;

    /// <summary>
    /// The panel's controller. The panel waits hidden until a crowned victory shows it, and a hidden object
    /// only starts when it is first shown, so the look-up is also made here on first use.
    /// </summary>
    public AnimationController? SelfAnimator => _animator ??= SceneObject.GetComponent<AnimationController>();

    public UiText? Counter { get => _counter; set => _counter = value; }

    /// <summary>"+" and the amount in plain decimal: the bonus is small and never abbreviated.</summary>
    public void SetCounterValue(int value) => _counter!.Text = "+" + value.ToString(CultureInfo.CurrentCulture);

    protected override void OnSceneStart() => _animator = SceneObject.GetComponent<AnimationController>();
}
