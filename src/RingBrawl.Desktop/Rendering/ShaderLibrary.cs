using RingBrawl.Platform.Meshes;

namespace RingBrawl.Desktop.Rendering;

/// <summary>The renderer's shaders, compiled once the window (and its GL context) exists.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    public ShaderLibrary()
    {
        Lit = new ShaderProgram("lit", ShaderSources.Vertex, ShaderSources.LitFragment);
        Unlit = new ShaderProgram("unlit", ShaderSources.Vertex, ShaderSources.UnlitFragment);
        Sky = new ShaderProgram("sky", ShaderSources.Vertex, SkyShaderSource.Fragment);
        Blob = new ShaderProgram("blob shadow", ShaderSources.Vertex, ShaderSources.BlobFragment);
    }

    public ShaderProgram Lit { get; }

    public ShaderProgram Unlit { get; }

    public ShaderProgram Sky { get; }

    public ShaderProgram Blob { get; }

    public ShaderProgram For(Shading shading) => shading switch
    {
        Shading.Unlit => Unlit,
        Shading.Sky => Sky,
        _ => Lit,
    };

    public void ApplyScene(in SceneLighting lighting)
    {
        Lit.ApplyScene(lighting);
        Unlit.ApplyScene(lighting);
        Sky.ApplyScene(lighting);
        Blob.ApplyScene(lighting);
    }

    public void Dispose()
    {
        Lit.Dispose();
        Unlit.Dispose();
        Sky.Dispose();
        Blob.Dispose();
    }
}
