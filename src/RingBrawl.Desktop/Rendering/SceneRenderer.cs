using System.Numerics;
using Raylib_cs;
using RingBrawl.Desktop.Rendering.Particles;
using RingBrawl.Desktop.Rendering.Ui;
using RingBrawl.Platform;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Rendering;
using Camera = RingBrawl.Platform.Rendering.Camera;
using Material = RingBrawl.Platform.Meshes.Material;
using Mesh = RingBrawl.Platform.Meshes.Mesh;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// Draws what the engine's scenes hold, seen from the main camera: the sky, every active mesh renderer,
/// soft blob shadows under figures, blended materials farthest first, particles and world-space
/// canvases; then the screen canvases over the whole window. Needs an open window.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Rgba NoCameraColor = new(0.02f, 0.02f, 0.03f);
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));

    private readonly ShaderLibrary _shaders = new();
    private readonly MeshCache _meshes = new();
    private readonly ParticleRenderer _particles = new();
    private readonly InterfaceRenderer _interface = new();
    private readonly Mesh _blobDisc = PrimitiveMeshes.Disc(0.5f, 32);
    private readonly List<Camera> _cameras = new(4);
    private readonly List<Light> _lights = new(2);
    private readonly List<MeshRenderer> _renderers = new(512);
    private readonly List<BlobShadow> _shadows = new(16);
    private readonly List<TransparentDraw> _transparent = new(64);

    // Raylib sets up 3D drawing from a camera; the real matrices replace its result straight after.
    private readonly Camera3D _placeholder = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);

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

        Raylib.ClearBackground(ColorConversion.ToRaylib(camera.Background));
        var view = ViewProjection.For(camera, width / (float)Math.Max(height, 1));
        _shaders.ApplyScene(Lighting(engine, camera, view));

        Raylib.BeginMode3D(_placeholder);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));

        _renderers.Clear();
        engine.CollectActive(_renderers);
        DrawPass(Shading.Sky, view);
        DrawPass(Shading.Lit, view);
        DrawPass(Shading.Unlit, view);
        DrawBlobShadows(engine);
        DrawTransparent();
        _particles.Draw(engine, camera);
        _interface.DrawWorld();

        Raylib.EndMode3D();
        _interface.DrawScreen(engine.ScreenHeight);
        _renderers.Clear();
        _meshes.EndFrame();
    }

    /// <summary>
    /// The host's diagnostics over the finished picture, at the right edge below the interface's top row and the combo;
    /// after <see cref="Draw"/>.
    /// </summary>
    public void DrawDiagnostics(ReadOnlySpan<char> text, int width, int height) =>
        _interface.DrawCornerPanel(text, MathF.Max(12f, height / 54f), width, height * 0.15f);

    public void Dispose()
    {
        _interface.Dispose();
        _particles.Dispose();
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
        return new SceneLighting(
            Handedness.ToRaylib(direction),
            light is null ? new Vector3(0.9f) : ColorConversion.ToVector(light.Color, light.Intensity),
            light is null ? new Vector3(0.3f) : ColorConversion.ToVector(light.AmbientColor),
            view.RaylibEye,
            ColorConversion.ToVector(camera.Background),
            fog);
    }

    private void DrawPass(Shading shading, ViewProjection view)
    {
        var sky = shading == Shading.Sky;
        if (sky)
        {
            // The dome is seen from inside and sits behind everything, wherever its surface happens to be.
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
        }

        var program = _shaders.For(shading);
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            var material = renderer.SharedMaterial;
            if (material is null || !TryGetMesh(renderer, out var mesh))
            {
                continue;
            }

            var model = Handedness.ModelToRaylib(renderer.Node.LocalToWorld);
            if (material.Shading == Shading.Transparent && shading == Shading.Lit)
            {
                var distance = Vector3.DistanceSquared(model.Translation, view.RaylibEye);
                _transparent.Add(new TransparentDraw(mesh, material, model, distance));
            }
            else if (material.Shading == shading)
            {
                program.Draw(mesh, material, model);
            }
        }

        if (sky)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }
    }

    private void DrawBlobShadows(Engine engine)
    {
        _shadows.Clear();
        engine.CollectActive(_shadows);
        if (_shadows.Count == 0 || !_meshes.TryGet(_blobDisc, out var disc))
        {
            return;
        }

        Rlgl.DisableDepthMask();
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
            var color = new Rgba(0f, 0f, 0f, Math.Clamp(shadow.Opacity * fade, 0f, 1f));
            _shaders.Blob.Draw(disc, color, null, Handedness.ModelToRaylib(placement));
        }

        Rlgl.EnableDepthMask();
        _shadows.Clear();
    }

    private void DrawTransparent()
    {
        if (_transparent.Count == 0)
        {
            return;
        }

        _transparent.Sort(TransparentDraw.FarthestFirst);
        Rlgl.DisableDepthMask();
        foreach (var draw in _transparent)
        {
            _shaders.Lit.Draw(draw.Mesh, draw.Material, draw.Model);
        }

        Rlgl.EnableDepthMask();
        _transparent.Clear();
    }

    private bool TryGetMesh(MeshRenderer renderer, out Raylib_cs.Mesh mesh)
    {
        var holder = renderer.SceneObject.GetComponent<MeshHolder>();
        if (holder?.Mesh is { } source && holder.IsActive)
        {
            return _meshes.TryGet(source, out mesh);
        }

        mesh = default;
        return false;
    }
}
