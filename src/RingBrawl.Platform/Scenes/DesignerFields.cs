using System.Collections.Concurrent;
using System.Reflection;

namespace RingBrawl.Platform.Scenes;

/// <summary>
/// The one checked way content sets a component's private designer fields (named like "_attackRange").
/// Scene code and the tuning file both go through here, so a misspelt name or a value of the wrong type
/// is a clear error when the scene is built instead of a silently ignored setting.
/// </summary>
public static class DesignerFields
{
    private static readonly ConcurrentDictionary<(Type, string), FieldInfo?> Cache = new();

    /// <summary>Sets the field; integers widen to floats, nothing else converts.</summary>
    public static void Set(object target, string fieldName, object? value)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(fieldName);
        var field = Find(target.GetType(), fieldName)
            ?? throw new DesignerFieldException($"{target.GetType().Name} has no designer field '{fieldName}'.");
        field.SetValue(target, Convert(field, value, target.GetType()));
    }

    /// <summary>The field's declared type, or null when the component has no such designer field.</summary>
    public static Type? FieldType(Type componentType, string fieldName) => Find(componentType, fieldName)?.FieldType;

    public static object? Get(object target, string fieldName)
    {
        ArgumentNullException.ThrowIfNull(target);
        var field = Find(target.GetType(), fieldName)
            ?? throw new DesignerFieldException($"{target.GetType().Name} has no designer field '{fieldName}'.");
        return field.GetValue(target);
    }

    /// <summary>Sets a designer field and returns the component, so content reads as one expression.</summary>
    public static T With<T>(this T target, string fieldName, object? value)
        where T : class
    {
        Set(target, fieldName, value);
        return target;
    }

    private static FieldInfo? Find(Type type, string fieldName) => Cache.GetOrAdd((type, fieldName), static key =>
    {
        var (type, name) = key;
        if (!name.StartsWith('_'))
        {
            return null;
        }

        for (var current = type; current is not null; current = current.BaseType)
        {
            var field = current.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (field is not null && !field.IsInitOnly)
            {
                return field;
            }
        }

        return null;
    });

    private static object? Convert(FieldInfo field, object? value, Type owner)
    {
        var fieldType = field.FieldType;
        if (value is null)
        {
            if (fieldType.IsValueType && Nullable.GetUnderlyingType(fieldType) is null)
            {
                throw new DesignerFieldException($"{owner.Name}.{field.Name} is a {Describe(fieldType)} and cannot be empty.");
            }

            return null;
        }

        if (fieldType.IsInstanceOfType(value))
        {
            return value;
        }

        if (fieldType == typeof(float) && value is int whole)
        {
            return (float)whole;
        }

        if (fieldType == typeof(double) && value is int or float)
        {
            return System.Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture);
        }

        throw new DesignerFieldException(
            $"{owner.Name}.{field.Name} is a {Describe(fieldType)}, but was given a {Describe(value.GetType())}.");
    }

    private static string Describe(Type type) => type switch
    {
        _ when type == typeof(float) => "number",
        _ when type == typeof(int) => "whole number",
        _ when type == typeof(bool) => "true/false value",
        _ when type == typeof(string) => "text",
        _ => type.Name,
    };
}
