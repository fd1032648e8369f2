/*
 * Identifies a batch by value: equal mesh, shading and uniforms make equal keys.
 */
using RingBrawl.Platform.Meshes;

namespace RingBrawl.Desktop.Rendering;

internal readonly record struct DrawBatchKey(Mesh Mesh, Shading Shading, Material? Uniforms);
