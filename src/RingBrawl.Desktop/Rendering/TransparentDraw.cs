using System.Numerics;
using RingBrawl.Platform.Meshes;
using RlMesh = Raylib_cs.Mesh;

namespace RingBrawl.Desktop.Rendering;

/// <summary>A blended draw held back until everything opaque is down, then drawn farthest first.</summary>
internal readonly record struct TransparentDraw(RlMesh Mesh, Material Material, Matrix4x4 Model, float DistanceSquared)
{
    public static IComparer<TransparentDraw> FarthestFirst { get; } = Comparer<TransparentDraw>.Create(
        static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
}
