namespace RingBrawl.Platform.Animation;

/// <summary>
/// A state of a controller definition: the clip it plays, whether it loops, and how fast. The effective
/// speed is <see cref="Speed"/> times the float parameter named by <see cref="SpeedParameter"/>, so that the
/// game can, say, quicken every attack state through one "AttackSpeedModifier".
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorDefinition _owner;
    private bool _looping;
    private float _speed = 1f;
    private string? _speedParameter;

    internal AnimatorState(AnimatorDefinition owner, string name, AnimationClip clip, int index)
    {
        _owner = owner;
        Name = name;
        Clip = clip;
        Index = index;
        _looping = clip.Looping;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Starts as the clip's own flag.</summary>
    public bool Looping
    {
        get => _looping;
        set
        {
            _owner.ThrowIfSealed();
            _looping = value;
        }
    }

    public float Speed
    {
        get => _speed;
        set
        {
            _owner.ThrowIfSealed();
            _speed = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"State '{Name}' needs a finite speed.");
        }
    }

    /// <summary>The float parameter the speed is multiplied by, or null for none.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        set
        {
            _owner.ThrowIfSealed();
            _speedParameter = value;
        }
    }

    internal int Index { get; }

    internal int SpeedParameterIndex { get; set; } = -1;

    /// <summary>For each curve of the clip, the definition's pose channel it writes.</summary>
    internal int[] CurveChannels { get; set; } = [];

    /// <summary>For each event of the clip, the definition's event slot it fires.</summary>
    internal int[] EventSlots { get; set; } = [];

    /// <summary>The transitions leaving this state, in the order they were added.</summary>
    internal AnimatorTransition[] Transitions { get; set; } = [];

    public AnimatorState WithSpeed(float speed, string? speedParameter = null)
    {
        Speed = speed;
        SpeedParameter = speedParameter;
        return this;
    }

    public AnimatorState WithLooping(bool looping)
    {
        Looping = looping;
        return this;
    }

    public override string ToString() => Name;
}
