using System.Globalization;
using RingBrawl.Combat;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Hud;

/// <summary>
/// A fighter's health bar above it in the scene: a main slider that the interface animator moves at once, a
/// trail slider behind it that drains after a delay, and the health number. It sits on the fighter's own
/// object, where the fighter finds it; the bar's visuals live under <see cref="HealthBarGO"/>.
/// </summary>
public class HealthBar : MonoCustom
{
    private SceneObject _healthBarGO = null!;
    private UiSlider _mainSlider = null!;
    private UiSlider _trailSlider = null!;
    private UiText _value = null!;
    private AnimationController? _animator;
    private TaskHandle _moveBar;
    private float _trailDelay;
    private float _trailSpeed;

    public UiSlider MainSlider => _mainSlider;

    public UiSlider TrailSlider => _trailSlider;

    /// <summary>The bar's visible object; hiding it hides the bar but leaves its trail task running.</summary>
    public SceneObject HealthBarGO => _healthBarGO;

    /// <summary>The controller of <see cref="HealthBarGO"/>, looked up at first use when the scene left it empty; null when it has none.</summary>
    public AnimationController? SelfAnimator
    {
        get
        {
            if (_animator is not null && SceneObject.IsPresent(_animator.SceneObject))
            {
                return _animator;
            }

            _animator = _healthBarGO.GetComponent<AnimationController>();
            return _animator;
        }
    }

    /// <summary>Stays true after a downward trail has arrived: it holds the trail there until the next change.</summary>
    public bool IsTrailTaskWorking => _moveBar.IsRunning;

    public void SetHealthValue(int value) => _value.Text = value.ToString(CultureInfo.CurrentCulture);

    /// <summary>Every change restarts the trail from where it stands, so a quick series of hits holds it still.</summary>
    public void RunTrailTask(Fighter fighter)
    {
        StopTask(_moveBar);
        _moveBar = StartTask(MoveTrailBarToMain((float)fighter.Health / fighter.MaxHealth));
    }

    protected override void OnSceneStart()
    {
        _trailDelay = UISettings.HealthTrailDelay;
        _trailSpeed = UISettings.HealthTrailSpeed;
    }

    /// <summary>
    /// The trail only ever moves down. Its way takes 1 / trail speed seconds whatever the distance; once
    /// there it keeps writing the target each frame until the next change stops it.
    /// </summary>
    private IEnumerator<Wait> MoveTrailBarToMain(float finalValue)
    {
        var start = _trailSlider.Value;
        var step = 0f;
        yield return Wait.ForSeconds(_trailDelay);

        if (finalValue >= start)
        {
            _moveBar = default;
            yield break;
        }

        while (true)
        {
            _trailSlider.Value = start + ((finalValue - start) * Geometry.Clamp01(step));
            step += _trailSpeed * Time.FrameTime;
            yield return Wait.NextFrame;
        }
    }
}
