/*
 * Compiles five shader programs up front and holds them until disposal. SceneRenderer calls
 * ApplyScene before the draws of a frame that has a camera, then picks the program by shading.
 */
using System.Numerics;
using RingBrawl.Platform.Meshes;

namespace RingBrawl.Desktop.Rendering;

/// <summary>The renderer's shaders, compiled once the window (and its GL context) exists.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    /// <summary>
    /// ShaderProgram throws InvalidOperationException when a source does not compile, so a
    /// constructed library has all five ready.
    /// </summary>
    public ShaderLibrary()
    {
        Lit = new ShaderProgram("lit", ShaderSources.Vertex, ShaderSources.LitFragment);
        Unlit = new ShaderProgram("unlit", ShaderSources.Vertex, ShaderSources.UnlitFragment);
        // SkyVertex writes w as z, so depth after the divide is 1, the far plane.
        Sky = new ShaderProgram("sky", ShaderSources.SkyVertex, SkyShaderSource.Fragment);
        Blob = new ShaderProgram("blob shadow", ShaderSources.Vertex, ShaderSources.BlobFragment);
        AreaPreview = new ShaderProgram("area preview", ShaderSources.Vertex, ShaderSources.AreaPreviewFragment);
    }

    /// <summary>
    /// Also draws the blended materials, one instance at a time.
    /// </summary>
    public ShaderProgram Lit { get; }

    public ShaderProgram Unlit { get; }

    public ShaderProgram Sky { get; }

    public ShaderProgram Blob { get; }

    /// <summary>An attack's area on the ground, revealed outward by its material's "_FarPlane".</summary>
    public ShaderProgram AreaPreview { get; }

    /// <summary>
    /// Uniform values belong to one GL program, so all five need the frame's data; one left out
    /// would keep an earlier camera. Vectors a shader lacks, such as the blob's lights, are skipped
    /// by their negative location.
    /// </summary>
    public void ApplyScene(in SceneLighting lighting, Matrix4x4 viewProjection)
    {
        Lit.ApplyScene(lighting, viewProjection);
        Unlit.ApplyScene(lighting, viewProjection);
        Sky.ApplyScene(lighting, viewProjection);
        Blob.ApplyScene(lighting, viewProjection);
        AreaPreview.ApplyScene(lighting, viewProjection);
    }

    public void Dispose()
    {
        Lit.Dispose();
        Unlit.Dispose();
        Sky.Dispose();
        Blob.Dispose();
        AreaPreview.Dispose();
    }
}
