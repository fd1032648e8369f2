/*
 * Turns the atlas's stored distances into fill and outline coverage on the GPU. The constructor
 * looks up the uniform locations once, and Prepare writes each label's settings through them.
 * Callers run Begin, then Prepare ahead of each label's quads; the fill colour travels with the
 * vertices, the outline colour as a uniform.
 */
using System.Numerics;

namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// Draws glyph quads from a distance-field atlas: a one-pixel anti-aliased edge at any size, and an
/// outline as a band outside the edge, in the label's outline colour.
/// </summary>
internal sealed class TextShader : IDisposable
{
    /// <summary>
    /// A sample of 0.5 is the edge, 0 lies spread atlas pixels outside. Dividing by texelsPerPixel
    /// keeps the ramp one screen pixel wide: at half size it spans two texels. The 1e-4 floor
    /// prevents division by zero.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec2 atlasSize;
        uniform float spread;
        uniform float outlineWidth;
        uniform vec4 outlineColor;
        uniform float weight;
        void main()
        {
            // Atlas pixels from the glyph's edge, positive outside.
            float distance = (0.5 - texture(texture0, fragTexCoord).r) * 2.0 * spread - weight;
            vec2 texel = fragTexCoord * atlasSize;
            vec2 dx = dFdx(texel);
            vec2 dy = dFdy(texel);
            float texelsPerPixel = max(sqrt(0.5 * (dot(dx, dx) + dot(dy, dy))), 1e-4);
            float fill = clamp(0.5 - distance / texelsPerPixel, 0.0, 1.0);
            float outline = outlineWidth > 0.0 ? clamp(0.5 - (distance - outlineWidth) / texelsPerPixel, 0.0, 1.0) : 0.0;
            // The outline is only the band around the glyph, so a fading label does not darken inside.
            float band = max(outline - fill, 0.0);
            float fillAlpha = fill * fragColor.a;
            float bandAlpha = band * outlineColor.a;
            float alpha = fillAlpha + bandAlpha;
            vec3 color = alpha > 0.0 ? (fragColor.rgb * fillAlpha + outlineColor.rgb * bandAlpha) / alpha : fragColor.rgb;
            finalColor = vec4(color, alpha);
        }
        """;

    private readonly BatchShader _shader = new("text", Fragment);
    private readonly int _atlasSize;
    private readonly int _spread;
    private readonly int _outlineWidth;
    private readonly int _outlineColor;
    private readonly int _weight;

    public TextShader()
    {
        // These names must match the uniforms declared in Fragment.
        _atlasSize = _shader.Location("atlasSize");
        _spread = _shader.Location("spread");
        _outlineWidth = _shader.Location("outlineWidth");
        _outlineColor = _shader.Location("outlineColor");
        _weight = _shader.Location("weight");
    }

    public void Begin() => _shader.Begin();

    /// <summary>Settings for the next label; the outline width and weight are in atlas pixels.</summary>
    public void Prepare(GlyphSet glyphs, float outlineWidth, Vector4 outlineColor, float weight)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        _shader.Set(_atlasSize, new Vector2(glyphs.AtlasWidth, glyphs.AtlasHeight));
        _shader.Set(_spread, glyphs.Spread);
        // Stored distances saturate at the spread, so the band must end before it: with spread 8,
        // a width of 20 becomes 7.5. A spread below 0.5 makes Clamp throw.
        _shader.Set(_outlineWidth, Math.Clamp(outlineWidth, 0f, glyphs.Spread - 0.5f));
        _shader.Set(_outlineColor, outlineColor);
        // Subtracted from the distance, so 1 moves both fill and outline edges one atlas pixel
        // outward.
        _shader.Set(_weight, weight);
    }

    public void Dispose() => _shader.Dispose();
}
