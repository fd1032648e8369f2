using System.Numerics;

namespace RingBrawl.Platform.Animation;

/// <summary>
/// Keys over time for one property of one object below the controller. Built through the
/// <see cref="AnimationClip"/> helpers; keys are kept as four floats whatever the property's type.
/// </summary>
public sealed class AnimationCurve
{
    private readonly float[] _times;
    private readonly Vector4[] _values;

    internal AnimationCurve(string path, CurveProperty property, string propertyName, CurveInterpolation interpolation, float[] times, Vector4[] values)
    {
        Path = path;
        Property = property;
        PropertyName = propertyName;
        Interpolation = interpolation;
        _times = times;
        _values = values;
    }

    /// <summary>Slash-separated names below the controller's object; empty for the object itself.</summary>
    public string Path { get; }

    public CurveProperty Property { get; }

    /// <summary>The built-in property's name, or the name a custom property is looked up by.</summary>
    public string PropertyName { get; }

    public CurveInterpolation Interpolation { get; }

    public int KeyCount => _times.Length;

    public float GetKeyTime(int index) => _times[index];

    public Vector4 GetKeyValue(int index) => _values[index];

    /// <summary>The value at a time in seconds; before the first key and after the last the end keys hold.</summary>
    public Vector4 Sample(float time)
    {
        var last = _times.Length - 1;
        if (time <= _times[0])
        {
            return _values[0];
        }

        if (time >= _times[last])
        {
            return _values[last];
        }

        var low = 0;
        var high = last;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (_times[middle] <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        var amount = (time - _times[low]) / (_times[high] - _times[low]);
        return Interpolate(_values[low], _values[high], amount, Interpolation);
    }

    internal static Vector4 Interpolate(Vector4 from, Vector4 to, float amount, CurveInterpolation interpolation) => interpolation switch
    {
        CurveInterpolation.Spherical => VectorPacking.Pack(Quaternion.Normalize(
            Quaternion.Slerp(VectorPacking.ToQuaternion(from), VectorPacking.ToQuaternion(to), amount))),
        CurveInterpolation.Step => amount < 1f ? from : to,
        _ => Vector4.Lerp(from, to, amount),
    };
}
