using System.Numerics;
using Raylib_cs;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// Draws the 3D view into an off-screen picture and then onto the window through the edge-smoothing
/// pass, so edges look clean without multisampling, which doubles a software rasteriser's frame time.
/// The picture follows the window's size.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private readonly Shader _shader;
    private readonly int _texelSize;
    private RenderTexture2D _target;

    public EdgeSmoothing()
    {
        _shader = Raylib.LoadShaderFromMemory(BatchShader.Vertex, EdgeSmoothingSource.Fragment);
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The edge-smoothing shader did not compile; the graphics driver's reason is in the log above.");
        }

        _texelSize = Raylib.GetShaderLocation(_shader, "texelSize");
    }

    /// <summary>Starts drawing into the off-screen picture, sized to the window's drawable area.</summary>
    public void Begin(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }

        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Puts the smoothed picture on the window.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        Raylib.SetShaderValue(_shader, _texelSize, new Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);

        // Render targets come out upside down; a negative source height turns them back.
        Raylib.DrawTextureRec(texture, new Rectangle(0f, 0f, texture.Width, -texture.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(_shader);
    }

    private void Release()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
