using System.Numerics;
using Raylib_cs;
using RingBrawl.Desktop.Rendering;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Benchmarks.Floor;

/// <summary>
/// The machine's floor for the game's picture: a recorded frame's batches drawn the plainest way Raylib-cs
/// offers (one DrawMeshInstanced a batch, one flat colour, straight into the window with the depth test on),
/// the sky dome among them, then one coloured quad for each interface command. No pre-pass, no off-screen
/// picture, no lighting: what drawing the same instances and triangles costs at the least.
/// </summary>
internal sealed unsafe class FloorRenderer : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse;
        }
        """;

    private readonly MeshCache _meshes = new();
    private readonly Shader _shader;
    private readonly Camera3D _placeholder = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
    private Material _material;

    public FloorRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The floor's shader did not compile; the graphics driver's reason is in the log above.");
        }

        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>Draws recorded frame <paramref name="index"/>; between BeginDrawing and EndDrawing.</summary>
    public void Draw(FloorRecording recording, int index)
    {
        var frame = recording[index];
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginMode3D(_placeholder);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.View));
        fixed (Matrix4x4* placements = recording.Placements)
        {
            for (var i = frame.FirstBatch; i < frame.FirstBatch + frame.BatchCount; i++)
            {
                var batch = recording.Batch(i);
                if (!_meshes.TryGet(batch.Mesh, out var mesh))
                {
                    continue;
                }

                // The dome is seen from inside.
                if (batch.Sky)
                {
                    Rlgl.DisableBackfaceCulling();
                }

                _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(new Rgba(batch.Color.X, batch.Color.Y, batch.Color.Z, batch.Color.W));
                Raylib.DrawMeshInstanced(mesh, _material, placements + batch.First, batch.Count);
                if (batch.Sky)
                {
                    Rlgl.EnableBackfaceCulling();
                }
            }
        }

        Rlgl.DisableBackfaceCulling();
        DrawQuads(recording, frame, world: true);
        Raylib.EndMode3D();
        DrawQuads(recording, frame, world: false);
        Rlgl.EnableBackfaceCulling();
        _meshes.EndFrame();
    }

    public void Dispose()
    {
        _meshes.Dispose();

        // Unloading the material unloads its shader, the floor's own, with it.
        Raylib.UnloadMaterial(_material);
    }

    private static void DrawQuads(FloorRecording recording, in RecordedFrame frame, bool world)
    {
        for (var i = frame.FirstQuad; i < frame.FirstQuad + frame.QuadCount; i++)
        {
            var quad = recording.Quad(i);
            if (quad.World != world)
            {
                continue;
            }

            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A);
            Rlgl.Vertex3f(quad.A.X, quad.A.Y, quad.A.Z);
            Rlgl.Vertex3f(quad.B.X, quad.B.Y, quad.B.Z);
            Rlgl.Vertex3f(quad.C.X, quad.C.Y, quad.C.Z);
            Rlgl.Vertex3f(quad.D.X, quad.D.Y, quad.D.Z);
            Rlgl.End();
        }

        Rlgl.DrawRenderBatchActive();
    }
}
