using System.Numerics;

namespace RingBrawl.Platform.Animation;

/// <summary>
/// A keyframed motion: curves bound to paths below the controller's object, and events at set times.
/// Content builds clips in code with the fluent helpers, for example
/// <c>clip.Rotation("Hips/Spine", (0f, rest), (0.2f, bent)).Event(0.25f, "ToHit")</c>.
/// Once a controller definition uses the clip it is frozen, because controllers index its curves.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool looping = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length in seconds.");
        }

        Name = name;
        Length = length;
        Looping = looping;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    /// <summary>Whether a state playing this clip wraps around by default (a state may override it).</summary>
    public bool Looping { get; }

    public IReadOnlyList<AnimationCurve> Curves => _curves;

    /// <summary>In time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal bool IsFrozen { get; set; }

    public AnimationClip Position(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys)
    {
        var (times, values) = Unzip(path, nameof(Position), keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            (times[i], values[i]) = (keys[i].Time, VectorPacking.Pack(keys[i].Value));
        }

        return Add(path, CurveProperty.LocalPosition, nameof(CurveProperty.LocalPosition), CurveInterpolation.Linear, times, values);
    }

    public AnimationClip Rotation(string path, params ReadOnlySpan<(float Time, Quaternion Value)> keys)
    {
        var (times, values) = Unzip(path, nameof(Rotation), keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            (times[i], values[i]) = (keys[i].Time, VectorPacking.Pack(Quaternion.Normalize(keys[i].Value)));
        }

        return Add(path, CurveProperty.LocalRotation, nameof(CurveProperty.LocalRotation), CurveInterpolation.Spherical, times, values);
    }

    public AnimationClip Scale(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys)
    {
        var (times, values) = Unzip(path, nameof(Scale), keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            (times[i], values[i]) = (keys[i].Time, VectorPacking.Pack(keys[i].Value));
        }

        return Add(path, CurveProperty.LocalScale, nameof(CurveProperty.LocalScale), CurveInterpolation.Linear, times, values);
    }

    public AnimationClip Shown(string path, params ReadOnlySpan<(float Time, bool Value)> keys)
    {
        var (times, values) = Unzip(path, nameof(Shown), keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            (times[i], values[i]) = (keys[i].Time, VectorPacking.Pack(keys[i].Value));
        }

        return Add(path, CurveProperty.Shown, nameof(CurveProperty.Shown), CurveInterpolation.Step, times, values);
    }

    /// <summary>
    /// A float property a component exposes by name (an alpha, a uniform scale); linear. The value fills all
    /// four components, so a two-component property keyed this way (a scale) gets it on both axes.
    /// </summary>
    public AnimationClip FloatProperty(string path, string propertyName, params ReadOnlySpan<(float Time, float Value)> keys)
    {
        var (times, values) = Unzip(path, propertyName, keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            (times[i], values[i]) = (keys[i].Time, new Vector4(keys[i].Value));
        }

        return AddCustom(path, propertyName, CurveInterpolation.Linear, times, values);
    }

    /// <summary>A two-component property a component exposes by name (an anchored position); linear.</summary>
    public AnimationClip Vector2Property(string path, string propertyName, params ReadOnlySpan<(float Time, Vector2 Value)> keys)
    {
        var (times, values) = Unzip(path, propertyName, keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            (times[i], values[i]) = (keys[i].Time, new Vector4(keys[i].Value, 0f, 0f));
        }

        return AddCustom(path, propertyName, CurveInterpolation.Linear, times, values);
    }

    /// <summary>A property of up to four components a component exposes by name (a colour), with a chosen interpolation.</summary>
    public AnimationClip VectorProperty(string path, string propertyName, CurveInterpolation interpolation, params ReadOnlySpan<(float Time, Vector4 Value)> keys)
    {
        var (times, values) = Unzip(path, propertyName, keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            (times[i], values[i]) = (keys[i].Time, keys[i].Value);
        }

        return AddCustom(path, propertyName, interpolation, times, values);
    }

    /// <summary>Calls the operation <paramref name="name"/> when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string name, bool passClip = false)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(time >= 0f && time <= Length))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{name}' of clip '{Name}' lies outside the clip's 0–{Length} s.");
        }

        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time)
        {
            index--;
        }

        _events.Insert(index, new AnimationEvent(time, name, passClip));
        return this;
    }

    public override string ToString() => Name;

    private AnimationClip AddCustom(string path, string propertyName, CurveInterpolation interpolation, float[] times, Vector4[] values)
    {
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        return Add(path, CurveProperty.Custom, propertyName, interpolation, times, values);
    }

    private (float[] Times, Vector4[] Values) Unzip(string path, string what, int count)
    {
        ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(path);
        if (count == 0)
        {
            throw new ArgumentException($"The {what} curve of '{path}' in clip '{Name}' has no keys.", nameof(count));
        }

        return (new float[count], new Vector4[count]);
    }

    private AnimationClip Add(string path, CurveProperty property, string propertyName, CurveInterpolation interpolation, float[] times, Vector4[] values)
    {
        for (var i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || (i > 0 && times[i] <= times[i - 1]))
            {
                throw new ArgumentException($"The {propertyName} keys of '{path}' in clip '{Name}' must have finite, strictly rising times.", nameof(times));
            }
        }

        foreach (var curve in _curves)
        {
            if (curve.Path == path && curve.Property == property && curve.PropertyName == propertyName)
            {
                throw new ArgumentException($"Clip '{Name}' already has a {propertyName} curve for '{path}'.", nameof(path));
            }
        }

        _curves.Add(new AnimationCurve(path, property, propertyName, interpolation, times, values));
        return this;
    }

    private void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"Clip '{Name}' is already used by an animator definition and can no longer change.");
        }
    }
}
