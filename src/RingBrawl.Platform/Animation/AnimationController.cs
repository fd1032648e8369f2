using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorDefinition"/> on its object and the bones below it. The engine's animation
/// stage (step 5 of the frame) drives every active controller: it takes at most one transition, advances
/// the playing state, fires that state's events and writes the pose, so after-animation callbacks see this
/// frame's pose and may change it.
/// <para>
/// Parameters are looked up by name. A name the definition lacks, or one used as the wrong kind, is ignored
/// without an error and remembered in <see cref="IgnoredParameterNames"/>, so a player's game goes on; an
/// engine made with <see cref="EngineOptions.StrictAnimatorParameters"/> throws instead, so that a test run
/// fails on a misspelt name.
/// </para>
/// <para>
/// Every property that any clip of the definition animates is written every animated frame; one that the
/// playing clip leaves alone goes back to the value it had when first bound. So a clip should not curve
/// what game code moves itself (the root of a fighter that walks by physics), and after-animation callbacks
/// are the place to adjust an animated bone.
/// </para>
/// <para>
/// While a cross-fade runs, the state being faded in is the current state: its name, length and events are
/// the ones reported and fired. The state fading out only lends its pose; its events do not fire, so an
/// impact or effect is never triggered by a motion that is already being left.
/// </para>
/// </summary>
public sealed class AnimationController : Component
{
    /// <summary>
    /// The most times one event of a looping clip fires in one frame. Only a stalled frame at a high speed
    /// gets near it; the earliest passes are the ones dropped.
    /// </summary>
    public const int MaxLoopPassesPerFrame = 8;

    private static readonly string[] NoNames = [];

    private AnimatorDefinition? _definition;
    private float[] _values = [];
    private HashSet<string>? _ignoredNames;
    private StatePlayback _current;
    private StatePlayback _outgoing;
    private FadeSource _fade;
    private float _fadeElapsed;
    private float _fadeDuration;
    private PoseBinding? _pose;
    private readonly AnimationEventDispatcher _events = new();
    private bool _bound;
    private bool _prepared;
    private int _preparedComponentCount;
    private int _generation;
    private AnimationSystem? _system;

    /// <summary>Setting a definition seals it, sets every parameter to its default and starts in the default state.</summary>
    public AnimatorDefinition? Definition
    {
        get => _definition;
        set
        {
            if (ReferenceEquals(value, _definition))
            {
                return;
            }

            value?.Seal();
            _definition = value;
            _pose = value is null ? null : new PoseBinding(value);
            _prepared = false;
            _ignoredNames = null;
            ResetParameters();
            EnterDefaultState();
        }
    }

    /// <summary>Playback speed of the whole controller; zero (or less) holds the pose, time and events.</summary>
    public float Speed { get; set; } = 1f;

    public string CurrentStateName => _definition is null ? "" : _current.State.Name;

    /// <summary>True while a cross-fade into the current state runs.</summary>
    public bool IsInTransition => _fade != FadeSource.None;

    /// <summary>Passes of the current state's clip so far: 0.5 is half-way through the first, 2.25 a quarter into the third.</summary>
    public float CurrentNormalizedTime => _definition is null ? 0f : (float)(_current.Time / _current.State.Clip.Length);

    /// <summary>Seconds of one pass of the current state's clip at speed 1.</summary>
    public float CurrentClipLength => _definition is null ? 0f : _current.State.Clip.Length;

    /// <summary>
    /// Seconds one pass of the current state takes at its own speed, its speed parameter included (but not
    /// the controller's <see cref="Speed"/>); infinite while that speed is zero.
    /// </summary>
    public float CurrentStateLength
    {
        get
        {
            if (_definition is null)
            {
                return 0f;
            }

            var speed = MathF.Abs(StateSpeed(_current.State));
            return speed > 0f ? _current.State.Clip.Length / speed : float.PositiveInfinity;
        }
    }

    /// <summary>Parameter names that were set or read but that the definition does not have as that kind.</summary>
    public IReadOnlyCollection<string> IgnoredParameterNames => (IReadOnlyCollection<string>?)_ignoredNames ?? NoNames;

    /// <summary>"path: property" for each animated property that found no node or component at the last binding.</summary>
    public IReadOnlyList<string> UnresolvedBindings => (IReadOnlyList<string>?)_pose?.Unresolved ?? NoNames;

    public bool IsInState(string stateName) => string.Equals(CurrentStateName, stateName, StringComparison.Ordinal);

    public bool HasParameter(string name) => _definition?.HasParameter(name) ?? false;

    public AnimatorParameterKind? GetParameterKind(string name)
    {
        var index = _definition?.ParameterIndexOf(name) ?? -1;
        return index < 0 ? null : _definition!.Parameters[index].Kind;
    }

    public void SetFloat(string name, float value)
    {
        var index = Find(name, AnimatorParameterKind.Float);
        if (index >= 0)
        {
            _values[index] = value;
        }
    }

