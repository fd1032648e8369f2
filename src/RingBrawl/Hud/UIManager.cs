using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Hud;

/// <summary>
/// Carries out every request of the interface hub: health bar moves, coin counts, panels appearing and
/// disappearing, rectangles sliding. Game logic only raises the requests, so no other component touches a
/// slider, a coins label or a panel's animation itself.
/// </summary>
/// <remarks>
/// There is one count state for all labels: a gradual count runs in one label at a time, and a new one stops
/// the running one. Slides and panel animations are not tracked; two requests for the same widget run side
/// by side and the later write of a frame wins.
/// </remarks>
public sealed class UIManager : MonoCustom
{
    private float _counterSpeed;
    private int _currentCoinsCount;
    private int _finalCoinsCount;
    private TaskHandle _graduallyCoinsValidating;
    private readonly List<HealthBar> _healthBars = new(2);
    private readonly RoutinePool<CoinsCount> _counts;
    private readonly RoutinePool<Slide> _slides;
    private readonly DelayedCalls<AnimationController> _appearances;
    private readonly RoutinePool<Disappearance> _disappearances;

    public UIManager()
    {
        _counts = new RoutinePool<CoinsCount>(() => new CoinsCount(this));
        _slides = new RoutinePool<Slide>(() => new Slide(), prepared: 2);
        _appearances = new DelayedCalls<AnimationController>("interface appearance", Appear, prepared: 2);
        _disappearances = new RoutinePool<Disappearance>(() => new Disappearance(), prepared: 2);
    }

    internal bool IsCountingCoins => _graduallyCoinsValidating.IsRunning;

    public override void LateAwake()
    {
        // Every bar exists by now; each is bound to the health value on its fighter's object.
        Engine.CollectActive(_healthBars);
        var hub = UIEventsManager.Instance;
        hub.OnHealthChanging += SetHealthValue;
        hub.OnCoinsInstantValidating += SetCoinsValueInstantly;
        hub.OnCoinsContinuousValidating += SetCoinsValueGradually;
        hub.OnAppearingUI += EnableUI;
        hub.OnDisappearingUI += DisableUI;
        hub.OnSlideUI += SlideAwayUI;
    }

    public override void MediumStart()
    {
        _counterSpeed = UISettings.CoinsCounterSpeed;

        // A counting coins label writes a new number every physics step; their texts are made now, not then.
        NumberTexts.Warm(CompactNumber.LastPlainValue);
    }

    /// <summary>Writes a coins, reward or price value into a label in the compact number format.</summary>
    public static void SetTextValue(UiText label, int value) => label.Text = CompactNumber.Format(value);

    /// <summary>On the bar bound to the value, the main slider jumps at once; the trail follows later on its own.</summary>
    private void SetHealthValue(IHealthValue fighter)
    {
        foreach (var healthUI in _healthBars)
        {
            if (ReferenceEquals(healthUI.FighterHealth, fighter))
            {
                healthUI.MainSlider.Value = fighter.HealthPercentage;
                healthUI.SetHealthValue(fighter.Health);
                healthUI.RunTrailTask(fighter);
            }
        }
    }

    /// <summary>Leaves a running gradual count alone: its next pass writes its own label again.</summary>
    private void SetCoinsValueInstantly(int amount, UiText counter)
    {
        SetTextValue(counter, amount);
        _currentCoinsCount = amount;
    }

    private void SetCoinsValueGradually(int finalCount, int currentCount, UiText counter)
    {
        _currentCoinsCount = currentCount;
        _finalCoinsCount = finalCount;
        StopTask(_graduallyCoinsValidating);
        _graduallyCoinsValidating = StartTask(_counts.Next().For(counter));
    }

    private void SlideAwayUI(UiRect subject, Vector2 position, float speed, float delay) =>
        StartTask(_slides.Next().For(subject, position, speed, delay));

    private void EnableUI(AnimationController animator, float duration) => StartTask(_appearances.After(Wait.ForRealTime(duration), animator));

    private void DisableUI(AnimationController animator, float duration) => StartTask(_disappearances.Next().For(animator, duration));

    private static void Appear(AnimationController animator)
    {
        animator.SceneObject.SetShown(true);
        animator.SetTrigger(UITriggers.Appear);
    }

    /// <summary>
    /// The first pass shows the start value in the frame of the request. The target is read anew in every
    /// pass, the start never; the count takes about 1 / (speed × physics step) passes whatever the distance.
    /// </summary>
    private sealed class CoinsCount(UIManager manager) : FrameRoutine("coins count")
    {
        private UiText _counter = null!;
        private float _start;
        private float _step;
        private bool _begun;

        public CoinsCount For(UiText counter)
        {
            _counter = counter;
            return this;
        }

        protected override void OnStart()
        {
            _start = manager._currentCoinsCount;
            _step = 0f;
            _begun = false;
        }

        protected override Wait Step()
        {
            if (_begun && !(_step < 1f))
            {
                manager._currentCoinsCount = manager._finalCoinsCount;
                SetTextValue(_counter, manager._currentCoinsCount);
                manager._graduallyCoinsValidating = default;
                return Wait.Done;
            }

            _begun = true;
            manager._currentCoinsCount = Geometry.TruncToInt(Geometry.Lerp(_start, manager._finalCoinsCount, _step));
            _step += manager._counterSpeed * manager.Time.PhysicsStepTime;
            SetTextValue(_counter, manager._currentCoinsCount);
            return Wait.PhysicsStep;
        }

        protected override void OnEnd() => _counter = null!;
    }

    /// <summary>The start is taken at the request, so a move of the subject during the delay is overwritten.</summary>
    private sealed class Slide() : DelayedRoutine("interface slide")
    {
        private UiRect _subject = null!;
        private Vector2 _target;
        private Vector2 _from;
        private float _speed;
        private float _step;

        public Slide For(UiRect subject, Vector2 target, float speed, float delay)
        {
            _subject = subject;
            _target = target;
            _speed = speed;
            Delay = Wait.ForRealTime(delay);
            return this;
        }

        protected override void OnStart()
        {
            _from = _subject.AnchoredPosition;
            _step = 0f;
        }

        protected override Wait StepAfterDelay()
        {
            if (_step < 1f)
            {
                _subject.AnchoredPosition = _from + ((_target - _from) * Geometry.Clamp01(_step));
                _step += _speed * _subject.Time.PhysicsStepTime;
                return Wait.PhysicsStep;
            }

            _subject.AnchoredPosition = _target;
            return Wait.Done;
        }

        protected override void OnEnd() => _subject = null!;
    }

    /// <summary>
    /// The state playing when the trigger is set (the animation has not taken it yet) decides how long the
    /// panel stays up: twice its length, which leaves the disappearance room to finish.
    /// </summary>
    private sealed class Disappearance() : FrameRoutine("interface disappearance")
    {
        private AnimationController _animator = null!;
        private float _delay;
        private int _waits;

        public Disappearance For(AnimationController animator, float delay)
        {
            _animator = animator;
            _delay = delay;
            return this;
        }

        protected override void OnStart() => _waits = 0;

        protected override Wait Step()
        {
            switch (_waits++)
            {
                case 0:
                    return Wait.ForRealTime(_delay);
                case 1:
                    _animator.SetTrigger(UITriggers.Disappear);
                    return Wait.ForRealTime(_animator.CurrentStateLength * 2f);
                default:
                    _animator.SceneObject.SetShown(false);
                    return Wait.Done;
            }
        }

        protected override void OnEnd() => _animator = null!;
    }
}
