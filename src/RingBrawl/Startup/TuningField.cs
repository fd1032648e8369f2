using RingBrawl.Platform.Scenes;

namespace RingBrawl.Startup;

/// <summary>
/// One field of a settings loader that the tuning file sets: its name there (the field's own), the kind of
/// value it holds, the values it may take and whether zero is its designed default. It reads and writes the
/// loader's field itself, so the file reaches the loaders without looking their fields up at run time.
/// </summary>
public sealed class TuningField
{
    private readonly Func<Component, object> _read;
    private readonly Action<Component, object> _write;
    private readonly Func<Component, bool> _isZero;

    private TuningField(string name, Type valueType, TuningRange? range, bool zeroByDefault, Func<Component, object> read, Action<Component, object> write, Func<Component, bool> isZero)
    {
        Name = name;
        ValueType = valueType;
        Range = range;
        ZeroByDefault = zeroByDefault;
        _read = read;
        _write = write;
        _isZero = isZero;
    }

    /// <summary>The field's name, which is its key in the file: a file format, so it never changes with the code.</summary>
    public string Name { get; }

    /// <summary>A whole number, a number, a switch or a colour: the four kinds the file can write.</summary>
    public Type ValueType { get; }

    /// <summary>The values it may take, or null for a switch or a colour, which have no range to keep.</summary>
    public TuningRange? Range { get; }

    /// <summary>Whether zero is meant as its default (see <see cref="TuningDefault.Zero"/>).</summary>
    public bool ZeroByDefault { get; }

    public object Read(Component loader) => _read(loader);

    /// <summary>Whether the loader holds zero (false, a blank colour) in this field.</summary>
    public bool IsZeroIn(Component loader) => _isZero(loader);

    /// <summary>Sets a value the file's parser has checked to be of <see cref="ValueType"/>.</summary>
    internal void Write(Component loader, object value) => _write(loader, value);

    internal static TuningField Of<TLoader, TValue>(string name, TuningFieldRef<TLoader, TValue> field, TuningRange? range, TuningDefault zero)
        where TLoader : Component
        where TValue : struct
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(field);
        return new TuningField(
            name,
            typeof(TValue),
            range,
            zero == TuningDefault.Zero,
            loader => field((TLoader)loader),
            (loader, value) => field((TLoader)loader) = (TValue)value,
            loader => EqualityComparer<TValue>.Default.Equals(field((TLoader)loader), default));
    }
}
