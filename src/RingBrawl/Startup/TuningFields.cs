using System.Reflection;

namespace RingBrawl.Startup;

/// <summary>
/// The fields of a settings loader that the tuning file sets: the designer fields the loader declares
/// itself. What a base class declares (a component's enabled flag) belongs to the scene, not to the
/// designers' numbers, and switching a loader off from the file would leave its record at zero.
/// </summary>
internal static class TuningFields
{
    private const BindingFlags OwnInstanceFields = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The loader's own tuning field of that name, or null.</summary>
    public static FieldInfo? Find(Type loader, string name)
    {
        ArgumentNullException.ThrowIfNull(loader);
        var field = loader.GetField(name, OwnInstanceFields);
        return field is not null && IsTuningField(field) ? field : null;
    }

    /// <summary>The loader's tuning fields in the order it declares them.</summary>
    public static IReadOnlyList<FieldInfo> Of(Type loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        return [.. loader.GetFields(OwnInstanceFields).Where(IsTuningField).OrderBy(static field => field.MetadataToken)];
    }

    /// <summary>
    /// The loader's fields that have no built-in default, so a tuning file must set them: those a new
    /// loader leaves at zero without saying that zero is meant.
    /// </summary>
    public static IReadOnlyList<FieldInfo> WithoutDefault(Type loader)
    {
        var fresh = Activator.CreateInstance(loader)
            ?? throw new InvalidOperationException($"{loader.Name} cannot be created to read its defaults.");
        return
        [
            .. Of(loader).Where(field =>
                !field.IsDefined(typeof(ZeroByDefaultAttribute), inherit: false)
                && Equals(field.GetValue(fresh), Activator.CreateInstance(field.FieldType))),
        ];
    }

    /// <summary>The values the field may take, or null for a switch or a colour, which have no range to keep.</summary>
    public static TuningRangeAttribute? RangeOf(FieldInfo field)
    {
        ArgumentNullException.ThrowIfNull(field);
        return field.GetCustomAttribute<TuningRangeAttribute>(inherit: false);
    }

    private static bool IsTuningField(FieldInfo field) => field.Name.StartsWith('_') && !field.IsInitOnly;
}