    public float GetFloat(string name)
    {
        var index = Find(name, AnimatorParameterKind.Float);
        return index >= 0 ? _values[index] : 0f;
    }

    public void SetBool(string name, bool value)
    {
        var index = Find(name, AnimatorParameterKind.Bool);
        if (index >= 0)
        {
            _values[index] = value ? 1f : 0f;
        }
    }

    /// <summary>A bool's value, or whether a trigger is still set.</summary>
    public bool GetBool(string name)
    {
        var index = Find(name, AnimatorParameterKind.Bool, orTrigger: true);
        return index >= 0 && _values[index] != 0f;
    }

    /// <summary>Sets the trigger until a transition that tests it is taken, or until it is reset.</summary>
    public void SetTrigger(string name)
    {
        var index = Find(name, AnimatorParameterKind.Trigger);
        if (index >= 0)
        {
            _values[index] = 1f;
        }
    }

    public void ResetTrigger(string name)
    {
        var index = Find(name, AnimatorParameterKind.Trigger);
        if (index >= 0)
        {
            _values[index] = 0f;
        }
    }

    public void ResetParameters()
    {
        if (_definition is null)
        {
            _values = [];
            return;
        }

        var parameters = _definition.Parameters;
        if (_values.Length != parameters.Count)
        {
            _values = new float[parameters.Count];
        }

        for (var i = 0; i < parameters.Count; i++)
        {
            _values[i] = parameters[i].DefaultValue;
        }
    }

    /// <summary>The length of the clip with this name among the definition's states.</summary>
    public float GetClipLength(string clipName) =>
        TryGetClipLength(clipName, out var length)
            ? length
            : throw new KeyNotFoundException($"Animator '{_definition?.Name ?? "(none)"}' plays no clip named '{clipName}'.");

    public bool TryGetClipLength(string clipName, out float length)
    {
        var clip = _definition?.FindClip(clipName);
        length = clip?.Length ?? 0f;
        return clip is not null;
    }

    /// <summary>
    /// Back to the default state at its start, with every path and event receiver looked up anew (after a
    /// ragdoll has rebuilt bones, or components were added). Parameter values stay as they are.
    /// </summary>
    public void Rebind()
    {
        if (_definition is null)
        {
            return;
        }

        EnterDefaultState();
        Bind();
    }

    /// <summary>Switches to a state directly, as a transition with the given fade would.</summary>
    public void Play(string stateName, float fadeSeconds = 0f)
    {
        var state = _definition?.FindState(stateName)
            ?? throw new KeyNotFoundException($"Animator '{_definition?.Name ?? "(none)"}' has no state '{stateName}'.");
        EnsureBound();
        Enter(state, fadeSeconds);
        _generation++;
    }

    /// <summary>Whether some component of this object answers the event name (as found at the last binding).</summary>
    public bool HasEventReceiver(string eventName)
    {
        if (_definition is null)
        {
            return false;
        }

        EnsureBound();
        return _events.HasReceiver(Array.IndexOf(_definition.EventNames, eventName));
    }

    /// <summary>False once an event has rebound or switched the controller, or stopped it.</summary>
    internal bool IsStillPlaying(int generation) => generation == _generation && IsActive;

    /// <summary>One frame of the animation stage.</summary>
    internal void Evaluate(float frameTime)
    {
        if (_definition is null)
        {
            return;
        }

        EnsureBound();
        var step = frameTime * Speed;
        if (step > 0f && float.IsFinite(step) && !Advance(step))
        {
            return;
        }

        var weight = _fade == FadeSource.None ? 1f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        _pose!.Pose(_current, _fade, _outgoing, weight);
    }

    protected override void OnShown()
    {
        _system = Engine.Install<AnimationSystem>();
        _system.Register(this);
    }

    protected override void OnHidden() => Unregister();

    protected override void OnDestroyed() => Unregister();

    private void Unregister()
    {
        _system?.Unregister(this);
        _system = null;
    }

    private int Find(string name, AnimatorParameterKind kind, bool orTrigger = false)
    {
        var index = _definition?.ParameterIndexOf(name) ?? -1;
        if (index >= 0)
        {
            var actual = _definition!.Parameters[index].Kind;
            if (actual == kind || (orTrigger && actual == AnimatorParameterKind.Trigger))
            {
                return index;
            }
        }

        if (Engine.Options.StrictAnimatorParameters)
        {
            var has = index >= 0 ? $"has '{name}' as a {_definition!.Parameters[index].Kind}" : $"has no parameter '{name}'";
            throw new InvalidOperationException(
                $"The animator '{_definition?.Name ?? "(none)"}' on '{SceneObject.Name}' {has}, but was asked for it as a {kind}.");
        }

        (_ignoredNames ??= new HashSet<string>(StringComparer.Ordinal)).Add(name);
        return -1;
    }

