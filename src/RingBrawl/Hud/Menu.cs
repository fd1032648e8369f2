using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Hud;

/// <summary>A victory or defeat menu: the controller that shows and hides it and the label its reward is written in.</summary>
public sealed class Menu : Component
{
    private UiText? _counter;
    private AnimationController? _animator;

    public UiText? Counter { get => _counter; set => _counter = value; }

    /// <summary>The designer's controller, or the one on the menu's own object, found on first use.</summary>
    public AnimationController? SelfAnimator
    {
        get
        {
            if (_animator is null || !SceneObject.IsPresent(_animator.SceneObject))
            {
                _animator = SceneObject.GetComponent<AnimationController>();
            }

            return _animator;
        }
    }
}
