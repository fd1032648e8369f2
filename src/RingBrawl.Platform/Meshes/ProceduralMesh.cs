namespace RingBrawl.Platform.Meshes;

/// <summary>
/// A mesh built by code at run time. Only the type exists so far: the combat hub returns one per special
/// attack for its ground preview; vertices, triangles and normals come with the mesh support.
/// </summary>
public class ProceduralMesh
{
}
