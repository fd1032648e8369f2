using System.Numerics;

namespace RingBrawl.Platform.Animation;

/// <summary>
/// A curve target made of a getter and a setter, so a property host can hand out its properties in a line
/// each instead of writing a target class per property. Build one while binding; the frame only calls the
/// two delegates.
/// </summary>
public sealed class DelegateCurveTarget : ICurveTarget
{
    private readonly Func<Vector4> _read;
    private readonly Action<Vector4> _write;

    public DelegateCurveTarget(Func<Vector4> read, Action<Vector4> write)
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(write);
        _read = read;
        _write = write;
    }

    public Vector4 Value
    {
        get => _read();
        set => _write(value);
    }

    /// <summary>A float property: it takes the X of what a curve gives.</summary>
    public static DelegateCurveTarget ForFloat(Func<float> read, Action<float> write)
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(write);
        return new DelegateCurveTarget(() => new Vector4(read()), value => write(value.X));
    }

    /// <summary>
    /// A two-component property: it takes X and Y. A float curve fills every component, so the same
    /// target also serves a clip that keys it as one uniform number (a scale).
    /// </summary>
    public static DelegateCurveTarget ForVector2(Func<Vector2> read, Action<Vector2> write)
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(write);
        return new DelegateCurveTarget(() => new Vector4(read(), 0f, 0f), value => write(new Vector2(value.X, value.Y)));
    }
}
