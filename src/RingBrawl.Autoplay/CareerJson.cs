using System.Text.Json;
using System.Text.Json.Serialization;

namespace RingBrawl.Autoplay;

/// <summary>
/// A career as one line of JSON: how a career played in a process of its own hands its bouts back to the
/// balance report.
/// </summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true)]
[JsonSerializable(typeof(CareerRecord))]
public sealed partial class CareerJson : JsonSerializerContext
{
    public static string ToLine(CareerRecord career) => JsonSerializer.Serialize(career, Default.CareerRecord);

    /// <exception cref="JsonException">The text is not a career.</exception>
    public static CareerRecord FromLine(string line) =>
        JsonSerializer.Deserialize(line, Default.CareerRecord) ?? throw new JsonException("The line holds null, not a career.");
}
