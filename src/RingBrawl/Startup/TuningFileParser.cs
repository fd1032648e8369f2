/*
 * Turns the bytes of a tuning file into a flat list of TuningValue, or throws a
 * TuningFileException at a mistake it finds. Parse is the way in: it checks the encoding, walks
 * the JSON in one forward pass (ReadFile per loader, ReadLoader per field, ReadValue per value)
 * and, if asked, then looks for fields that had to be set. One instance serves one file, and its
 * fields hold the values so far and the loader and field being read. Positions are kept as byte
 * offsets into _json, which PositionOf turns into line and column.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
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
    /// <summary>
    /// With Skip the reader returns no comment tokens, so the loops below need not expect any.
    /// </summary>
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Ordinal, so a loader's name must match in case too.
    /// </summary>
    private static readonly FrozenDictionary<string, TuningTable> Loaders =
        SettingsLoaders.Tables.ToFrozenDictionary(static table => table.LoaderName, StringComparer.Ordinal);

    /// <summary>
    /// The text without its byte order mark; offsets count from the start of this slice.
    /// </summary>
    private readonly ReadOnlyMemory<byte> _json;
    private readonly string _fileName;
    private readonly List<TuningValue> _values = [];

    // Where each loader's name stands, so a field it leaves out can be reported there.
    private readonly Dictionary<string, long> _loaderOffsets = new(StringComparer.Ordinal);
    /// <summary>
    /// Offset of the file's opening brace, where a loader that is absent altogether is reported.
    /// </summary>
    private long _rootOffset;
    /// <summary>
    /// What is being read, or null outside it. Only Malformed uses these two, because a
    /// JsonException does not know the loader or field.
    /// </summary>
    private string? _loader;
    private string? _field;

    private TuningFileParser(ReadOnlyMemory<byte> json, string fileName)
    {
        // Utf8JsonReader takes a byte order mark for an invalid first character, so it is cut off
        // before anything is read or counted.
        _json = json.Span.StartsWith(Encoding.UTF8.Preamble) ? json[Encoding.UTF8.Preamble.Length..] : json;
        _fileName = fileName;
    }

    /// <param name="requireEveryField">
    /// Whether every field without a built-in default must be set: true for a file the game runs with,
    /// false for a partial set of values.
    /// </param>
    public static List<TuningValue> Parse(ReadOnlyMemory<byte> json, string fileName, bool requireEveryField)
    {
        var parser = new TuningFileParser(json, fileName);

        // The JSON reader only checks the encoding of a string when the string is read, and then throws
        // something other than a JSON error; checking the whole file first reports it like any mistake.
        parser.RequireUtf8();
        var reader = new Utf8JsonReader(parser._json.Span, ReaderOptions);
        try
        {
            // The reader is a struct that holds its own position. It goes by ref through each
            // method, since a copy would advance alone and leave the caller on the old token.
            parser.ReadFile(ref reader);
        }
        catch (JsonException error)
        {
            throw parser.Malformed(error);
        }

        // Has to follow the whole read, because it compares the tables with the finished _values
        // and _loaderOffsets.
        if (requireEveryField)
        {
            parser.RequireFieldsWithoutDefault();
        }

        return parser._values;
    }

    private void RequireUtf8()
    {
        var text = _json.Span;
        if (Utf8.IsValid(text))
        {
            return;
        }

        // Steps over whole characters up to the first one that fails to decode. IsValid has
        // returned false, so the loop stops before the end and text[offset] exists. For the bytes
        // 7B 22 FF the offset goes 0, 1, 2 and 0xFF is reported at column 3.
        var offset = 0;
        while (Rune.DecodeFromUtf8(text[offset..], out _, out var consumed) == System.Buffers.OperationStatus.Done)
        {
            offset += consumed;
        }

        throw Error(offset, $"the file is not UTF-8 text: byte 0x{text[offset]:X2} here does not belong to a character.");
    }

    private void RequireFieldsWithoutDefault()
    {
        // Stops at the first loader with gaps, in table order, but names all of that loader's
        // missing fields at once.
        foreach (var table in SettingsLoaders.Tables)
        {
            var loader = table.LoaderName;
            var missing = table.WithoutDefault()
                .Select(static field => field.Name)
                .Where(field => !_values.Exists(value => value.Loader == loader && value.Field == field))
                .ToList();
            if (missing.Count == 0)
            {
                continue;
            }

            var names = ListOf(missing);
            var verb = missing.Count == 1 ? "has" : "have";
            // A loader that is in the file is reported at its name, an absent one at the root
            // brace.
            throw _loaderOffsets.TryGetValue(loader, out var at)
                ? Error(at, $"{loader} leaves out {names}, which {verb} no default.")
                : Error(_rootOffset, $"the file leaves out {loader}, whose {names} {verb} no default.");
        }
    }

    /// <summary>
    /// Gives "a", "a and b" or "a, b and c". The list must not be empty; the caller skips that
    /// case.
    /// </summary>
    private static string ListOf(List<string> names) =>
        names.Count == 1 ? names[0] : $"{string.Join(", ", names[..^1])} and {names[^1]}";

    private void ReadFile(ref Utf8JsonReader reader)
    {
        // A file without any value makes the reader throw, which reports it as malformed.
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw Error(reader.TokenStartIndex, $"the file must be one object with an entry per loader, found {Describe(ref reader)}.");
        }

        _rootOffset = reader.TokenStartIndex;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var at = reader.TokenStartIndex;
            var name = reader.GetString()!;
            _loader = name;
            _field = null;
            if (!Loaders.TryGetValue(name, out var table))
            {
                throw Error(at, $"unknown loader {EchoedText.Quoted(name)}; the loaders are {string.Join(", ", Loaders.Keys)}.");
            }

            // The JSON reader accepts repeated keys, so this set has to catch them; otherwise both
            // entries would land in _values.
            if (!seen.Add(name))
            {
                throw Error(at, $"{name} appears twice.");
            }

            _loaderOffsets[name] = at;

            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw Error(reader.TokenStartIndex, $"{name} must be an object of its fields, found {Describe(ref reader)}.");
            }

            ReadLoader(ref reader, name, table);
        }

        // Cleared so that a syntax error after the root object is not blamed on the last loader.
        _loader = null;
        _field = null;

        // Anything after the closing brace other than comments is malformed, and the reader says so.
        while (reader.Read())
        {
        }
    }

    /// <summary>
    /// Starts with the reader on the loader's opening brace and leaves it on the closing one, so
    /// the next Read in ReadFile gives the next loader or the end.
    /// </summary>
    private void ReadLoader(ref Utf8JsonReader reader, string loader, TuningTable table)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var at = reader.TokenStartIndex;
            var field = reader.GetString()!;
            _field = field;
            var tuningField = table.Find(field)
                ?? throw Error(at, $"{loader} has no field {EchoedText.Quoted(field)}.");
            if (!seen.Add(field))
            {
                throw Error(at, $"{loader}.{field} is set twice.");
            }

            reader.Read();
            // Taken before the value is read, because a colour moves the reader on to its closing
            // bracket.
            var valueAt = reader.TokenStartIndex;
            var value = ReadValue(ref reader, $"{loader}.{field}", tuningField.ValueType);
            // Only numbers have a range, and a number is a single token, so the reader still
            // stands on it and Describe can echo it.
            if (tuningField.Range is { } range && !range.Contains(value))
            {
                throw Error(valueAt, $"{loader}.{field} must be {range.Describe()}, found {Describe(ref reader)}.");
            }

            var (line, column) = PositionOf(valueAt);
            _values.Add(new TuningValue(loader, field, value, line, column));
        }

        // A syntax error after this loader's closing brace would otherwise be blamed on its last
        // field.
        _field = null;
    }

    /// <summary>
    /// The boxed result must have exactly the field's type, because TuningField.Write unboxes it
    /// with a cast: a 3 for a float field comes back as the float 3, not as an int.
    /// </summary>
    private object ReadValue(ref Utf8JsonReader reader, string name, Type fieldType)
    {
        if (fieldType == typeof(float))
        {
            return ReadFloat(ref reader, name, "must be a number");
        }

        if (fieldType == typeof(int))
        {
            // The token type is tested first because TryGetInt32 throws on anything but a number.
            // It returns false for 1.5 and for 3000000000, which does not fit an int.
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

        // The tables' Add methods accept only the four types handled above; a new kind of field
        // needs its own branch here.
        throw Error(reader.TokenStartIndex, $"{name} is a {fieldType.Name}, which the tuning file cannot set.");
    }

    private float ReadFloat(ref Utf8JsonReader reader, string name, string expectation)
    {
        // A number too large for a float, such as 1e39, can parse as infinity, so IsFinite is what
        // refuses it.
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

            // Surplus numbers are still checked and counted but not stored, so five of them give
            // "found 5 numbers" instead of an index out of range.
            if (count < channels.Length)
            {
                channels[count] = channel;
            }

            count++;
        }

        // Reported at the opening bracket, as the reader has already reached the closing one.
        if (count != channels.Length)
        {
            throw Error(at, $"{name} {Shape}, found {count} {(count == 1 ? "number" : "numbers")}.");
        }

        return new Rgba(channels[0], channels[1], channels[2], channels[3]);
    }

    private TuningFileException Malformed(JsonException error)
    {
        // JsonException counts lines and positions from 0, so its 0 and 4 become 1:5.
        var line = (int)(error.LineNumber ?? 0) + 1;
        var column = (int)(error.BytePositionInLine ?? 0) + 1;
        var reason = error.Message;
        // The reader ends its message with its own zero-based position, which would contradict the
        // one put in front.
        var cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut >= 0)
        {
            reason = reason[..cut];
        }

        // The loader and field being read are known names by the time the reader can fail inside them.
        var where = _loader is null ? string.Empty : _field is null ? $" in {_loader}" : $" in {_loader}.{_field}";
        return new TuningFileException(
            $"{_fileName}:{line}:{column}: the file is not valid JSON{where}: {EchoedText.Escaped(reason.Trim())}", error);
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

    /// <summary>
    /// Numbers are echoed from the raw bytes, so the message shows them as the file writes them,
    /// not as parsed.
    /// </summary>
    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => EchoedText.Quoted(reader.GetString()!),
        JsonTokenType.Number => EchoedText.Bare(Encoding.UTF8.GetString(reader.ValueSpan)),
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.Null => "null",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        _ => reader.TokenType.ToString().ToLower(CultureInfo.InvariantCulture),
    };
}
