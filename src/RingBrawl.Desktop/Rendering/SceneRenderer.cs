using System.Numerics;
using Raylib_cs;
using RingBrawl.Desktop.Diagnostics;
using RingBrawl.Desktop.Rendering.Particles;
using RingBrawl.Desktop.Rendering.Ui;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Rendering;
using Camera = RingBrawl.Platform.Rendering.Camera;
using Material = RingBrawl.Platform.Meshes.Material;
using Mesh = RingBrawl.Platform.Meshes.Mesh;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// Draws what the engine's scenes hold, seen from the main camera: every active mesh renderer in view, nearest
/// first, the sky, soft blob shadows under figures, attack areas marked on the ground, blended materials
/// farthest first, particles and world-space canvases, all through the edge-smoothing pass; then the screen
/// canvases over the whole window. Meshes go down instanced, one draw per mesh and shading, from one upload
/// of the frame's instances. Needs an open window.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    /// <summary>The largest bounding radius, in metres, of a mesh left out when it crowds the camera: a corner post's is 1.3 (its unit mesh stretched to 1.55 m).</summary>
    private const float CrowdingRadius = 1.5f;

    /// <summary>How near, in metres past the near plane, a small mesh may come before it is left out.</summary>
    private const float CrowdingMargin = 1f;

    private static readonly Rgba NoCameraColor = new(0.02f, 0.02f, 0.03f);
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));

    private readonly ShaderLibrary _shaders = new();
    private readonly MeshCache _meshes = new();
    private readonly ParticleRenderer _particles = new();
    private readonly InterfaceRenderer _interface;
    private readonly EdgeSmoothing _smoothing = new();
    private readonly RendererTable _table = new();
    private readonly MeshBounds _bounds = new();
    private readonly InstanceBuffer _instances = new();
    private readonly Dictionary<DrawBatchKey, DrawBatch> _batches = [];
    private readonly List<DrawBatch> _batchOrder = new(64);
    private readonly List<DrawBatch> _opaque = new(64);
    private readonly List<DrawBatchKey> _released = new(16);
    private readonly DrawBatch _blobs;
    private readonly List<Camera> _cameras = new(4);
    private readonly List<Light> _lights = new(2);
    private readonly List<BlobShadow> _shadows = new(16);
    private readonly List<TransparentDraw> _transparent = new(64);
    private ViewProjection _lastView;
    private int _frame;

    // Raylib sets up 3D drawing from a camera; the real matrices replace its result straight after.
    private readonly Camera3D _placeholder = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);

    /// <summary>Needs an open window; with a cache folder, the font atlases are read from and kept there.</summary>
    public SceneRenderer(string? fontCacheFolder = null, ErrorLog? log = null)
    {
        _interface = new InterfaceRenderer(fontCacheFolder, log);
        _blobs = new DrawBatch(PrimitiveMeshes.Disc(0.5f, 32), Shading.Transparent, null);
    }

    /// <summary>Draws issued for meshes in the last frame; a batched scene issues one per mesh and shading.</summary>
    public int LastMeshDraws { get; private set; }

    /// <summary>How often the table of renderers was built anew; a steady scene builds it once.</summary>
    public int RendererTableRebuilds => _table.Rebuilds;

    /// <summary>What the last frame with a camera drew, for a measuring tool that draws the same another way.</summary>
    public DrawnFrame LastFrame => new(_batchOrder, _blobs, _transparent, _lastView, _interface.Commands);

    public void Draw(Engine engine, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _interface.Build(engine);
        var camera = Camera.FindMain(engine, _cameras);
        if (camera is null)
        {
            // Menus without a 3D view still show their screen canvases.
            Raylib.ClearBackground(ColorConversion.ToRaylib(NoCameraColor));
            _interface.DrawScreen(engine.ScreenHeight);
            return;
        }

        _smoothing.Begin(width, height);
        Raylib.ClearBackground(ColorConversion.ToRaylib(camera.Background));
        var view = ViewProjection.For(camera, width / (float)Math.Max(height, 1));
        _lastView = view;
        _shaders.ApplyScene(Lighting(engine, camera, view), view.View * view.Projection);

        Raylib.BeginMode3D(_placeholder);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));

        _table.Refresh(engine);
        Collect(engine, view);
        LastMeshDraws = 0;
        DrawMeshes();
        _particles.Draw(engine, camera);
        _interface.DrawWorld();

        Raylib.EndMode3D();
        _smoothing.End();
        _interface.DrawScreen(engine.ScreenHeight);
        _meshes.EndFrame();
        ReleaseUnusedBatches();
    }

    /// <summary>
    /// The host's diagnostics over the finished picture, in the bottom right corner (<see cref="DiagnosticsPanelLayout"/>);
    /// after <see cref="Draw"/>.
    /// </summary>
    /// <summary>The diagnostics overlay, clear of <paramref name="keepClear"/> (the buttons on screen, in pixels, y down).</summary>
    public void DrawDiagnostics(ReadOnlySpan<char> text, int width, int height, IReadOnlyList<System.Drawing.RectangleF> keepClear) =>
        _interface.DrawCornerPanel(text, DiagnosticsPanelLayout.FontSize(width, height), width, height, keepClear);

    public void Dispose()
    {
        _interface.Dispose();
        _particles.Dispose();
        _instances.Dispose();
        _smoothing.Dispose();
        _meshes.Dispose();
        _shaders.Dispose();
    }

    private SceneLighting Lighting(Engine engine, Camera camera, ViewProjection view)
    {
        _lights.Clear();
        engine.CollectActive(_lights);
        var light = _lights.Count > 0 ? _lights[0] : null;
        _lights.Clear();
        var direction = light?.Direction ?? DefaultLightDirection;
        var fog = camera.FogEnd > camera.FogStart ? new Vector2(camera.FogStart, camera.FogEnd) : Vector2.Zero;
        // Unit length, so that no pixel has to make it so.
        return new SceneLighting(
            Vector3.Normalize(Handedness.ToRaylib(direction)),
            light is null ? new Vector3(0.9f) : ColorConversion.ToVector(light.Color, light.Intensity),
            light is null ? new Vector3(0.3f) : ColorConversion.ToVector(light.AmbientColor),
            view.RaylibEye,
            ColorConversion.ToVector(camera.Background),
            fog);
    }

    /// <summary>Sorts this frame's meshes into their batches, the blended ones into a list, and lays out the instances.</summary>
    private void Collect(Engine engine, ViewProjection view)
    {
        foreach (var batch in _batchOrder)
        {
            batch.Clear();
        }

        _blobs.Clear();
        _transparent.Clear();
        var frustum = ViewFrustum.From(view.View * view.Projection);
        for (var i = 0; i < _table.Count; i++)
        {
            var entry = _table[i];
            var material = entry.Renderer.SharedMaterial;
            var holder = entry.Holder;
            if (material is null || holder?.Mesh is not { } mesh || !holder.IsActive)
            {
                continue;
            }

            var model = Handedness.ModelToRaylib(_table.WorldOf(entry));
            var (centre, radius) = _bounds.Placed(mesh, model);
            // A small thing right in front of the camera (a corner post under the lowered winning camera) would
            // fill a corner of the picture with a grey block; it is left out, as an eye looks past it. Large
            // ones (the canvas, the apron, the ropes) stay.
            var seen = frustum.Sees(centre, radius) && !(radius <= CrowdingRadius && frustum.Crowds(centre, radius, CrowdingMargin));
            var instance = new InstanceData(model, material.Color.ToVector4());
            if (material.Shading == Shading.Transparent)
            {
                if (seen)
                {
                    _transparent.Add(new TransparentDraw(mesh, material, instance, Vector3.DistanceSquared(model.Translation, view.RaylibEye)));
                }

                continue;
            }

            var uniforms = material.FloatCount > 0 ? material : null;
            var target = entry.Batch;
            if (target is null || !ReferenceEquals(target.Mesh, mesh) || target.Shading != material.Shading || !ReferenceEquals(target.Uniforms, uniforms))
            {
                target = BatchFor(new DrawBatchKey(mesh, material.Shading, uniforms));
                entry.Batch = target;
            }

            // A batch out of sight for a while is still in use: it is kept for when the camera turns back.
            target.LastUsedFrame = _frame;
            if (seen)
            {
                target.Add(instance, Vector3.Distance(centre, view.RaylibEye));
            }
        }

        CollectBlobShadows(engine);
        _transparent.Sort(TransparentDraw.FarthestFirst);

        _opaque.Clear();
        foreach (var batch in _batchOrder)
        {
            if (batch.Count > 0 && batch.Shading is Shading.Lit or Shading.Unlit)
            {
                batch.SortNearestFirst();
                _opaque.Add(batch);
            }
        }

        _opaque.Sort(Rendering.DrawBatch.NearestFirst);
        _instances.Clear();
        foreach (var batch in _batchOrder)
        {
            if (batch.Count > 0)
            {
                batch.First = _instances.Add(batch.Instances);
                batch.LastUsedFrame = _frame;
            }
        }

        _blobs.First = _instances.Add(_blobs.Instances);
        foreach (var draw in _transparent)
        {
            _instances.Add([draw.Instance]);
        }

        _instances.Upload();
    }

    private void CollectBlobShadows(Engine engine)
    {
        _shadows.Clear();
        engine.CollectActive(_shadows);
        foreach (var shadow in _shadows)
        {
            var position = shadow.Node.Position;
            var height = MathF.Max(position.Y - shadow.GroundHeight, 0f);
            var fade = shadow.FadeHeight > 0f ? Math.Clamp(1f - (height / shadow.FadeHeight), 0f, 1f) : 1f;
            if (fade <= 0f || shadow.Opacity <= 0f)
            {
                continue;
            }

            // A figure in the air casts a smaller, fainter blob; lifted a hair off the ground against z-fighting.
            var diameter = 2f * shadow.Radius * (0.6f + (0.4f * fade));
            var placement = Matrix4x4.CreateScale(diameter, 1f, diameter)
                * Matrix4x4.CreateTranslation(position.X, shadow.GroundHeight + 0.008f, position.Z);
            var opacity = Math.Clamp(shadow.Opacity * fade, 0f, 1f);
            _blobs.Add(new InstanceData(Handedness.ModelToRaylib(placement), new Vector4(0f, 0f, 0f, opacity)));
        }

        _shadows.Clear();
    }

    private void DrawMeshes()
    {
        // Nearest first, so that a surface behind one already drawn fails the depth test before it is shaded:
        // llvmpipe tests depth ahead of the shading as a graphics card does, and the figures, the canvas, the
        // platform and the floor lie in front of each other. Only what is blended reads the picture below it.
        Rlgl.DisableColorBlend();
        foreach (var batch in _opaque)
        {
            DrawBatch(batch.Shading == Shading.Lit ? _shaders.Lit : _shaders.Unlit, batch.Mesh, batch.Uniforms, batch.First, batch.Count);
        }

        // The dome is seen from inside; pushed onto the far plane, it fills only what nothing else covers.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawBatches(Shading.Sky, _shaders.Sky);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();

        DrawBatch(_shaders.Blob, _blobs.Mesh, null, _blobs.First, _blobs.Count);

        // A marked area lies on the canvas under whatever stands there: tested against the depth laid
        // down above, never written to it (depth writes are still off), over the blob shadows.
        DrawBatches(Shading.AreaPreview, _shaders.AreaPreview);
        var first = _blobs.First + _blobs.Count;
        for (var i = 0; i < _transparent.Count; i++)
        {
            var draw = _transparent[i];
            DrawBatch(_shaders.Lit, draw.Mesh, draw.Material.FloatCount > 0 ? draw.Material : null, first + i, 1);
        }

        Rlgl.EnableDepthMask();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
    }

    private void DrawBatches(Shading shading, ShaderProgram program)
    {
        foreach (var batch in _batchOrder)
        {
            if (batch.Shading == shading && batch.Count > 0)
            {
                DrawBatch(program, batch.Mesh, batch.Uniforms, batch.First, batch.Count);
            }
        }
    }

    private void DrawBatch(ShaderProgram program, Mesh source, Material? uniforms, int first, int count)
    {
        if (count == 0 || !_meshes.TryGet(source, out var mesh) || !Rlgl.EnableVertexArray(mesh.VaoId))
        {
            return;
        }

        program.Begin();
        program.SetFloats(uniforms, reset: false);
        _instances.Bind(first);
        unsafe
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        }

        program.SetFloats(uniforms, reset: true);
        LastMeshDraws++;
    }

    private DrawBatch BatchFor(DrawBatchKey key)
    {
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = new DrawBatch(key.Mesh, key.Shading, key.Uniforms);
            _batches.Add(key, batch);
            _batchOrder.Add(batch);
        }

        return batch;
    }

    /// <summary>Now and then lets go of batches nothing has drawn into for a while (a discarded scene's meshes).</summary>
    private void ReleaseUnusedBatches()
    {
        _frame++;
        if (_frame % UnusedFramesBeforeRelease != 0)
        {
            return;
        }

        foreach (var (key, batch) in _batches)
        {
            if (_frame - batch.LastUsedFrame > UnusedFramesBeforeRelease)
            {
                _released.Add(key);
            }
        }

        foreach (var key in _released)
        {
            _batchOrder.Remove(_batches[key]);
            _batches.Remove(key);
            _bounds.Forget(key.Mesh);
        }

        _released.Clear();
    }
}
