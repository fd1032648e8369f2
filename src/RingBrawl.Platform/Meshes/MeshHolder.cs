using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Meshes;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshHolder : Component
{
    public Mesh? Mesh { get; set; }
}
