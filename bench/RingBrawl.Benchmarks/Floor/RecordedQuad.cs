using System.Numerics;
using Raylib_cs;

namespace RingBrawl.Benchmarks.Floor;

/// <summary>One interface draw of a recorded frame as a plain coloured quad, its corners in Raylib space (world or window).</summary>
internal readonly record struct RecordedQuad(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Color Color, bool World);
