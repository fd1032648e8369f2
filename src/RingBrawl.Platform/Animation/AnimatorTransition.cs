namespace RingBrawl.Platform.Animation;

/// <summary>
/// A way from one state (or from any state) to another. It is taken when all its conditions hold and, when it
/// has an exit time, in the frame in which the playing state's normalized time passes that exit time (every
/// pass for a looping state and an exit time below 1, once otherwise). The fade is in seconds of the
/// controller's playback.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorDefinition _owner;
    private readonly List<AnimatorCondition> _conditions = [];
    private float? _exitTime;
    private float _fadeDuration;
    private bool _canTransitionToSelf;

    internal AnimatorTransition(AnimatorDefinition owner, string? from, string to)
    {
        _owner = owner;
        From = from;
        To = to;
    }

    /// <summary>The state the transition leaves, or null when it leaves any state.</summary>
    public string? From { get; }

    public string To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Normalized time of the playing state at which the transition may be taken; null for none.</summary>
    public float? ExitTime => _exitTime;

    public float FadeDuration => _fadeDuration;

    /// <summary>
    /// For any-state transitions: whether the transition may restart its target while the target already plays.
    /// Off by default, so a repeated trigger stays set instead of restarting the state every frame.
    /// </summary>
    public bool CanTransitionToSelf => _canTransitionToSelf;

    internal int TargetIndex { get; set; } = -1;

    internal int[] ConditionParameters { get; set; } = [];

    public AnimatorTransition When(string boolParameter, bool value) =>
        AddCondition(new AnimatorCondition(boolParameter, value ? AnimatorConditionKind.IsTrue : AnimatorConditionKind.IsFalse));

    public AnimatorTransition WhenTriggered(string trigger) => AddCondition(new AnimatorCondition(trigger, AnimatorConditionKind.Triggered));

    public AnimatorTransition WhenGreater(string floatParameter, float threshold) =>
        AddCondition(new AnimatorCondition(floatParameter, AnimatorConditionKind.Greater, threshold));

    public AnimatorTransition WhenLess(string floatParameter, float threshold) =>
        AddCondition(new AnimatorCondition(floatParameter, AnimatorConditionKind.Less, threshold));

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        _owner.ThrowIfSealed();
        _exitTime = normalizedTime >= 0f && float.IsFinite(normalizedTime)
            ? normalizedTime
            : throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is a normalized time of zero or more.");
        return this;
    }

    public AnimatorTransition WithFade(float seconds)
    {
        _owner.ThrowIfSealed();
        _fadeDuration = seconds >= 0f && float.IsFinite(seconds)
            ? seconds
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A fade lasts zero or more seconds.");
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf(bool allow = true)
    {
        _owner.ThrowIfSealed();
        _canTransitionToSelf = allow;
        return this;
    }

    public override string ToString() => $"{From ?? "Any State"} -> {To}";

    private AnimatorTransition AddCondition(AnimatorCondition condition)
    {
        _owner.ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(condition.Parameter);
        _conditions.Add(condition);
        return this;
    }
}
