using System.Numerics;
using RingBrawl.Desktop.Rendering;
using RingBrawl.Desktop.Rendering.Ui;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Meshes;

namespace RingBrawl.Benchmarks.Floor;

/// <summary>
/// The game's frames as its renderer drew them, kept for <see cref="FloorRenderer"/> to draw again: each
/// frame's view, every batch's mesh and instances (the blob shadows and each blended draw included) and one
/// quad for each interface command. Taken from the renderer itself, so the floor stays in step with whatever
/// the game's scene holds. The storage is kept between recordings, so a round records without allocating
/// once the first has grown it.
/// </summary>
internal sealed class FloorRecording
{
    private readonly List<RecordedFrame> _frames = new(256);
    private readonly List<RecordedBatch> _batches = new(256 * 32);
    private readonly List<RecordedQuad> _quads = new(256 * 64);
    private Matrix4x4[] _placements = new Matrix4x4[256 * 1024];
    private int _placementCount;

    public int Count => _frames.Count;

    public RecordedFrame this[int index] => _frames[index];

    public RecordedBatch Batch(int index) => _batches[index];

    public RecordedQuad Quad(int index) => _quads[index];

    /// <summary>The placements in the column order Raylib's instanced draw reads.</summary>
    public Matrix4x4[] Placements => _placements;

    public void Clear()
    {
        _frames.Clear();
        _batches.Clear();
        _quads.Clear();
        _placementCount = 0;
    }

    /// <summary>Keeps what the renderer drew last; the window is <paramref name="screenHeight"/> pixels high.</summary>
    public void Record(in DrawnFrame frame, float screenHeight)
    {
        var firstBatch = _batches.Count;
        var firstQuad = _quads.Count;
        foreach (var batch in frame.Batches)
        {
            Add(batch.Mesh, batch.Shading == Shading.Sky, batch.Instances);
        }

        Add(frame.BlobShadows.Mesh, false, frame.BlobShadows.Instances);
        foreach (var draw in frame.Blended)
        {
            Add(draw.Mesh, false, [draw.Instance]);
        }

        AddQuads(frame.Interface.WorldCommands, OutputSpace.World);
        AddQuads(frame.Interface.ScreenCommands, OutputSpace.Screen(screenHeight));
        _frames.Add(new RecordedFrame(frame.View.View, frame.View.Projection, firstBatch, _batches.Count - firstBatch, firstQuad, _quads.Count - firstQuad));
    }

    /// <summary>What the recorded frames hold on average: batches, instances, triangles and interface quads.</summary>
    public (double Batches, double Instances, double Triangles, double Quads) Mean()
    {
        double instances = 0, triangles = 0;
        foreach (var batch in _batches)
        {
            instances += batch.Count;
            triangles += (double)batch.Count * batch.Mesh.TriangleCount;
        }

        var frames = Math.Max(_frames.Count, 1);
        return (_batches.Count / (double)frames, instances / frames, triangles / frames, _quads.Count / (double)frames);
    }

    private void Add(Mesh mesh, bool sky, ReadOnlySpan<InstanceData> instances)
    {
        if (instances.IsEmpty)
        {
            return;
        }

        if (_placementCount + instances.Length > _placements.Length)
        {
            Array.Resize(ref _placements, Math.Max(_placements.Length * 2, _placementCount + instances.Length));
        }

        // The game's shader reads System.Numerics' rows as columns; Raylib's instanced draw transposes what it is given.
        for (var i = 0; i < instances.Length; i++)
        {
            _placements[_placementCount + i] = Matrix4x4.Transpose(instances[i].Model);
        }

        _batches.Add(new RecordedBatch(mesh, sky, instances[0].Color, _placementCount, instances.Length));
        _placementCount += instances.Length;
    }

    private void AddQuads(ReadOnlySpan<UiDrawCommand> commands, OutputSpace space)
    {
        foreach (ref readonly var command in commands)
        {
            var quad = QuadFrame.For(command, space);
            if (quad.IsEmpty)
            {
                continue;
            }

            // A label with a shadow is two draws in the game, the shadow's and its own.
            var draws = command.Kind == UiDrawKind.Text && command.ShadowOffset != Vector2.Zero && command.ShadowColor.A > 0f ? 2 : 1;
            for (var i = 0; i < draws; i++)
            {
                _quads.Add(new RecordedQuad(
                    quad.At(0f, 0f),
                    quad.At(quad.Width, 0f),
                    quad.At(quad.Width, quad.Height),
                    quad.At(0f, quad.Height),
                    ColorConversion.ToRaylib(command.Color),
                    space.IsWorld));
            }
        }
    }
}
