using System.Numerics;
using Raylib_cs;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using Material = RingBrawl.Platform.Meshes.Material;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace RingBrawl.Desktop.Rendering;

/// <summary>A compiled shader with the Raylib material that carries it, and its uniform locations looked up once.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _namedLocations = new(StringComparer.Ordinal);
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private RlMaterial _material;
    private bool _disposed;

    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {name} shader did not compile; the graphics driver's reason is in the log above.");
        }

        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
    }

    public void ApplyScene(in SceneLighting lighting)
    {
        SetVector(_lightDirection, lighting.LightDirection);
        SetVector(_lightColor, lighting.LightColor);
        SetVector(_ambientColor, lighting.AmbientColor);
        SetVector(_viewPosition, lighting.ViewPosition);
        SetVector(_fogColor, lighting.FogColor);
        if (_fogRange >= 0)
        {
            Raylib.SetShaderValue(_material.Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        }
    }

    /// <summary>
    /// Draws with the material's colour and named floats. The floats are put back to 0 afterwards, so a
    /// material that lacks one never inherits the last drawn material's value.
    /// </summary>
    public void Draw(RlMesh mesh, Material material, Matrix4x4 raylibModel) =>
        Draw(mesh, material.Color, material, raylibModel);

    public void Draw(RlMesh mesh, Rgba color, Material? floats, Matrix4x4 raylibModel)
    {
        SetFloats(floats, reset: false);
        unsafe
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(color);
        }

        // Raylib stores matrices column by column in the order System.Numerics stores rows.
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(raylibModel));
        SetFloats(floats, reset: true);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;

        // Unloading the material unloads its (non-default) shader with it.
        Raylib.UnloadMaterial(_material);
    }

    private void SetFloats(Material? material, bool reset)
    {
        if (material is null)
        {
            return;
        }

        for (var i = 0; i < material.FloatCount; i++)
        {
            var (name, value) = material.GetFloatAt(i);
            var location = Location(name);
            if (location >= 0)
            {
                Raylib.SetShaderValue(_material.Shader, location, reset ? 0f : value, ShaderUniformDataType.Float);
            }
        }
    }

    private int Location(string name)
    {
        if (!_namedLocations.TryGetValue(name, out var location))
        {
            location = Raylib.GetShaderLocation(_material.Shader, name);
            _namedLocations[name] = location;
        }

        return location;
    }

    private void SetVector(int location, Vector3 value)
    {
        if (location >= 0)
        {
            Raylib.SetShaderValue(_material.Shader, location, value, ShaderUniformDataType.Vec3);
        }
    }
}
