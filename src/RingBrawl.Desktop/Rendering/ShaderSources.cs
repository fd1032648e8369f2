namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources. The vertex attribute names are the ones Raylib binds by itself (vertexPosition,
/// vertexNormal); the instance attributes have fixed locations, and the frame's uniforms are set by
/// <see cref="ShaderProgram"/>. Positions and directions reaching these shaders are already in Raylib's
/// mirrored space, except fragLocal, which is the mesh's own (game-space) vertex position.
/// </summary>
internal static class ShaderSources
{
    /// <summary>Where the per-instance placement (four columns) and colour sit; past Raylib's own attribute slots.</summary>
    public const int InstanceModelLocation = 10;

    public const int InstanceColorLocation = 14;

    /// <summary>
    /// Every mesh is drawn instanced: each instance brings its model matrix and its material colour, so all
    /// the parts that share a mesh and a shader go down in one draw. Normals turn by the cofactor of the
    /// model's upper 3×3, which is the inverse transpose up to a scale (the mirror's negative determinant
    /// flips it back outwards).
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        layout(location = 10) in mat4 instanceModel;
        layout(location = 14) in vec4 instanceColor;
        uniform mat4 viewProjection;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec3 fragLocal;
        // One colour for the whole instance: nothing to interpolate across a triangle.
        flat out vec4 fragColor;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            vec3 x = instanceModel[0].xyz;
            vec3 y = instanceModel[1].xyz;
            vec3 z = instanceModel[2].xyz;
            mat3 cofactor = mat3(cross(y, z), cross(z, x), cross(x, y));
            fragPosition = world.xyz;
            fragNormal = normalize(cofactor * vertexNormal) * sign(dot(x, cross(y, z)));
            fragTexCoord = vertexTexCoord;
            fragLocal = vertexPosition;
            fragColor = instanceColor;
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// The backdrop's vertex shader: the common one with every point pushed onto the far plane, so the dome
    /// sits behind everything wherever its surface happens to be, and drawn last it shades only the pixels
    /// nothing else covers.
    /// </summary>
    public static readonly string SkyVertex = Vertex.Replace(
        "gl_Position = viewProjection * world;",
        "gl_Position = (viewProjection * world).xyww;",
        StringComparison.Ordinal);

    /// <summary>
    /// The lit surfaces' shading, which pays for most of a frame on a software rasteriser, so each square root
    /// counts: the light's direction comes in unit length, and the eye's distance gives both its direction
    /// and the fog.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        out vec4 finalColor;
        flat in vec4 fragColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            vec3 eye = viewPosition - fragPosition;
            float distance = length(eye);
            vec3 toEye = eye / distance;
            float facing = dot(n, toLight);
            // Wrapped diffuse keeps the shading boundary soft, which suits the toy-like figures.
            float diffuse = clamp((facing + 0.3) / 1.3, 0.0, 1.0);
            // Powers by multiplication: the same curves as pow(), without its exp2/log2 on a software rasteriser.
            vec3 halfway = toLight + toEye;
            float h = max(dot(n, halfway), 0.0) * inversesqrt(dot(halfway, halfway));
            float h5 = h * h;
            h5 = h5 * h5 * h;
            float h40 = h5 * h5;
            h40 = h40 * h40;
            h40 = h40 * h40;
            float specular = h40 * 0.2 * step(0.0, facing);
            // Up-facing surfaces catch more of the hall's fill than down-facing ones.
            float hemisphere = 0.8 + 0.2 * n.y;
            // A soft rim on the silhouettes of upright shapes lifts them off the dark background.
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * (1.0 - abs(n.y)) * 0.45;
            vec3 color = fragColor.rgb * (ambientColor * hemisphere + lightColor * diffuse)
                + lightColor * specular
                + rim * (0.5 * lightColor + ambientColor);
            if (fogRange.y > fogRange.x)
            {
                color = mix(color, fogColor, smoothstep(fogRange.x, fogRange.y, distance));
            }
            finalColor = vec4(color, fragColor.a);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec3 fragPosition;
        out vec4 finalColor;
        flat in vec4 fragColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        void main()
        {
            vec3 color = fragColor.rgb;
            if (fogRange.y > fogRange.x)
            {
                color = mix(color, fogColor, smoothstep(fogRange.x, fogRange.y, length(viewPosition - fragPosition)));
            }
            finalColor = vec4(color, fragColor.a);
        }
        """;

    /// <summary>A soft round shadow on a unit-diameter disc: darkest in the middle, gone at the rim.</summary>
    public const string BlobFragment = """
        #version 330
        in vec3 fragLocal;
        out vec4 finalColor;
        flat in vec4 fragColor;
        void main()
        {
            float d = length(fragLocal.xz) * 2.0;
            finalColor = vec4(fragColor.rgb, fragColor.a * (1.0 - smoothstep(0.15, 1.0, d)));
        }
        """;

    /// <summary>
    /// An attack's area on the ground, revealed from the centre out to _FarPlane (a share of the radius read off
    /// the texture coordinates, which put the centre at 0.5, 0.5 and the rim half a unit away): a see-through
    /// fill that deepens towards the rim, a bright front where the reveal has got to, and a rim line at the
    /// edge of the reach once the reveal arrives there.
    /// </summary>
    public const string AreaPreviewFragment = """
        #version 330
        in vec2 fragTexCoord;
        flat in vec4 fragColor;
        out vec4 finalColor;
        uniform float _FarPlane;
        void main()
        {
            float r = length(fragTexCoord - vec2(0.5)) * 2.0;
            if (r > _FarPlane || _FarPlane <= 0.0)
            {
                discard;
            }
            float front = smoothstep(_FarPlane - 0.08, _FarPlane, r);
            float rim = smoothstep(0.93, 0.99, r);
            float glow = max(front, rim);
            float fill = 0.45 + 0.35 * r;
            vec3 color = mix(fragColor.rgb, vec3(1.0, 0.88, 0.62), glow * 0.7);
            finalColor = vec4(color, fragColor.a * mix(fill, 1.0, glow));
        }
        """;
}
