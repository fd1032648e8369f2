using RingBrawl.Platform.Scenes;

namespace RingBrawl.Startup;

/// <summary>
/// A settings loader's fields as the tuning file knows them, in the order the loader declares them: the one
/// place that maps the file's keys to the loader's fields and holds each field's range.
/// </summary>
public abstract class TuningTable
{
    private readonly List<TuningField> _fields = [];

    private protected TuningTable(Type loaderType)
    {
        LoaderType = loaderType;
        LoaderName = loaderType.Name;
    }

    public Type LoaderType { get; }

    /// <summary>The loader's class name, which names its object in the file.</summary>
    public string LoaderName { get; }

    public IReadOnlyList<TuningField> Fields => _fields;

    /// <summary>A new loader with its own defaults, to add to a scene or to read the defaults from.</summary>
    public abstract Component Create();

    public abstract bool IsLoaderOf(Component component);

    /// <summary>The loader's tuning field of that name, or null.</summary>
    public TuningField? Find(string name) => _fields.Find(field => field.Name == name);

    /// <summary>
    /// The fields that have no built-in default, so a tuning file must set them: those a new loader leaves at
    /// zero without saying that zero is meant.
    /// </summary>
    public IReadOnlyList<TuningField> WithoutDefault()
    {
        var fresh = Create();
        return [.. _fields.Where(field => !field.ZeroByDefault && field.IsZeroIn(fresh))];
    }

    private protected void AddField(TuningField field)
    {
        if (Find(field.Name) is not null)
        {
            throw new InvalidOperationException($"{LoaderName} lists {field.Name} twice.");
        }

        _fields.Add(field);
    }
}
