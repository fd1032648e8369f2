namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// The edge-smoothing pass: where the brightness around a pixel jumps, the pixel is blended with its
/// neighbours along the edge (across the gradient's normal), which softens stair-steps on silhouettes and
/// thin ropes. Five unfiltered reads decide whether a pixel is on an edge; only edge pixels take the four
/// filtered reads of the blend, a fraction of what four-times multisampling costs a software rasteriser.
/// The test is shared by two shaders: <see cref="Mark"/> copies the picture and marks its edge pixels in the
/// depth buffer, <see cref="Smooth"/> blends the pixels the mark lets through.
/// </summary>
internal static class EdgeSmoothingSource
{
    /// <summary>The depth <see cref="Mark"/> gives an edge pixel; every other pixel gets 0.</summary>
    public const float EdgeDepth = 1f;

    private const string Header = """
        #version 330
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        const vec3 weights = vec3(0.299, 0.587, 0.114);
        // The picture is the window's size, so a pixel's own position is its texel: no coordinate to carry.
        vec3 at(vec2 offset) { return texture(texture0, (gl_FragCoord.xy + offset) * texelSize).rgb; }

        """;

    // Unfiltered reads for the test of whether this pixel sits on an edge at all; most do not.
    private const string EdgeTest = """
            ivec2 texel = ivec2(gl_FragCoord.xy);
            vec3 centre = texelFetch(texture0, texel, 0).rgb;
            float c = dot(centre, weights);
            float nw = dot(texelFetchOffset(texture0, texel, 0, ivec2(-1, 1)).rgb, weights);
            float ne = dot(texelFetchOffset(texture0, texel, 0, ivec2(1, 1)).rgb, weights);
            float sw = dot(texelFetchOffset(texture0, texel, 0, ivec2(-1, -1)).rgb, weights);
            float se = dot(texelFetchOffset(texture0, texel, 0, ivec2(1, -1)).rgb, weights);
            float lowest = min(c, min(min(nw, ne), min(sw, se)));
            float highest = max(c, max(max(nw, ne), max(sw, se)));
            bool edge = highest - lowest >= max(0.03, highest * 0.125);

        """;

    /// <summary>Copies the picture and writes <see cref="EdgeDepth"/> as the depth of its edge pixels, 0 elsewhere.</summary>
    public const string Mark = Header + """
        void main()
        {

        """ + EdgeTest + """
            gl_FragDepth = edge ? 1.0 : 0.0;
            finalColor = vec4(centre, 1.0);
        }
        """;

    /// <summary>The blend along the edge; a pixel off every edge keeps its colour.</summary>
    public const string Smooth = Header + """
        void main()
        {

        """ + EdgeTest + """
            if (!edge)
            {
                finalColor = vec4(centre, 1.0);
                return;
            }

            // The direction along the edge: perpendicular to the brightness gradient of the four corners.
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float damping = max((nw + ne + sw + se) * 0.03125, 0.0078125);
            float shortest = 1.0 / (min(abs(along.x), abs(along.y)) + damping);
            along = clamp(along * shortest, vec2(-8.0), vec2(8.0));

            vec3 near = 0.5 * (at(along * (-1.0 / 6.0)) + at(along * (1.0 / 6.0)));
            vec3 far = 0.5 * near + 0.25 * (at(along * -0.5) + at(along * 0.5));
            float farBrightness = dot(far, weights);
            // The wider blend crosses into another edge when it leaves the local range; keep the narrow one then.
            finalColor = vec4(farBrightness < lowest || farBrightness > highest ? near : far, 1.0);
        }
        """;
}