    private float StateSpeed(AnimatorState state) =>
        state.SpeedParameterIndex < 0 ? state.Speed : state.Speed * _values[state.SpeedParameterIndex];

    private void EnterDefaultState()
    {
        _fade = FadeSource.None;
        _generation++;
        if (_definition is not null)
        {
            _current = new StatePlayback(_definition.StateAt(_definition.DefaultStateIndex));
        }
    }

    /// <summary>
    /// Looks the paths and event receivers up while the level loads, so that a controller first shown in play
    /// (a menu, a hint, a damage number) does not allocate in that frame. The rest values are still read when
    /// it first plays, as they always were: whatever the game set meanwhile is what the pose returns to.
    /// </summary>
    internal override void PrepareAfterLoad()
    {
        if (_definition is null || _bound || _prepared)
        {
            return;
        }

        _pose!.Prepare(Node);
        _events.Bind(SceneObject, _definition.EventNames);
        _preparedComponentCount = SceneObject.ComponentCount;
        _prepared = true;
    }

    private void EnsureBound()
    {
        if (_bound)
        {
            return;
        }

        // A component added since may answer an event: then everything is looked up again.
        if (_prepared && _preparedComponentCount == SceneObject.ComponentCount && _pose!.TryCaptureRest())
        {
            _bound = true;
            return;
        }

        Bind();
    }

    private void Bind()
    {
        _pose!.Bind(Node);
        _events.Bind(SceneObject, _definition!.EventNames);
        _bound = true;
    }

    /// <summary>Takes at most one transition and plays the frame's step; false when an event stopped the controller.</summary>
    private bool Advance(float step)
    {
        var generation = _generation;
        var transition = ChooseTransition(step, out var lead);
        if (transition is not null)
        {
            // An exit-time transition lets the old state play up to the exit point first, events included.
            if (lead > 0f && !PlayCurrent(lead, generation))
            {
                return false;
            }

            ConsumeTriggers(transition);
            Enter(_definition!.StateAt(transition.TargetIndex), transition.FadeDuration);
            step -= lead;
        }

        if (!PlayCurrent(step, generation))
        {
            return false;
        }

        if (_fade == FadeSource.PlayingState)
        {
            _outgoing.Time += step * StateSpeed(_outgoing.State);
        }

        if (_fade != FadeSource.None)
        {
            _fadeElapsed += step;
            if (_fadeElapsed >= _fadeDuration)
            {
                _fade = FadeSource.None;
            }
        }

        return true;
    }

    /// <summary>Any-state transitions first, then the playing state's own, each in the order they were added.</summary>
    private AnimatorTransition? ChooseTransition(float step, out float lead)
    {
        var state = _current.State;
        foreach (var transition in _definition!.AnyStateTransitions)
        {
            if ((transition.TargetIndex != state.Index || transition.CanTransitionToSelf) && Accepts(transition, step, out lead))
            {
                return transition;
            }
        }

        foreach (var transition in state.Transitions)
        {
            if (Accepts(transition, step, out lead))
            {
                return transition;
            }
        }

        lead = 0f;
        return null;
    }

    private bool Accepts(AnimatorTransition transition, float step, out float lead)
    {
        lead = 0f;
        var conditions = transition.Conditions;
        var parameters = transition.ConditionParameters;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!AnimatorCondition.Holds(conditions[i].Kind, _values[parameters[i]], conditions[i].Threshold))
            {
                return false;
            }
        }

        if (transition.ExitTime is not { } exitTime)
        {
            return true;
        }

        var passed = ExitTime.IsPassed(_current, exitTime, step * (double)StateSpeed(_current.State), out var shareBefore);
        lead = (float)(shareBefore * step);
        return passed;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        var parameters = transition.ConditionParameters;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (conditions[i].Kind == AnimatorConditionKind.Triggered)
            {
                _values[parameters[i]] = 0f;
            }
        }
    }

    private void Enter(AnimatorState state, float fadeSeconds)
    {
        if (fadeSeconds > 0f)
        {
            if (_fade == FadeSource.None)
            {
                _outgoing = _current;
                _fade = FadeSource.PlayingState;
            }
            else
            {
                // A fade interrupted half-way continues from the blend it had reached.
                _pose!.HoldPose();
                _fade = FadeSource.HeldPose;
            }

            _fadeElapsed = 0f;
            _fadeDuration = fadeSeconds;
        }
        else
        {
            _fade = FadeSource.None;
        }

        _current = new StatePlayback(state);
    }

    /// <summary>Moves the playing state on by a step of controller time, firing the events it passes.</summary>
    private bool PlayCurrent(float step, int generation)
    {
        var from = _current.Time;
        var to = from + (step * StateSpeed(_current.State));
        if (!(to > from))
        {
            return true;
        }

        var fresh = _current.Fresh;
        _current.Time = to;
        _current.Fresh = false;
        return _events.FirePassed(this, generation, _current.State, from, to, fresh);
    }
}
