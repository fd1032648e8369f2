using System.Numerics;
using RingBrawl.Platform.Meshes;

namespace RingBrawl.Benchmarks.Floor;

/// <summary>One instanced draw of a recorded frame: a mesh, a run of placements and one colour for all of them.</summary>
internal readonly record struct RecordedBatch(Mesh Mesh, bool Sky, Vector4 Color, int First, int Count);
