using System.Reflection;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;

namespace RingBrawl.Tests.Support;

/// <summary>The values of the ten settings records in a game state, for tests that look at every field at once.</summary>
internal static class SettingsRecords
{
    /// <summary>The game state's properties that hold a settings record's values (not the flags).</summary>
    public static readonly PropertyInfo[] All =
    [
        .. typeof(GameState).GetProperties()
            .Where(property => property.PropertyType.Name.EndsWith("Values", StringComparison.Ordinal) && property.PropertyType != typeof(GameStatesValues)),
    ];

    /// <summary>The value fields of every record of <paramref name="state"/>, with the record that holds each.</summary>
    public static IEnumerable<(object Record, FieldInfo Field)> FieldsOf(GameState state) =>
        All.Select(property => property.GetValue(state)!)
            .SelectMany(record => record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => (record, field)));

    /// <summary>Values no loader default uses, so a test can see which fields a loader really copied.</summary>
    public static void FillWithSentinels(GameState state)
    {
        foreach (var (record, field) in FieldsOf(state))
        {
            object value = field.FieldType switch
            {
                var t when t == typeof(float) => -7f,
                var t when t == typeof(int) => -7,
                var t when t == typeof(bool) => true,
                var t when t == typeof(Rgba) => new Rgba(-7f, -7f, -7f, -7f),
                var t => throw new InvalidOperationException($"{record.GetType().Name}.{field.Name} has the unexpected type {t.Name}."),
            };
            field.SetValue(record, value);
        }
    }
}
