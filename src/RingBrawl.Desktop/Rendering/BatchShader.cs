using System.Numerics;
using Raylib_cs;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// A shader for Raylib's immediate-mode batch (quads built vertex by vertex), with its uniform
/// locations looked up once. Setting a uniform first draws what the batch holds, because the batch is
/// drawn later with whatever values are set by then.
/// </summary>
internal sealed class BatchShader : IDisposable
{
    /// <summary>Passes the batch's texture coordinate and colour through; Raylib binds these attribute names.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly Shader _shader;
    private bool _disposed;

    public BatchShader(string name, string fragmentSource)
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, fragmentSource);
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {name} shader did not compile; the graphics driver's reason is in the log above.");
        }
    }

    public int Location(string uniform) => Raylib.GetShaderLocation(_shader, uniform);

    public void Begin() => Raylib.BeginShaderMode(_shader);

    public static void End() => Raylib.EndShaderMode();

    public void Set(int location, float value) => Set(location, value, ShaderUniformDataType.Float);

    public void Set(int location, int value) => Set(location, value, ShaderUniformDataType.Int);

    public void Set(int location, Vector2 value) => Set(location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector4 value) => Set(location, value, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadShader(_shader);
    }

    private void Set<T>(int location, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        if (location < 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(_shader, location, value, type);
    }
}
