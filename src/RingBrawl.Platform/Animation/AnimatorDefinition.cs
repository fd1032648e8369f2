/*
 * Gathers parameters, states and transitions by name, then turns those names into array indices
 * once, in Seal. The Add methods fill lists and name lookups; Seal resolves the default state,
 * speed parameters, conditions and targets, and groups transitions by the state they leave. It
 * then merges the curves and events of the clips into tables shared by the states. Results land
 * partly here and partly on the AnimatorState and AnimatorTransition objects. Names used by
 * transitions are checked only in Seal, so parts can be added in any order before it.
 */
namespace RingBrawl.Platform.Animation;

/// <summary>
/// The shared shape of a controller: parameters with their defaults, states, transitions and the default
/// state. Content builds one per kind of model and hands it to every controller of that kind; the first
/// controller that uses it seals it, after which it cannot change. Sealing checks every name, so a
/// misspelt parameter or state is an error while the scene is built rather than a transition that never
/// happens. One layer is all the game needs, so there is exactly one.
/// </summary>
public sealed class AnimatorDefinition
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];
    /// <summary>
    /// Maps a name to its position in _parameters. Nothing is removed from or reordered in that
    /// list, so a resolved index stays valid.
    /// </summary>
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the clip's own name, not the state's, so several states playing the same clip share
    /// one entry.
    /// </summary>
    private readonly Dictionary<string, AnimationClip> _clipByName = new(StringComparer.Ordinal);
    private string? _defaultState;

    public AnimatorDefinition(string name = "Animator")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The state controllers start in and return to on rebinding; the first state added unless set.</summary>
    public string DefaultState
    {
        // The fallback is worked out on each read, so it needs no update when states are added.
        // The setter accepts an unknown name; Seal is what rejects it.
        get => _defaultState ?? (_states.Count > 0 ? _states[0].Name : "");
        set
        {
            ThrowIfSealed();
            _defaultState = value;
        }
    }

    public bool IsSealed { get; private set; }

    internal int DefaultStateIndex { get; private set; }

    /// <summary>
    /// Transitions with no source state, in the order they were added; empty until Seal fills it.
    /// </summary>
    internal AnimatorTransition[] AnyStateTransitions { get; private set; } = [];

    /// <summary>
    /// Distinct curve paths in the order first met; each PoseChannel refers to its path by position
    /// here.
    /// </summary>
    internal string[] Paths { get; private set; } = [];

    /// <summary>
    /// One entry for each distinct path, property and property name; AnimatorState.CurveChannels
    /// holds positions in this array.
    /// </summary>
    internal PoseChannel[] Channels { get; private set; } = [];

    /// <summary>
    /// Distinct event names; AnimatorState.EventSlots holds positions in this array.
    /// </summary>
    internal string[] EventNames { get; private set; } = [];

    public AnimatorDefinition AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorParameterKind.Bool, defaultValue ? 1f : 0f);

    public AnimatorDefinition AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterKind.Float, defaultValue);

    public AnimatorDefinition AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0f);

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (_stateByName.ContainsKey(name))
        {
            throw new ArgumentException($"Animator '{Name}' already has a state '{name}'.", nameof(name));
        }

        // Reusing the same clip object in another state is fine. Only a different object with a
        // known name is refused, because FindClip can return just one clip per name.
        if (_clipByName.TryGetValue(clip.Name, out var known) && !ReferenceEquals(known, clip))
        {
            throw new ArgumentException($"Animator '{Name}' already plays another clip named '{clip.Name}'; clip names must tell clips apart.", nameof(clip));
        }

        // The count before the add becomes the state's Index, which must equal its position in
        // _states: StateAt and the grouping in Seal both depend on it.
        var state = new AnimatorState(this, name, clip, _states.Count);
        _states.Add(state);
        _stateByName.Add(name, state);
        _clipByName[clip.Name] = clip;
        return state;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        // A null source means "any state" further down, so it is refused here to keep a missing
        // name from widening the transition to all states.
        ArgumentException.ThrowIfNullOrEmpty(from);
        return AddTransitionFrom(from, to);
    }

    /// <summary>A transition checked from whichever state plays, before that state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(string to) => AddTransitionFrom(null, to);

    public bool HasParameter(string name) => _parameterIndex.ContainsKey(name);

    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    public AnimationClip? FindClip(string name) => _clipByName.GetValueOrDefault(name);

    /// <summary>Checks every name and prepares the tables controllers read; a second call does nothing.</summary>
    public void Seal()
    {
        if (IsSealed)
        {
            return;
        }

        if (_states.Count == 0)
        {
            throw new InvalidOperationException($"Animator '{Name}' has no states.");
        }

        DefaultStateIndex = (FindState(DefaultState) ?? throw new InvalidOperationException(
            $"Animator '{Name}' has no state '{DefaultState}' to start in.")).Index;
        foreach (var state in _states)
        {
            // An index of -1 marks a state whose speed no parameter scales.
            state.SpeedParameterIndex = state.SpeedParameter is null ? -1 : ResolveParameter(state.SpeedParameter, AnimatorParameterKind.Float, $"the speed of state '{state.Name}'");
        }

        // Indexed by state. A list is created only when a first transition leaves that state, and
        // a slot left null becomes an empty array below.
        var outgoing = new List<AnimatorTransition>[_states.Count];
        var any = new List<AnimatorTransition>();
        foreach (var transition in _transitions)
        {
            CompileTransition(transition);
            if (transition.From is null)
            {
                any.Add(transition);
            }
            else
            {
                var from = FindState(transition.From) ?? throw new InvalidOperationException($"Animator '{Name}': transition {transition} leaves the unknown state '{transition.From}'.");
                (outgoing[from.Index] ??= []).Add(transition);
            }
        }

        AnyStateTransitions = [.. any];
        for (var i = 0; i < _states.Count; i++)
        {
            _states[i].Transitions = outgoing[i] is { } list ? [.. list] : [];
        }

        CompileCurvesAndEvents();
        // Set last: a failed check above throws with the definition still open, so the missing
        // part can be added and Seal called again, which rebuilds the tables from the start.
        IsSealed = true;
    }

    internal int ParameterIndexOf(string name) => _parameterIndex.TryGetValue(name, out var index) ? index : -1;

    internal AnimatorState StateAt(int index) => _states[index];

    /// <summary>
    /// The AnimatorState setters call this too, so sealing also fixes each state's speed, speed
    /// parameter and looping.
    /// </summary>
    internal void ThrowIfSealed()
    {
        if (IsSealed)
        {
            throw new InvalidOperationException($"Animator '{Name}' is in use by a controller and can no longer change.");
        }
    }

    private AnimatorDefinition AddParameter(string name, AnimatorParameterKind kind, float defaultValue)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The count is taken before the list grows, so it is the position the parameter is about
        // to get: the third one added gets index 2. A duplicate leaves both collections unchanged.
        if (!_parameterIndex.TryAdd(name, _parameters.Count))
        {
            throw new ArgumentException($"Animator '{Name}' already has a parameter '{name}'.", nameof(name));
        }

        _parameters.Add(new AnimatorParameter(name, kind, defaultValue));
        return this;
    }

    private AnimatorTransition AddTransitionFrom(string? from, string to)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(to);
        var transition = new AnimatorTransition(this, from, to);
        _transitions.Add(transition);
        return transition;
    }

    private void CompileTransition(AnimatorTransition transition)
    {
        transition.TargetIndex = (FindState(transition.To) ?? throw new InvalidOperationException(
            $"Animator '{Name}': transition {transition} leads to the unknown state '{transition.To}'.")).Index;
        if (transition.Conditions.Count == 0 && transition.ExitTime is null)
        {
            throw new InvalidOperationException($"Animator '{Name}': transition {transition} has neither a condition nor an exit time, so it would be taken every frame.");
        }

        // Runs parallel to Conditions: entry i is the parameter index for condition i.
        var indices = new int[transition.Conditions.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            var condition = transition.Conditions[i];
            indices[i] = ResolveParameter(condition.Parameter, AnimatorCondition.RequiredKind(condition.Kind), $"transition {transition}");
        }

        transition.ConditionParameters = indices;
    }

    /// <summary>
    /// Returns the index only if the parameter exists and has the wanted kind; user is the phrase
    /// that tells the error's reader what refers to it.
    /// </summary>
    private int ResolveParameter(string name, AnimatorParameterKind kind, string user)
    {
        var index = ParameterIndexOf(name);
        if (index < 0)
        {
            throw new InvalidOperationException($"Animator '{Name}': {user} uses the unknown parameter '{name}'.");
        }

        if (_parameters[index].Kind != kind)
        {
            throw new InvalidOperationException($"Animator '{Name}': {user} needs '{name}' to be a {kind} parameter, but it is a {_parameters[index].Kind}.");
        }

        return index;
    }

    /// <summary>
    /// Gives equal curve targets and equal event names one shared number across all states. If one
    /// clip has curves on paths A and B and the next on B and C, all for the same property, the
    /// channels are 0, 1 and 2, and the states get [0, 1] and [1, 2].
    /// </summary>
    private void CompileCurvesAndEvents()
    {
        var paths = new List<string>();
        var pathIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var channels = new List<PoseChannel>();
        var channelIndex = new Dictionary<(int, CurveProperty, string), int>();
        var eventNames = new List<string>();
        var eventIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var state in _states)
        {
            var clip = state.Clip;
            // The arrays built below match the clip's curves and events by position, so those
            // lists must not change from here on.
            clip.IsFrozen = true;
            var curveChannels = new int[clip.Curves.Count];
            for (var i = 0; i < curveChannels.Length; i++)
            {
                var curve = clip.Curves[i];
                if (!pathIndex.TryGetValue(curve.Path, out var path))
                {
                    path = paths.Count;
                    paths.Add(curve.Path);
                    pathIndex.Add(curve.Path, path);
                }

                // Interpolation is not part of the key: a channel takes it from the first curve
                // that creates it, and later curves with the same key reuse that channel.
                var key = (path, curve.Property, curve.PropertyName);
                if (!channelIndex.TryGetValue(key, out var channel))
                {
                    channel = channels.Count;
                    channels.Add(new PoseChannel(path, curve.Property, curve.PropertyName, curve.Interpolation));
                    channelIndex.Add(key, channel);
                }

                curveChannels[i] = channel;
            }

            var eventSlots = new int[clip.Events.Count];
            for (var i = 0; i < eventSlots.Length; i++)
            {
                var name = clip.Events[i].Name;
                // PassesClip plays no part in the slot, since it is read from the event when it
                // fires; events of the same name share a slot either way.
                if (!eventIndex.TryGetValue(name, out var slot))
                {
                    slot = eventNames.Count;
                    eventNames.Add(name);
                    eventIndex.Add(name, slot);
                }

                eventSlots[i] = slot;
            }

            state.CurveChannels = curveChannels;
            state.EventSlots = eventSlots;
        }

        Paths = [.. paths];
        Channels = [.. channels];
        EventNames = [.. eventNames];
    }
}
