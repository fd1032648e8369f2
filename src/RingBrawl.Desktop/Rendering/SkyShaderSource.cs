namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// The night sky, painted on a dome seen from inside: a gradient from the material's colour at the horizon
/// (the cameras' fog, so the floor fades into it) up to a deeper blue, a glow of distant lights low down,
/// a field of stars, a moon and thin drifting clouds. Everything but the gradient turns about the vertical
/// with the material's _Rotation (degrees), so the turn shows.
/// </summary>
internal static class SkyShaderSource
{
    public const string Fragment = """
        #version 330
        in vec3 fragLocal;
        out vec4 finalColor;
        flat in vec4 fragColor;
        uniform float _Rotation;

        const float PI = 3.14159265;

        float hash(vec2 p)
        {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x),
                       mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }

        float clouds(vec2 p)
        {
            float sum = 0.0;
            float amplitude = 0.55;
            for (int octave = 0; octave < 4; octave++)
            {
                sum += amplitude * noise(p);
                p *= 2.03;
                amplitude *= 0.5;
            }
            return sum;
        }

        void main()
        {
            vec3 d = normalize(fragLocal);
            float turn = radians(_Rotation);
            // The azimuth wraps at a seam behind the player's corner, where no camera looks.
            float azimuth = atan(d.x, d.z) + turn;
            float elevation = asin(clamp(d.y, -1.0, 1.0));
            float up = max(d.y, 0.0);

            vec3 horizon = fragColor.rgb;
            vec3 zenith = vec3(0.012, 0.018, 0.055);
            vec3 color = mix(horizon, zenith, smoothstep(0.0, 0.6, up));
            color += vec3(0.07, 0.05, 0.09) * exp(-up * 14.0);

            // Stars: one chance per cell of a grid over the sky, fewer and fainter towards the horizon's haze.
            vec2 grid = vec2(azimuth, elevation) * (80.0 / PI);
            vec2 cell = floor(grid);
            float chance = hash(cell);
            vec2 centre = cell + 0.2 + 0.6 * vec2(hash(cell + 17.1), hash(cell + 31.7));
            float dist = length((grid - centre) * vec2(cos(elevation), 1.0));
            float size = mix(0.05, 0.12, hash(cell + 5.3));
            float star = step(0.74, chance) * (1.0 - smoothstep(size * 0.4, size, dist)) * smoothstep(0.02, 0.2, up);
            color += vec3(0.85, 0.88, 1.0) * star * mix(0.5, 1.3, hash(cell + 9.9));

            // The moon, low over the far stand when the sky has not turned.
            vec2 moonAt = vec2(0.2, 0.17);
            vec2 offset = vec2(mod(azimuth - moonAt.x + PI, 2.0 * PI) - PI, elevation - moonAt.y);
            offset.x *= cos(elevation);
            float moonDistance = length(offset);
            color = mix(color, vec3(0.93, 0.92, 0.84), 1.0 - smoothstep(0.03, 0.035, moonDistance));
            color += vec3(0.35, 0.36, 0.42) * exp(-moonDistance * 22.0) * 0.3;

            // Thin clouds drifting low, lit faintly by the arena's lights from below.
            vec2 cloudAt = vec2(azimuth * 3.0, elevation * 9.0);
            float wisps = smoothstep(0.42, 0.8, clouds(cloudAt)) * (1.0 - smoothstep(0.2, 0.6, up)) * smoothstep(0.0, 0.04, up);
            color = mix(color, vec3(0.2, 0.21, 0.3), wisps * 0.8);

            finalColor = vec4(color, 1.0);
        }
        """;
}
