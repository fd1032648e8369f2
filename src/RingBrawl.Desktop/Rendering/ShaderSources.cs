namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources. Attribute and matrix names are the ones Raylib binds by itself (vertexPosition, mvp,
/// matModel, matNormal, colDiffuse); the scene uniforms are set by <see cref="ShaderProgram"/>. Positions
/// and directions reaching these shaders are already in Raylib's mirrored space, except fragLocal, which
/// is the mesh's own (game-space) vertex position.
/// </summary>
internal static class ShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec3 fragLocal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord;
            fragLocal = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        out vec4 finalColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toLight = normalize(-lightDirection);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float facing = dot(n, toLight);
            // Wrapped diffuse keeps the shading boundary soft, which suits the toy-like figures.
            float diffuse = clamp((facing + 0.3) / 1.3, 0.0, 1.0);
            float specular = pow(max(dot(n, normalize(toLight + toEye)), 0.0), 40.0) * 0.2 * step(0.0, facing);
            // Up-facing surfaces catch more of the hall's fill than down-facing ones.
            float hemisphere = 0.8 + 0.2 * n.y;
            // A soft rim on the silhouettes of upright shapes lifts them off the dark background.
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * (1.0 - abs(n.y)) * 0.45;
            vec3 color = colDiffuse.rgb * (ambientColor * hemisphere + lightColor * diffuse)
                + lightColor * specular
                + rim * (0.5 * lightColor + ambientColor);
            if (fogRange.y > fogRange.x)
            {
                color = mix(color, fogColor, smoothstep(fogRange.x, fogRange.y, length(viewPosition - fragPosition)));
            }
            finalColor = vec4(color, colDiffuse.a);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec3 fragPosition;
        out vec4 finalColor;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        void main()
        {
            vec3 color = colDiffuse.rgb;
            if (fogRange.y > fogRange.x)
            {
                color = mix(color, fogColor, smoothstep(fogRange.x, fogRange.y, length(viewPosition - fragPosition)));
            }
            finalColor = vec4(color, colDiffuse.a);
        }
        """;

    /// <summary>A soft round shadow on a unit-diameter disc: darkest in the middle, gone at the rim.</summary>
    public const string BlobFragment = """
        #version 330
        in vec3 fragLocal;
        out vec4 finalColor;
        uniform vec4 colDiffuse;
        void main()
        {
            float d = length(fragLocal.xz) * 2.0;
            finalColor = vec4(colDiffuse.rgb, colDiffuse.a * (1.0 - smoothstep(0.15, 1.0, d)));
        }
        """;
}
