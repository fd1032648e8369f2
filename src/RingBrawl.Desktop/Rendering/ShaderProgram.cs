using System.Numerics;
using Raylib_cs;
using Material = RingBrawl.Platform.Meshes.Material;

namespace RingBrawl.Desktop.Rendering;

/// <summary>A compiled mesh shader with its uniform locations looked up once.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _namedLocations = new(StringComparer.Ordinal);
    private readonly Shader _shader;
    private readonly int _viewProjection;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private bool _disposed;

    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        _shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {name} shader did not compile; the graphics driver's reason is in the log above.");
        }

        _viewProjection = Raylib.GetShaderLocation(_shader, "viewProjection");
        _lightDirection = Raylib.GetShaderLocation(_shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(_shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(_shader, "viewPosition");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
    }

    /// <summary>Sets what stays the same for the whole frame: the camera's matrices and the lights.</summary>
    public void ApplyScene(in SceneLighting lighting, Matrix4x4 viewProjection)
    {
        // Raylib stores matrices column by column in the order System.Numerics stores rows.
        Raylib.SetShaderValueMatrix(_shader, _viewProjection, Matrix4x4.Transpose(viewProjection));
        SetVector(_lightDirection, lighting.LightDirection);
        SetVector(_lightColor, lighting.LightColor);
        SetVector(_ambientColor, lighting.AmbientColor);
        SetVector(_viewPosition, lighting.ViewPosition);
        SetVector(_fogColor, lighting.FogColor);
        if (_fogRange >= 0)
        {
            Raylib.SetShaderValue(_shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        }
    }

    public void Begin() => Rlgl.EnableShader(_shader.Id);

    /// <summary>
    /// Sets a material's named floats as the uniforms of the same name, or puts them back to 0 afterwards
    /// so that a material lacking one never inherits the last drawn material's value.
    /// </summary>
    public void SetFloats(Material? material, bool reset)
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
                Raylib.SetShaderValue(_shader, location, reset ? 0f : value, ShaderUniformDataType.Float);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadShader(_shader);
    }

    private int Location(string name)
    {
        if (!_namedLocations.TryGetValue(name, out var location))
        {
            location = Raylib.GetShaderLocation(_shader, name);
            _namedLocations[name] = location;
        }

        return location;
    }

    private void SetVector(int location, Vector3 value)
    {
        if (location >= 0)
        {
            Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
        }
    }
}
