using System.Numerics;
using System.Runtime.InteropServices;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// What one drawn instance hands the vertex shader: its Raylib-space model matrix (System.Numerics' rows,
/// which are the columns the shader reads) and its colour.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData(Matrix4x4 model, Vector4 color)
{
    public const int ColorOffset = 64;

    public Matrix4x4 Model = model;
    public Vector4 Color = color;

    public static int Size => Marshal.SizeOf<InstanceData>();
}
