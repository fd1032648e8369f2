using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Meshes;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshHolder"/> with a material. Many renderers share one
/// material until one of them asks for <see cref="Material"/>: from then on it draws its own copy, so a
/// fighter flashing red does not turn every fighter red.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material? _material;
    private bool _ownsMaterial;

    /// <summary>The material drawn; after <see cref="Material"/> was first read, this renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own copy of the material, made from the shared one on first access.</summary>
    public Material? Material
    {
        get
        {
            if (!_ownsMaterial && _material is not null)
            {
                _material = _material.Clone();
                _ownsMaterial = true;
            }

            return _material;
        }
        set
        {
            _material = value;
            _ownsMaterial = value is not null;
        }
    }

    /// <summary>Whether the mesh darkens what lies below it once the renderer has a shadow pass.</summary>
    public bool CastShadows { get; set; } = true;
}
