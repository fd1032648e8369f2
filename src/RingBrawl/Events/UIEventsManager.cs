using System.Numerics;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Events;

/// <summary>
/// The scene's hub of requests to the interface: health values, coin counts, panels appearing and
/// disappearing, rectangles sliding. Game logic raises them without knowing the interface; the interface
/// animator is the one listener of each. Each raise calls every listener in subscription order.
/// </summary>
public sealed class UIEventsManager : Component
{
    private readonly HubEvent<ValueChanging<IHealthValue>> _onHealthChanging = new();
    private readonly HubEvent<ValueChanging<int, UiText>> _onCoinsInstantValidating = new();
    private readonly HubEvent<ValueChanging<int, int, UiText>> _onCoinsContinuousValidating = new();
    private readonly HubEvent<UIAnimation> _onAppearingUI = new();
    private readonly HubEvent<UIAnimation> _onDisappearingUI = new();
    private readonly HubEvent<UIManualMove> _onSlideUI = new();

    public delegate void ValueChanging<in T>(T value);

    public delegate void ValueChanging<in T1, in T2>(T1 value, T2 subject);

    public delegate void ValueChanging<in T1, in T2, in T3>(T1 value1, T2 value2, T3 subject);

    public delegate void UIAnimation(AnimationController animator, float timer);

    public delegate void UIManualMove(UiRect subject, Vector2 position, float speed, float delay);

    /// <summary>The current scene's hub in the running engine; the next scene's hub replaces it when that scene is created.</summary>
    public static UIEventsManager Instance => GameState.Current.Find<UIEventsManager>()!;

    public event ValueChanging<IHealthValue> OnHealthChanging
    {
        add => _onHealthChanging.Subscribe(value);
        remove => _onHealthChanging.Unsubscribe(value);
    }

    public event ValueChanging<int, UiText> OnCoinsInstantValidating
    {
        add => _onCoinsInstantValidating.Subscribe(value);
        remove => _onCoinsInstantValidating.Unsubscribe(value);
    }

    public event ValueChanging<int, int, UiText> OnCoinsContinuousValidating
    {
        add => _onCoinsContinuousValidating.Subscribe(value);
        remove => _onCoinsContinuousValidating.Unsubscribe(value);
    }

    public event UIAnimation OnAppearingUI
    {
        add => _onAppearingUI.Subscribe(value);
        remove => _onAppearingUI.Unsubscribe(value);
    }

    public event UIAnimation OnDisappearingUI
    {
        add => _onDisappearingUI.Subscribe(value);
        remove => _onDisappearingUI.Unsubscribe(value);
    }

    public event UIManualMove OnSlideUI
    {
        add => _onSlideUI.Subscribe(value);
        remove => _onSlideUI.Unsubscribe(value);
    }

    /// <summary>A fighter's health was written; the bar bound to that value shows it.</summary>
    public void ToChangeHealth(IHealthValue health)
    {
        foreach (var callback in _onHealthChanging.Callbacks)
        {
            callback(health);
        }
    }

    public void ToValidateCoinsInstantly(int amount, UiText counter)
    {
        foreach (var callback in _onCoinsInstantValidating.Callbacks)
        {
            callback(amount, counter);
        }
    }

    /// <summary>Counts the label from <paramref name="startCount"/> up to <paramref name="finalCount"/>.</summary>
    public void ToValidateCoinsContinuous(int finalCount, int startCount, UiText counter)
    {
        foreach (var callback in _onCoinsContinuousValidating.Callbacks)
        {
            callback(finalCount, startCount, counter);
        }
    }

    /// <summary>Shows a panel after <paramref name="timer"/> seconds.</summary>
    public void ToAppearUI(AnimationController animator, float timer) => RaiseAnimation(_onAppearingUI, animator, timer);

    /// <summary>Hides a panel after <paramref name="timer"/> seconds.</summary>
    public void ToDisappearUI(AnimationController animator, float timer) => RaiseAnimation(_onDisappearingUI, animator, timer);

    /// <summary>Slides a rectangle to an anchored position after <paramref name="delay"/> seconds.</summary>
    public void ToSlideUI(UiRect subject, Vector2 positionToSlide, float speed, float delay)
    {
        foreach (var callback in _onSlideUI.Callbacks)
        {
            callback(subject, positionToSlide, speed, delay);
        }
    }

    protected override void OnCreate() => GameState.Of(Engine).Set(this);

    private static void RaiseAnimation(HubEvent<UIAnimation> hubEvent, AnimationController animator, float timer)
    {
        foreach (var callback in hubEvent.Callbacks)
        {
            callback(animator, timer);
        }
    }
}
