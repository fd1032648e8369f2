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
        _graduallyCoinsValidating = StartTask(GradualCoinsValidating(counter));
    }

    private void SlideAwayUI(UiRect subject, Vector2 position, float speed, float delay) =>
        StartTask(SlideToPosition(subject, position, speed, delay));

    private void EnableUI(AnimationController animator, float duration) => StartTask(WaitAndEnableUI(animator, duration));

    private void DisableUI(AnimationController animator, float duration) => StartTask(WaitAndDisableUI(animator, duration));

    /// <summary>
    /// The first pass shows the start value in the frame of the request. The target is read anew in every
    /// pass, the start never; the count takes about 1 / (speed × physics step) passes whatever the distance.
    /// </summary>
    private IEnumerator<Wait> GradualCoinsValidating(UiText counter)
    {
        float start = _currentCoinsCount;
        var step = 0f;
        do
        {
            _currentCoinsCount = Geometry.TruncToInt(Geometry.Lerp(start, _finalCoinsCount, step));
            step += _counterSpeed * Time.PhysicsStepTime;
            SetTextValue(counter, _currentCoinsCount);
            yield return Wait.PhysicsStep;
        }
        while (step < 1f);

        _currentCoinsCount = _finalCoinsCount;
        SetTextValue(counter, _currentCoinsCount);
        _graduallyCoinsValidating = default;
    }

    /// <summary>The start is taken at the request, so a move of the subject during the delay is overwritten.</summary>
    private IEnumerator<Wait> SlideToPosition(UiRect subject, Vector2 target, float speed, float delay)
    {
        var from = subject.AnchoredPosition;
        var step = 0f;
        yield return Wait.ForSeconds(delay);

        while (step < 1f)
        {
            subject.AnchoredPosition = from + ((target - from) * Geometry.Clamp01(step));
            step += speed * Time.PhysicsStepTime;
            yield return Wait.PhysicsStep;
        }

        subject.AnchoredPosition = target;
    }

    private static IEnumerator<Wait> WaitAndEnableUI(AnimationController animator, float duration)
    {
        yield return Wait.ForSeconds(duration);

        animator.SceneObject.SetShown(true);
        animator.SetTrigger(UITriggers.Appear);
    }

    /// <summary>
    /// The state playing when the trigger is set (the animation has not taken it yet) decides how long the
    /// panel stays up: twice its length, which leaves the disappearance room to finish.
    /// </summary>
    private static IEnumerator<Wait> WaitAndDisableUI(AnimationController animator, float duration)
    {
        yield return Wait.ForSeconds(duration);

        animator.SetTrigger(UITriggers.Disappear);
        yield return Wait.ForSeconds(animator.CurrentStateLength * 2f);

        animator.SceneObject.SetShown(false);
    }
}
