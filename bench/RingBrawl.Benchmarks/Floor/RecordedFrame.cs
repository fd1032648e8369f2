using System.Numerics;

namespace RingBrawl.Benchmarks.Floor;

/// <summary>Where one frame's batches and quads sit in a <see cref="FloorRecording"/>, with its view.</summary>
internal readonly record struct RecordedFrame(Matrix4x4 View, Matrix4x4 Projection, int FirstBatch, int BatchCount, int FirstQuad, int QuadCount);
