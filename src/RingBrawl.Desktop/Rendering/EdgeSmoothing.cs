using System.Numerics;
using Raylib_cs;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// Draws the 3D view into an off-screen picture and then onto the window through the edge-smoothing
/// pass, so edges look clean without multisampling, which doubles a software rasteriser's frame time.
/// The picture follows the window's size. It goes onto the window in two passes: the first copies it and
/// marks its edge pixels in the window's depth buffer, the second blends along the edges and is drawn in
/// front of the marked depth only, so the depth test turns the other pixels away before they are shaded.
/// That matters on llvmpipe, which runs both sides of a branch that some of its pixels take: there, one
/// pass with the test and the blend paid for the blend on every pixel. A window without a depth buffer lets
/// the blend through everywhere, which only costs time, since the blend itself leaves a pixel off every
/// edge as it is.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    /// <summary>Where the blending quad lies: behind no mark but an edge's (window depth, 0 near to 1 far).</summary>
    private const float SmoothDepth = EdgeSmoothingSource.EdgeDepth / 2f;

    private readonly Shader _mark;
    private readonly Shader _smooth;
    private readonly int _markTexelSize;
    private readonly int _smoothTexelSize;
    private RenderTexture2D _target;

    public EdgeSmoothing()
    {
        _mark = Load("edge-marking", EdgeSmoothingSource.Mark);
        _smooth = Load("edge-smoothing", EdgeSmoothingSource.Smooth);
        _markTexelSize = Raylib.GetShaderLocation(_mark, "texelSize");
        _smoothTexelSize = Raylib.GetShaderLocation(_smooth, "texelSize");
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
        var texelSize = new Vector2(1f / texture.Width, 1f / texture.Height);
        Raylib.SetShaderValue(_mark, _markTexelSize, texelSize, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_smooth, _smoothTexelSize, texelSize, ShaderUniformDataType.Vec2);

        // The picture covers the window, so nothing under it is read: no blending. The copy writes every
        // pixel's colour and depth, so with a depth test that lets every pixel through, the window needs no
        // clearing first (a clear of its depth alone keeps the stencil beside it, which llvmpipe reads and
        // writes back pixel by pixel). Without that test the depth has to start at the far end, so that every
        // mark passes.
        var overwrite = DepthFunction.IsAvailable;
        if (!overwrite)
        {
            Rlgl.ClearScreenBuffers();
        }

        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Raylib.BeginShaderMode(_mark);
        DrawPicture(texture, 0f);
        if (overwrite)
        {
            DepthFunction.Use(DepthFunction.Always);
        }

        // Ending the shader draws the batched quad, with the test set above.
        Raylib.EndShaderMode();
        if (overwrite)
        {
            DepthFunction.Use(DepthFunction.LessOrEqual);
        }

        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(_smooth);
        DrawPicture(texture, SmoothDepth);
        Raylib.EndShaderMode();

        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(_mark);
        Raylib.UnloadShader(_smooth);
    }

    private static Shader Load(string name, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(BatchShader.Vertex, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {name} shader did not compile; the graphics driver's reason is in the log above.");
        }

        return shader;
    }

    /// <summary>
    /// The picture over the whole window at a window depth from 0 (near) to 1 (far). Render targets come out
    /// upside down, so the top of the window takes the top of the texture; Raylib's 2D view maps a vertex's
    /// z of 0 to the near end and -1 to the far end.
    /// </summary>
    private static void DrawPicture(Texture2D texture, float depth)
    {
        var z = -depth;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(0f, 0f, z);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(0f, texture.Height, z);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(texture.Width, texture.Height, z);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(texture.Width, 0f, z);
        Rlgl.End();
        Rlgl.SetTexture(0);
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
