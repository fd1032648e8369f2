using RingBrawl.Platform.Meshes;
using Material = RingBrawl.Platform.Meshes.Material;
using Mesh = RingBrawl.Platform.Meshes.Mesh;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// Everything drawn this frame with one mesh and one shading: one instanced draw. A material with named
/// floats (uniforms) gets a batch of its own, since those are set once per draw. Each instance keeps its
/// distance from the eye, so the batch can be drawn nearest first.
/// </summary>
internal sealed class DrawBatch(Mesh mesh, Shading shading, Material? uniforms)
{
    private InstanceData[] _instances = new InstanceData[8];
    private float[] _distances = new float[8];

    public Mesh Mesh { get; } = mesh;

    public Shading Shading { get; } = shading;

    /// <summary>The material whose named floats this batch sets; null for a batch without any.</summary>
    public Material? Uniforms { get; } = uniforms;

    public int Count { get; private set; }

    /// <summary>How far the nearest instance's centre lies from the eye; infinity for an empty batch.</summary>
    public float Nearest { get; private set; } = float.PositiveInfinity;

    /// <summary>Where this frame's instances start in the frame's instance buffer.</summary>
    public int First { get; set; }

    /// <summary>The last frame that drew anything from this batch.</summary>
    public int LastUsedFrame { get; set; }

    public ReadOnlySpan<InstanceData> Instances => _instances.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        Nearest = float.PositiveInfinity;
    }

    public void Add(in InstanceData instance, float distance = 0f)
    {
        if (Count == _instances.Length)
        {
            Array.Resize(ref _instances, _instances.Length * 2);
            Array.Resize(ref _distances, _instances.Length);
        }

        _distances[Count] = distance;
        _instances[Count++] = instance;
        Nearest = MathF.Min(Nearest, distance);
    }

    /// <summary>Puts the instances in order of their distance, nearest first; a draw keeps its instances' order.</summary>
    public void SortNearestFirst() => Array.Sort(_distances, _instances, 0, Count);

    /// <summary>
    /// Orders batches by their nearest instance. A comparison rather than a comparer: a list sorted with a
    /// comparer makes a delegate of it for every sort.
    /// </summary>
    public static Comparison<DrawBatch> NearestFirst { get; } = static (a, b) => a.Nearest.CompareTo(b.Nearest);
}
