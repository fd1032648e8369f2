using Raylib_cs;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// One frame's instances, every batch's side by side, sent to the GPU in a single upload. The GPU buffer
/// grows (by doubling) when a frame holds more than it did before, and never shrinks.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int GlFloat = 0x1406;

    private InstanceData[] _staging = new InstanceData[256];
    private uint _buffer;
    private int _gpuCapacity;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Appends the instances and gives back where they start.</summary>
    public int Add(ReadOnlySpan<InstanceData> instances)
    {
        if (Count + instances.Length > _staging.Length)
        {
            Array.Resize(ref _staging, Math.Max(_staging.Length * 2, Count + instances.Length));
        }

        var start = Count;
        instances.CopyTo(_staging.AsSpan(Count));
        Count += instances.Length;
        return start;
    }

    public void Upload()
    {
        if (Count == 0)
        {
            return;
        }

        var size = InstanceData.Size;
        fixed (InstanceData* data = _staging)
        {
            if (Count > _gpuCapacity)
            {
                if (_buffer != 0)
                {
                    Rlgl.UnloadVertexBuffer(_buffer);
                }

                _gpuCapacity = _staging.Length;
                _buffer = Rlgl.LoadVertexBuffer(data, _gpuCapacity * size, true);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(_buffer, data, Count * size, 0);
            }
        }
    }

    /// <summary>Points the bound vertex array's instance attributes at a run of this frame's instances.</summary>
    public void Bind(int first)
    {
        var size = InstanceData.Size;
        var offset = first * size;
        Rlgl.EnableVertexBuffer(_buffer);
        for (var column = 0; column < 4; column++)
        {
            Attribute((uint)(ShaderSources.InstanceModelLocation + column), offset + (column * 16), size);
        }

        Attribute(ShaderSources.InstanceColorLocation, offset + InstanceData.ColorOffset, size);
    }

    public void Dispose()
    {
        if (_buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(_buffer);
            _buffer = 0;
        }
    }

    private static void Attribute(uint location, int offset, int stride)
    {
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }
}
