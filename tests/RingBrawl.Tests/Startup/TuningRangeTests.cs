using System.Globalization;
using System.Reflection;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Startup;

/// <summary>
/// The range table beside each loader's fields, walked field by field: every number has one, the designed values
/// lie inside, both ends are taken, and a value just outside is one line naming the file, the line, the field and
/// the range.
/// </summary>
public sealed class TuningRangeTests
{
    // The worked examples of the balance formulas, which must stay playable.
    private static readonly (string Loader, string Field, double Value)[] FormulaExamples =
    [
        ("LevelSettingsLoader", "_baseReward", 50),
        ("PlayerSettingsLoader", "_baseUpgradePrice", 100),
        ("PlayerSettingsLoader", "_defaultHealth", 100),
        ("PlayerSettingsLoader", "_defaultDamage", 10),
        ("EnemySettingsLoader", "_firstLevelHealth", 80),
        ("EnemySettingsLoader", "_defaultHealth", 100),
        ("EnemySettingsLoader", "_defaultDamage", 10),
    ];

    public static TheoryData<string, string> RangedFields()
    {
        var fields = new TheoryData<string, string>();
        foreach (var (loader, field, _) in Table())
        {
            fields.Add(loader.Name, field.Name);
        }

        return fields;
    }

    [Fact]
    public void Every_whole_number_and_decimal_field_of_every_loader_has_a_range()
    {
        var numbers = SettingsLoaders.Types
            .SelectMany(loader => TuningFields.Of(loader).Select(field => (Loader: loader, Field: field)))
            .Where(entry => entry.Field.FieldType == typeof(int) || entry.Field.FieldType == typeof(float));

        Assert.Empty(numbers.Where(entry => TuningFields.RangeOf(entry.Field) is null).Select(entry => $"{entry.Loader.Name}.{entry.Field.Name}"));
    }

    [Fact]
    public void The_loaders_defaults_the_shipped_values_and_the_formulas_examples_lie_inside_their_ranges()
    {
        var shipped = TuningFile.LoadShipped();
        var outside = new List<string>();
        foreach (var (loader, field, range) in Table())
        {
            if (!TuningFields.WithoutDefault(loader).Contains(field))
            {
                var fresh = Activator.CreateInstance(loader)!;
                Check($"{loader.Name}.{field.Name}'s default", field.GetValue(fresh)!);
            }

            var value = shipped.Values.Single(value => value.Loader == loader.Name && value.Field == field.Name);
            Check($"{loader.Name}.{field.Name} in the shipped file", value.Value);

            void Check(string what, object number)
            {
                if (!range.Contains(number))
                {
                    outside.Add($"{what}, {number}, is not {range.Describe()}");
                }
            }
        }

        foreach (var (loader, field, value) in FormulaExamples)
        {
            var range = TuningFields.RangeOf(TuningFields.Find(SettingsLoaders.Types.Single(type => type.Name == loader), field)!)!;
            if (!range.Contains(Convert.ToInt32(value, CultureInfo.InvariantCulture)))
            {
                outside.Add($"{loader}.{field} = {value} of the formulas' examples is not {range.Describe()}");
            }
        }

        Assert.Empty(outside);
    }

    [Theory]
    [MemberData(nameof(RangedFields))]
    public void Each_end_is_taken_and_a_value_just_outside_is_one_line_with_the_file_line_field_and_range(string loaderName, string fieldName)
    {
        var (loader, field, range) = Table().Single(entry => entry.Loader.Name == loaderName && entry.Field.Name == fieldName);
        var whole = field.FieldType == typeof(int);
        foreach (var (end, outward) in new[] { (range.Min, -1.0), (range.Max, 1.0) })
        {
            if (!double.IsFinite(end) || (whole && Math.Abs(end) >= int.MaxValue))
            {
                continue;
            }

            var inside = Number(end, whole);
            var taken = TuningFile.Parse(Json(loaderName, fieldName, inside)).Values.Single();
            Assert.Equal(whole ? (object)(int)end : (float)end, taken.Value);

            var outsideText = Number(whole ? end + outward : end + (outward * Math.Max(Math.Abs(end) * 1e-3, 1e-3)), whole);
            var json = Json(loaderName, fieldName, outsideText);
            var column = json.IndexOf(outsideText, StringComparison.Ordinal) + 1;
            var error = Assert.Throws<TuningFileException>(() => TuningFile.Parse(json));
            Assert.Equal(
                $"tuning.json:1:{column}: {loaderName}.{fieldName} must be {range.Describe()}, found {outsideText}.",
                error.Message);
        }
    }

    private static IEnumerable<(Type Loader, FieldInfo Field, TuningRangeAttribute Range)> Table() =>
        from loader in SettingsLoaders.Types
        from field in TuningFields.Of(loader)
        let range = TuningFields.RangeOf(field)
        where range is not null
        select (loader, field, range);

    private static string Json(string loader, string field, string number) => $"{{ \"{loader}\": {{ \"{field}\": {number} }} }}";

    private static string Number(double value, bool whole) =>
        whole ? ((long)value).ToString(CultureInfo.InvariantCulture) : ((float)value).ToString("R", CultureInfo.InvariantCulture);
}
