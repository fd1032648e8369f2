using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Meshes;

/// <summary>
/// The look of a mesh: a colour, a shading model and named float properties that the renderer passes to
/// the shader as uniforms of the same name (so "_FarPlane" on a material is "_FarPlane" in the shader).
/// </summary>
public sealed class Material : IShaderFloats
{
    private readonly List<KeyValuePair<string, float>> _floats = [];

    public Material(string name, Rgba color, Shading shading = Shading.Lit)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Color = color;
        Shading = shading;
    }

    public string Name { get; set; }

    public Rgba Color { get; set; }

    public Shading Shading { get; set; }

    /// <summary>How many named float properties are set; with <see cref="GetFloatAt"/> this walks them without allocating.</summary>
    public int FloatCount => _floats.Count;

    public KeyValuePair<string, float> GetFloatAt(int index) => _floats[index];

    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        var index = IndexOf(name);
        if (index >= 0)
        {
            _floats[index] = new KeyValuePair<string, float>(name, value);
        }
        else
        {
            _floats.Add(new KeyValuePair<string, float>(name, value));
        }
    }

    /// <summary>The property's value, or 0 when it was never set.</summary>
    public float GetFloat(string name)
    {
        var index = IndexOf(name);
        return index >= 0 ? _floats[index].Value : 0f;
    }

    public bool HasFloat(string name) => IndexOf(name) >= 0;

    /// <summary>An independent copy; changing it leaves this material as it is.</summary>
    public Material Clone()
    {
        var copy = new Material(Name, Color, Shading);
        copy._floats.AddRange(_floats);
        return copy;
    }

    public override string ToString() => Name;

    // Materials carry a handful of properties, so a linear scan beats hashing.
    private int IndexOf(string name)
    {
        for (var i = 0; i < _floats.Count; i++)
        {
            if (string.Equals(_floats[i].Key, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
