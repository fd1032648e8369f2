namespace RingBrawl.Platform.Scenes;

/// <summary>
/// Named floats a shader reads as uniforms of the same name: what game code changes of a material it does
/// not own (the sky's turn, say). Declared here so that a scene can hand out its sky without knowing meshes.
/// </summary>
public interface IShaderFloats
{
    /// <summary>The property's value, or 0 when it was never set.</summary>
    float GetFloat(string name);

    void SetFloat(string name, float value);
}
