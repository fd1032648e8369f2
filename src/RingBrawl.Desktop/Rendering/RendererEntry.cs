using RingBrawl.Platform.Meshes;

namespace RingBrawl.Desktop.Rendering;

/// <summary>An active mesh renderer as the renderer keeps it between frames: its holder, its node's slot and its last batch.</summary>
internal sealed class RendererEntry
{
    public MeshRenderer Renderer { get; set; } = null!;

    public MeshHolder? Holder { get; set; }

    /// <summary>The slot of the renderer's node in the table's world matrices.</summary>
    public int NodeIndex { get; set; }

    /// <summary>The batch it went into last frame, reused while its mesh, shading and uniforms stay the same.</summary>
    public DrawBatch? Batch { get; set; }
}
