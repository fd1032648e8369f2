using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace RingBrawl.TuningFuzz;

/// <summary>
/// Changes one to three numbers or switches of a tuning file: to zero, to its negative, to a power of ten far off
/// its size, to the edges of its type, to the sizes where a float stops counting in tenths, or to a random value
/// around it. Colours are left alone (the parser already holds every channel to 0 … 1).
/// </summary>
internal static class TuningMutator
{
    private static readonly double[] FarValues =
    [
        0, -1, 1e-7, 1e-30, 1e15, -1e9, 1e30, 3e38, -3e38, 2_097_152, 16_777_216, 1e6, 1e9,
    ];

    private static readonly long[] FarWholes = [0, -1, -1000, int.MaxValue, int.MinValue, 1_000_000, 1 << 20];

    public static JsonObject Parse(string json) =>
        JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject();

    /// <summary>A mutated copy of <paramref name="tuning"/> and what was changed, as "Loader._field: old -> new".</summary>
    public static (JsonObject Tuning, List<string> Changes) Mutate(JsonObject tuning, Random random)
    {
        var copy = tuning.DeepClone().AsObject();
        var fields = (from loader in copy
                      from field in loader.Value!.AsObject()
                      where field.Value is JsonValue
                      select (Loader: loader.Key, Field: field.Key)).ToList();
        var count = random.NextDouble() < 0.7 ? 1 : random.Next(2, 4);
        var changes = new List<string>();
        foreach (var (loader, field) in fields.OrderBy(_ => random.Next()).Take(count))
        {
            var section = copy[loader]!.AsObject();
            var old = section[field]!.AsValue();
            var changed = MutateValue(old, IsWhole(loader, field), random);
            section[field] = changed;
            changes.Add($"{loader}.{field}: {old.ToJsonString()} -> {changed.ToJsonString()}");
        }

        return (copy, changes);
    }

    /// <summary>
    /// Every field of <paramref name="tuning"/> set, one at a time, to each far value of its type (a switch to
    /// its other side), with what was changed.
    /// </summary>
    public static IEnumerable<(JsonObject Tuning, List<string> Changes)> Sweep(JsonObject tuning)
    {
        foreach (var (loader, section) in tuning)
        {
            foreach (var (field, node) in section!.AsObject())
            {
                if (node is not JsonValue old)
                {
                    continue;
                }

                IEnumerable<JsonNode> values;
                if (old.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
                {
                    values = [JsonValue.Create(!old.GetValue<bool>())];
                }
                else
                {
                    var value = old.GetValue<double>();
                    values = IsWhole(loader, field)
                        ? FarWholes.Append(-(long)value).Append((long)Math.Clamp(value * 1000, int.MinValue, int.MaxValue)).Distinct()
                            .Select(whole => (JsonNode)JsonValue.Create(whole))
                        : FarValues.Append(-value).Append(value / 1000).Append(value * 1000).Distinct().Select(AsFloat);
                }

                foreach (var changed in values)
                {
                    var copy = tuning.DeepClone().AsObject();
                    copy[loader]![field] = changed.DeepClone();
                    yield return (copy, [$"{loader}.{field}: {old.ToJsonString()} -> {changed.ToJsonString()}"]);
                }
            }
        }
    }

    /// <summary>
    /// Every field with a range set, one at a time, to each finite end of its range and to a value just outside
    /// it; the change says which: "(end)" or "(outside)".
    /// </summary>
    public static IEnumerable<(JsonObject Tuning, List<string> Changes)> Bounds(JsonObject tuning)
    {
        foreach (var (loader, section) in tuning)
        {
            foreach (var (field, node) in section!.AsObject())
            {
                var info = FieldOf(loader, field);
                if (node is not JsonValue old || info?.Range is not { } range)
                {
                    continue;
                }

                var whole = info.ValueType == typeof(int);
                foreach (var (end, outward) in new[] { (range.Min, -1.0), (range.Max, 1.0) })
                {
                    if (!double.IsFinite(end) || (whole && Math.Abs(end) >= int.MaxValue))
                    {
                        continue;
                    }

                    var outside = whole ? end + outward : end + (outward * Math.Max(Math.Abs(end) * 1e-3, 1e-3));
                    foreach (var (value, kind) in new[] { (end, "end"), (outside, "outside") })
                    {
                        var changed = whole ? JsonValue.Create((long)value) : AsFloat(value);
                        var copy = tuning.DeepClone().AsObject();
                        copy[loader]![field] = changed;
                        yield return (copy, [$"{loader}.{field}: {old.ToJsonString()} -> {changed.ToJsonString()} ({kind})"]);
                    }
                }
            }
        }
    }

    /// <summary>One file for each value listed, "Loader._field=v1,v2;Loader._other=v3", each changing that one field.</summary>
    public static IEnumerable<(JsonObject Tuning, List<string> Changes)> Tries(JsonObject tuning, string tries)
    {
        foreach (var entry in tries.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, list) = (entry[..entry.IndexOf('=', StringComparison.Ordinal)], entry[(entry.IndexOf('=', StringComparison.Ordinal) + 1)..]);
            var (loader, field) = (name[..name.IndexOf('.', StringComparison.Ordinal)], name[(name.IndexOf('.', StringComparison.Ordinal) + 1)..]);
            foreach (var value in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var copy = tuning.DeepClone().AsObject();
                var old = copy[loader]![field]!.ToJsonString();
                copy[loader]![field] = JsonNode.Parse(value);
                yield return (copy, [$"{loader}.{field}: {old} -> {value}"]);
            }
        }
    }

    private static bool IsWhole(string loader, string field) => FieldOf(loader, field)?.ValueType == typeof(int);

    private static RingBrawl.Startup.TuningField? FieldOf(string loader, string field) =>
        RingBrawl.Startup.SettingsLoaders.Tables.Single(table => table.LoaderName == loader).Find(field);

    private static JsonNode MutateValue(JsonValue old, bool whole, Random random)
    {
        if (old.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
        {
            return JsonValue.Create(!old.GetValue<bool>());
        }

        var value = old.GetValue<double>();
        var scale = Math.Max(Math.Abs(value), 1);
        double changed = random.Next(7) switch
        {
            0 => whole ? FarWholes[random.Next(FarWholes.Length)] : FarValues[random.Next(FarValues.Length)],
            1 => -value,
            2 => value * Math.Pow(10, random.Next(-6, 13)),
            3 => (random.NextDouble() * 4 - 2) * scale,
            4 => random.Next(2) == 0 ? 0 : -scale,
            5 => Math.Pow(10, random.NextDouble() * 18 - 6) * (random.Next(2) == 0 ? 1 : -1),
            _ => value + ((random.NextDouble() - 0.5) * scale),
        };
        if (whole)
        {
            return JsonValue.Create((long)Math.Clamp(Math.Round(changed), int.MinValue, int.MaxValue));
        }

        return AsFloat(changed);
    }

    // Written as a float reads it, so that the file holds the value the game will play.
    private static JsonNode AsFloat(double value) =>
        JsonNode.Parse(((float)Math.Clamp(value, -3.4e38, 3.4e38)).ToString("R", CultureInfo.InvariantCulture))!;
}
