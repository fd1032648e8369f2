using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Storage;

namespace RingBrawl.Startup;

/// <summary>
/// The designers' tuning values for the settings loaders, read from the game's tuning file. Fields the
/// file leaves out keep the loader's own defaults.
/// </summary>
public sealed class TuningFile
{
    public const string DefaultFileName = "tuning.json";

    /// <summary>The largest tuning file read; the shipped one is a few kilobytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private readonly Dictionary<string, List<TuningValue>> _byLoader;

    private TuningFile(string fileName, List<TuningValue> values)
    {
        FileName = fileName;
        Values = values;
        _byLoader = values.GroupBy(static value => value.Loader, StringComparer.Ordinal)
            .ToDictionary(static group => group.Key, static group => group.ToList(), StringComparer.Ordinal);
    }

    /// <summary>No values at all: every loader keeps its defaults.</summary>
    public static TuningFile Empty { get; } = new(DefaultFileName, []);

    /// <summary>Where the build puts the shipped file, beside the game's assemblies.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Content", DefaultFileName);

    /// <summary>The name that error messages start with.</summary>
    public string FileName { get; }

    /// <summary>Every value in the order the file gives them.</summary>
    public IReadOnlyList<TuningValue> Values { get; }

    public static TuningFile LoadShipped() => Load(ShippedPath);

    /// <summary>
    /// Reads the file the game runs with. Besides every value being checked, every field that has no
    /// built-in default must be set: a zero there would play (fighters that start dead).
    /// </summary>
    public static TuningFile Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var fileName = Path.GetFileName(path);
        byte[] json;
        try
        {
            json = SmallFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new TuningFileException($"{fileName}: cannot be read from {path}: {error.Message}", error);
        }

        return new TuningFile(fileName, TuningFileParser.Parse(json, fileName, requireEveryField: true));
    }

    /// <summary>
    /// Reads a set of values, checked one by one; fields it leaves out keep what the loaders have, also
    /// those without a default, so scenes built in code can tune just what they need.
    /// </summary>
    public static TuningFile Parse(string json, string fileName = DefaultFileName) =>
        Parse(System.Text.Encoding.UTF8.GetBytes(json), fileName);

    /// <inheritdoc cref="Parse(string, string)"/>
    public static TuningFile Parse(ReadOnlyMemory<byte> utf8Json, string fileName = DefaultFileName) =>
        new(fileName, TuningFileParser.Parse(utf8Json, fileName, requireEveryField: false));

    /// <summary>Whether the file sets this field of this loader.</summary>
    public bool Contains(string loader, string field) =>
        _byLoader.TryGetValue(loader, out var values) && values.Exists(value => value.Field == field);

    /// <summary>Sets every value the file holds for the loader's class on the loader's fields, through its tuning table.</summary>
    public void ApplyTo(Component loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        var table = SettingsLoaders.Tables.FirstOrDefault(table => table.IsLoaderOf(loader));
        if (table is null || !_byLoader.TryGetValue(table.LoaderName, out var values))
        {
            return;
        }

        // The parser took only the table's own fields, each of its kind.
        foreach (var value in values)
        {
            table.Find(value.Field)!.Write(loader, value.Value);
        }
    }
}
