/*
 * Checks the tuning ranges against the loaders, the shipped file and the parser. Table joins every
 * loader's fields to their ranges and drops fields without one, so a separate test looks for
 * numeric fields that lack a range. One test gathers default, shipped and formula values that fall
 * outside and reports them together. The theory takes its cases from RangedFields, builds a tiny
 * JSON text per range end and parses it, expecting the end itself to be accepted and the next step
 * outward to throw.
 */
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

    /// <summary>
    /// Yields names, not the table's objects, so each case is plain strings; the theory finds its
    /// entry again with Single, which needs every loader and field pair to be unique.
    /// </summary>
    public static TheoryData<string, string> RangedFields()
    {
        var fields = new TheoryData<string, string>();
        foreach (var (loader, field, _) in Table())
        {
            fields.Add(loader.LoaderName, field.Name);
        }

        return fields;
    }

    [Fact]
    public void Every_whole_number_and_decimal_field_of_every_loader_has_a_range()
    {
        var numbers = SettingsLoaders.Tables
            .SelectMany(loader => loader.Fields.Select(field => (Loader: loader, Field: field)))
            .Where(entry => entry.Field.ValueType == typeof(int) || entry.Field.ValueType == typeof(float));

        Assert.Empty(numbers.Where(entry => entry.Field.Range is null).Select(entry => $"{entry.Loader.LoaderName}.{entry.Field.Name}"));
    }

    [Fact]
    public void The_loaders_defaults_the_shipped_values_and_the_formulas_examples_lie_inside_their_ranges()
    {
        var shipped = TuningFile.LoadShipped();
        var outside = new List<string>();
        foreach (var (loader, field, range) in Table())
        {
            // A field listed by WithoutDefault skips only this check; its shipped value is still
            // tested below.
            if (!loader.WithoutDefault().Contains(field))
            {
                Check($"{loader.LoaderName}.{field.Name}'s default", field.Read(loader.Create()));
            }

            // Single also fails the test when the shipped file omits a ranged field or gives it
            // twice.
            var value = shipped.Values.Single(value => value.Loader == loader.LoaderName && value.Field == field.Name);
            Check($"{loader.LoaderName}.{field.Name} in the shipped file", value.Value);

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
            var range = SettingsLoaders.Tables.Single(table => table.LoaderName == loader).Find(field)!.Range!;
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
        var (_, field, range) = Table().Single(entry => entry.Loader.LoaderName == loaderName && entry.Field.Name == fieldName);
        var whole = field.ValueType == typeof(int);
        foreach (var (end, outward) in new[] { (range.Min, -1.0), (range.Max, 1.0) })
        {
            // An infinite end has no outside, and a whole end at the limit of int leaves no room
            // for a step beyond it.
            if (!double.IsFinite(end) || (whole && Math.Abs(end) >= int.MaxValue))
            {
                continue;
            }

            var inside = Number(end, whole);
            var taken = TuningFile.Parse(Json(loaderName, fieldName, inside)).Values.Single();
            // The cast to object stops the conditional from turning the int into a float, so the
            // parsed value's type is compared too.
            Assert.Equal(whole ? (object)(int)end : (float)end, taken.Value);

            // Whole numbers step by 1, decimals by a thousandth of the end but at least 0.001: a
            // maximum of 50 tries 50.05, a minimum of 0 tries -0.001. Scaling keeps the step from
            // vanishing in float rounding at large ends.
            var outsideText = Number(whole ? end + outward : end + (outward * Math.Max(Math.Abs(end) * 1e-3, 1e-3)), whole);
            var json = Json(loaderName, fieldName, outsideText);
            // Columns count from 1, and the search takes the first match, so the number's text
            // must not occur earlier in the names.
            var column = json.IndexOf(outsideText, StringComparison.Ordinal) + 1;
            var error = Assert.Throws<TuningFileException>(() => TuningFile.Parse(json));
            Assert.Equal(
                $"tuning.json:1:{column}: {loaderName}.{fieldName} must be {range.Describe()}, found {outsideText}.",
                error.Message);
        }
    }

    private static IEnumerable<(TuningTable Loader, TuningField Field, TuningRange Range)> Table() =>
        from loader in SettingsLoaders.Tables
        from field in loader.Fields
        let range = field.Range
        where range is not null
        select (loader, field, range);

    private static string Json(string loader, string field, string number) => $"{{ \"{loader}\": {{ \"{field}\": {number} }} }}";

    /// <summary>
    /// Decimals are narrowed to float first, so 0.1f prints as 0.1 and reads back as the same
    /// float.
    /// </summary>
    private static string Number(double value, bool whole) =>
        whole ? ((long)value).ToString(CultureInfo.InvariantCulture) : ((float)value).ToString("R", CultureInfo.InvariantCulture);
}
