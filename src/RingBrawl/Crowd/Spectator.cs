using System.Diagnostics.CodeAnalysis;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;

namespace RingBrawl.Crowd;

/// <summary>
/// One member of the crowd. It shows at most one reaction at a time: a reaction is a bool parameter of its
/// animation controller, set after a delay so that the crowd never moves in step. A new request drops the
/// one still waiting; "Idle" clears the reaction at once.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "The routine is disposable only as every task routine is; it holds nothing to release.")]
public sealed class Spectator : Component
{
    public const string IdleState = "Idle";

    private bool _willRush;
    private AnimationController? _animator;
    private string _currentAnimState = string.Empty;
    private TaskHandle _changingState;
    private DelayedCalls<string> _delayedReaction = null!;

    /// <summary>The reaction parameter this spectator set last; empty before the first.</summary>
    public string CurrentAnimState => _currentAnimState;

    /// <summary>Runs towards the ring on a victory instead of reacting like the rest.</summary>
    public bool WillRush { get => _willRush; set => _willRush = value; }

    /// <summary>True while a requested reaction waits for its delay.</summary>
    public bool IsChanging => _changingState.IsRunning;

    /// <summary>Shows the reaction after <paramref name="delay"/> seconds of game time; "Idle" clears it now.</summary>
    public void SetAnimState(string transitionName, float delay)
    {
        ArgumentNullException.ThrowIfNull(transitionName);
        StopTask(_changingState);
        if (string.Equals(transitionName, IdleState, StringComparison.Ordinal))
        {
            _changingState = default;
            ReturnToIdle();
            return;
        }

        _changingState = StartTask(_delayedReaction.After(Wait.ForRealTime(delay), transitionName));
    }

    /// <summary>Clears the reaction shown; the name is kept, so the next change clears the same parameter again harmlessly.</summary>
    public void ReturnToIdle()
    {
        if (_currentAnimState.Length > 0)
        {
            _animator?.SetBool(_currentAnimState, false);
        }
    }

    // Made with the spectator, so that even its first change in play allocates nothing.
    protected override void OnCreate() => _delayedReaction = new DelayedCalls<string>("spectator reaction", ShowReaction);

    protected override void OnSceneStart() => _animator = SceneObject.GetComponent<AnimationController>();

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then shows the reaction.</summary>
    private void ShowReaction(string transitionName)
    {
        // Clearing and setting in one step: the controller never sees two reactions, nor a gap between them.
        ReturnToIdle();
        _animator?.SetBool(transitionName, true);
        _currentAnimState = transitionName;
        _changingState = default;
    }
}
