using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Startup;

/// <summary>
/// Reads the tuning file: one object per settings loader, named by the loader's class, holding that
/// loader's designer fields by their exact names. Every value is checked against the field's type here,
/// so a typing mistake stops the game at start with the file position instead of playing a wrong value.
/// </summary>
internal sealed class TuningFileParser
{
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly Dictionary<string, Type> LoaderTypes =
        SettingsLoaders.Types.ToDictionary(static type => type.Name, StringComparer.Ordinal);

    private readonly ReadOnlyMemory<byte> _json;
    private readonly string _fileName;
    private readonly List<TuningValue> _values = [];
    private string? _loader;
    private string? _field;

    private TuningFileParser(ReadOnlyMemory<byte> json, string fileName)
    {
        _json = json.Span.StartsWith(Encoding.UTF8.Preamble) ? json[Encoding.UTF8.Preamble.Length..] : json;
        _fileName = fileName;
    }

    public static List<TuningValue> Parse(ReadOnlyMemory<byte> json, string fileName)
    {
        var parser = new TuningFileParser(json, fileName);
        var reader = new Utf8JsonReader(parser._json.Span, ReaderOptions);
        try
        {
            parser.ReadFile(ref reader);
        }
        catch (JsonException error)
        {
            throw parser.Malformed(error);
        }

        return parser._values;
    }

    private void ReadFile(ref Utf8JsonReader reader)
    {
        // A file without any value makes the reader throw, which reports it as malformed.
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw Error(reader.TokenStartIndex, $"the file must be one object with an entry per loader, found {Describe(ref reader)}.");
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var at = reader.TokenStartIndex;
            var name = reader.GetString()!;
            _loader = name;
            _field = null;
            if (!LoaderTypes.TryGetValue(name, out var loaderType))
            {
                throw Error(at, $"unknown loader \"{name}\"; the loaders are {string.Join(", ", LoaderTypes.Keys)}.");
            }

            if (!seen.Add(name))
            {
                throw Error(at, $"{name} appears twice.");
            }

            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw Error(reader.TokenStartIndex, $"{name} must be an object of its fields, found {Describe(ref reader)}.");
            }

            ReadLoader(ref reader, name, loaderType);
        }

        _loader = null;
        _field = null;

        // Anything after the closing brace other than comments is malformed, and the reader says so.
        while (reader.Read())
        {
        }
    }

    private void ReadLoader(ref Utf8JsonReader reader, string loader, Type loaderType)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var at = reader.TokenStartIndex;
            var field = reader.GetString()!;
            _field = field;
            var fieldType = DesignerFields.FieldType(loaderType, field)
                ?? throw Error(at, $"{loader} has no field \"{field}\".");
            if (!seen.Add(field))
            {
                throw Error(at, $"{loader}.{field} is set twice.");
            }

            reader.Read();
            var valueAt = reader.TokenStartIndex;
            var value = ReadValue(ref reader, $"{loader}.{field}", fieldType);
            var (line, column) = PositionOf(valueAt);
            _values.Add(new TuningValue(loader, field, value, line, column));
        }

        _field = null;
    }

    private object ReadValue(ref Utf8JsonReader reader, string name, Type fieldType)
    {
        if (fieldType == typeof(float))
        {
            return ReadFloat(ref reader, name, "must be a number");
        }

        if (fieldType == typeof(int))
        {
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var whole))
            {
                return whole;
            }

            throw Error(reader.TokenStartIndex, $"{name} must be a whole number, found {Describe(ref reader)}.");
        }

        if (fieldType == typeof(bool))
        {
            return reader.TokenType switch
            {
                JsonTokenType.True => true,
                JsonTokenType.False => false,
                _ => throw Error(reader.TokenStartIndex, $"{name} must be true or false, found {Describe(ref reader)}."),
            };
        }

        if (fieldType == typeof(Rgba))
        {
            return ReadColour(ref reader, name);
        }

        throw Error(reader.TokenStartIndex, $"{name} is a {fieldType.Name}, which the tuning file cannot set.");
    }

    private float ReadFloat(ref Utf8JsonReader reader, string name, string expectation)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var number) && float.IsFinite(number))
        {
            return number;
        }

        throw Error(reader.TokenStartIndex, $"{name} {expectation}, found {Describe(ref reader)}.");
    }

    private Rgba ReadColour(ref Utf8JsonReader reader, string name)
    {
        const string Shape = "must be a colour of 4 numbers from 0 to 1 [red, green, blue, alpha]";
        var at = reader.TokenStartIndex;
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw Error(at, $"{name} {Shape}, found {Describe(ref reader)}.");
        }

        Span<float> channels = stackalloc float[4];
        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var channelAt = reader.TokenStartIndex;
            var channel = ReadFloat(ref reader, $"{name}[{count}]", "must be a number from 0 to 1");
            if (channel is < 0f or > 1f)
            {
                throw Error(channelAt, $"{name}[{count}] must be a number from 0 to 1, found {Describe(ref reader)}.");
            }

            if (count < channels.Length)
            {
                channels[count] = channel;
            }

            count++;
        }

        if (count != channels.Length)
        {
            throw Error(at, $"{name} {Shape}, found {count} {(count == 1 ? "number" : "numbers")}.");
        }

        return new Rgba(channels[0], channels[1], channels[2], channels[3]);
    }

    private TuningFileException Malformed(JsonException error)
    {
        var line = (int)(error.LineNumber ?? 0) + 1;
        var column = (int)(error.BytePositionInLine ?? 0) + 1;
        var reason = error.Message;
        var cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut >= 0)
        {
            reason = reason[..cut];
        }

        var where = _loader is null ? string.Empty : _field is null ? $" in {_loader}" : $" in {_loader}.{_field}";
        return new TuningFileException($"{_fileName}:{line}:{column}: the file is not valid JSON{where}: {reason.Trim()}", error);
    }

    private TuningFileException Error(long offset, string message)
    {
        var (line, column) = PositionOf(offset);
        return new TuningFileException($"{_fileName}:{line}:{column}: {message}");
    }

    private (int Line, int Column) PositionOf(long offset)
    {
        var before = _json.Span[..(int)offset];
        var lineStart = before.LastIndexOf((byte)'\n') + 1;
        var line = before.Count((byte)'\n') + 1;
        var column = Encoding.UTF8.GetCharCount(before[lineStart..]) + 1;
        return (line, column);
    }

    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => $"\"{reader.GetString()}\"",
        JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.Null => "null",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        _ => reader.TokenType.ToString().ToLower(CultureInfo.InvariantCulture),
    };
}
