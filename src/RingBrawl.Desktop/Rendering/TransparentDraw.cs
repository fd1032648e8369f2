using RingBrawl.Platform.Meshes;

namespace RingBrawl.Desktop.Rendering;

/// <summary>A blended draw held back until everything opaque is down, then drawn farthest first.</summary>
internal readonly record struct TransparentDraw(Mesh Mesh, Material Material, InstanceData Instance, float DistanceSquared)
{
    public static IComparer<TransparentDraw> FarthestFirst { get; } = Comparer<TransparentDraw>.Create(
        static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
}
