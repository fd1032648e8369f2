using RingBrawl.Platform.Meshes;
using Material = RingBrawl.Platform.Meshes.Material;
using Mesh = RingBrawl.Platform.Meshes.Mesh;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// Everything drawn this frame with one mesh and one shading: one instanced draw. A material with named
/// floats (uniforms) gets a batch of its own, since those are set once per draw.
/// </summary>
internal sealed class DrawBatch(Mesh mesh, Shading shading, Material? uniforms)
{
    private InstanceData[] _instances = new InstanceData[8];

    public Mesh Mesh { get; } = mesh;

    public Shading Shading { get; } = shading;

    /// <summary>The material whose named floats this batch sets; null for a batch without any.</summary>
    public Material? Uniforms { get; } = uniforms;

    public int Count { get; private set; }

    /// <summary>Where this frame's instances start in the frame's instance buffer.</summary>
    public int First { get; set; }

    /// <summary>The last frame that drew anything from this batch.</summary>
    public int LastUsedFrame { get; set; }

    public ReadOnlySpan<InstanceData> Instances => _instances.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in InstanceData instance)
    {
        if (Count == _instances.Length)
        {
            Array.Resize(ref _instances, _instances.Length * 2);
        }

        _instances[Count++] = instance;
    }
}
