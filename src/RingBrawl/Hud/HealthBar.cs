using RingBrawl.Combat;
using RingBrawl.Events;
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
/// object and binds to the health value it finds there; the bar's visuals live under <see cref="HealthBarGO"/>.
/// </summary>
public class HealthBar : MonoCustom, IHealthDisplay
{
    private SceneObject _healthBarGO = null!;
    private UiSlider _mainSlider = null!;
    private UiSlider _trailSlider = null!;
    private UiText _value = null!;
    private AnimationController? _animator;
    private IHealthValue? _fighterHealth;
    private TaskHandle _moveBar;
    private HealthTrailRoutine? _trail;
    private bool _textsWarmed;
    private float _trailDelay;
    private float _trailSpeed;

    /// <summary>The health this bar shows: the value on its own object, bound when the bar is created.</summary>
    public IHealthValue? FighterHealth => _fighterHealth;

    // Designer values: the content sets them where it adds the component.
    public required UiText Value { set => _value = value; }

    public required UiSlider MainSlider { get => _mainSlider; set => _mainSlider = value; }

    public required UiSlider TrailSlider { get => _trailSlider; set => _trailSlider = value; }

    /// <summary>The bar's visible object; hiding it hides the bar but leaves its trail task running.</summary>
    public required SceneObject HealthBarGO { get => _healthBarGO; set => _healthBarGO = value; }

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

    public void SetHealthValue(int value)
    {
        // The first value is the full health, written as the scene starts: every later one lies below it.
        if (!_textsWarmed)
        {
            NumberTexts.Warm(value);
            _textsWarmed = true;
        }

        _value.Text = NumberTexts.Of(value);
    }

    /// <summary>Every change restarts the trail from where it stands, so a quick series of hits holds it still.</summary>
    public void RunTrailTask(IHealthValue fighter)
    {
        StopTask(_moveBar);
        _trail ??= new HealthTrailRoutine(_trailSlider, Time, () => _moveBar = default);
        _moveBar = StartTask(_trail.Arm((float)fighter.Health / fighter.MaxHealth, _trailDelay, _trailSpeed));
    }

    protected override void OnCreate() => _fighterHealth = SceneObject.GetComponent<IHealthValue>();

    protected override void OnSceneStart()
    {
        _trailDelay = UISettings.HealthTrailDelay;
        _trailSpeed = UISettings.HealthTrailSpeed;
    }
}
