/*
 * Holds the GLSL that turns one quad into any sprite kind, with settings that arrive through the
 * uniforms SpriteShader looks up by name. For each pixel, main moves the texture coordinate to the
 * rectangle's centre as p and scales it to q for the icons. The branch for the shape then gives a
 * colour and a coverage, computed from a distance by cover with the pixel size in the same space:
 * px goes with p, pxQ with q. Alpha is the vertex alpha times that coverage times fillCoverage, so
 * a partial fill cuts every shape alike. A shape value without its own branch is drawn as a plain
 * rectangle.
 */
using RingBrawl.Platform.Interface;

namespace RingBrawl.Desktop.Rendering.Ui;

/// <summary>
/// The sprite shader: every sprite kind as a signed distance (negative inside) worked out per pixel, so
/// edges are anti-aliased over one window pixel at any size, rotation or distance. The batch's texture
/// coordinate carries the point in the rectangle's own units from its bottom-left corner. Icons are
/// drawn in a space that runs from -1 to 1 across the rectangle, and are stretched with it.
/// </summary>
internal static class SpriteShaderSource
{
    /// <summary>
    /// With two dollar signs, only doubled braces interpolate and GLSL's single braces stay
    /// literal; the enum values are thus baked in and follow any renumbering. cover gives 0.5 on an
    /// edge, 1 from half a pixel inside and 0 from half a pixel outside. Worked fill: size.x 200
    /// and fillAmount 0.25 put the edge at -50, so p.x from -100 to -50 shows, or from 50 to 100
    /// when reversed. A radial fill of 0.25 runs from twelve to three o'clock. Outlines are arrays
    /// of 10 because polygonDistance fixes that size; count says how many corners are set.
    /// </summary>
    public static string Fragment { get; } = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform int shape;
        uniform vec2 size;
        uniform float radius;
        uniform float thickness;
        uniform int fillMethod;
        uniform float fillAmount;
        uniform int fillReversed;

        const int RECTANGLE = {{(int)SpriteKind.Rectangle}};
        const int ROUNDED_RECT = {{(int)SpriteKind.RoundedRect}};
        const int CIRCLE = {{(int)SpriteKind.Circle}};
        const int RING = {{(int)SpriteKind.Ring}};
        const int BAR = {{(int)SpriteKind.Bar}};
        const int COIN = {{(int)SpriteKind.Coin}};
        const int CROWN = {{(int)SpriteKind.Crown}};
        const int ARROW = {{(int)SpriteKind.Arrow}};
        const int HEART = {{(int)SpriteKind.Heart}};
        const int FIST = {{(int)SpriteKind.Fist}};
        const int FILL_HORIZONTAL = {{(int)ImageFill.Horizontal}};
        const int FILL_VERTICAL = {{(int)ImageFill.Vertical}};
        const int FILL_RADIAL = {{(int)ImageFill.Radial}};
        const float TAU = 6.2831853;

        // How long one window pixel is in the units of v, whichever way the quad is turned.
        float pixelSize(vec2 v)
        {
            vec2 dx = dFdx(v);
            vec2 dy = dFdy(v);
            return max(sqrt(0.5 * (dot(dx, dx) + dot(dy, dy))), 1e-6);
        }

        float cover(float d, float px)
        {
            return clamp(0.5 - d / px, 0.0, 1.0);
        }

        float boxDistance(vec2 p, vec2 halfSize, float r)
        {
            r = clamp(r, 0.0, min(halfSize.x, halfSize.y));
            vec2 q = abs(p) - halfSize + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        // Close to the true distance near the edge, which is all the anti-aliasing needs.
        float ellipseDistance(vec2 p, vec2 radii)
        {
            radii = max(radii, vec2(1e-4));
            float k0 = length(p / radii);
            float k1 = length(p / (radii * radii));
            return k1 > 1e-6 ? k0 * (k0 - 1.0) / k1 : -min(radii.x, radii.y);
        }

        float segmentDistance(vec2 p, vec2 a, vec2 b)
        {
            vec2 along = b - a;
            float t = clamp(dot(p - a, along) / dot(along, along), 0.0, 1.0);
            return length(p - a - along * t);
        }

        // Distance to the nearest edge, negative inside by the even-odd rule.
        float polygonDistance(vec2 p, vec2 corners[10], int count)
        {
            float nearest = 1e9;
            bool inside = false;
            for (int i = 0; i < count; i++)
            {
                vec2 a = corners[i];
                vec2 b = corners[(i + 1) % count];
                nearest = min(nearest, segmentDistance(p, a, b));
                if ((a.y > p.y) != (b.y > p.y) && p.x < a.x + (p.y - a.y) * (b.x - a.x) / (b.y - a.y))
                {
                    inside = !inside;
                }
            }
            return inside ? -nearest : nearest;
        }

        float outlined(float d)
        {
            return thickness > 0.0 ? max(d, -(d + thickness)) : d;
        }

        vec4 coin(vec2 q, float px, vec3 base)
        {
            float r = length(q);
            vec3 rim = base * 0.7;
            // Lit from the top left, like everything else in the interface.
            vec3 face = min(base * (1.04 + 0.18 * (0.6 * q.y - 0.4 * q.x)), vec3(1.0));
            vec3 color = mix(rim, face, cover(r - 0.8, px));
            color = mix(color, base * 0.78, cover(abs(r - 0.64) - 0.04, px));
            vec2 star[10];
            for (int i = 0; i < 10; i++)
            {
                float angle = 1.5707963 + float(i) * 0.6283185;
                star[i] = vec2(cos(angle), sin(angle)) * ((i % 2 == 0) ? 0.4 : 0.17);
            }
            color = mix(color, base * 0.8, cover(polygonDistance(q, star, 10), px));
            return vec4(color, cover(r - 1.0, px));
        }

        vec4 crown(vec2 q, float px, vec3 base)
        {
            vec2 outline[10];
            outline[0] = vec2(-0.74, -0.8);
            outline[1] = vec2(0.74, -0.8);
            outline[2] = vec2(0.84, 0.4);
            outline[3] = vec2(0.42, 0.0);
            outline[4] = vec2(0.0, 0.58);
            outline[5] = vec2(-0.42, 0.0);
            outline[6] = vec2(-0.84, 0.4);
            float d = polygonDistance(q, outline, 7);
            d = min(d, length(q - vec2(-0.84, 0.5)) - 0.13);
            d = min(d, length(q - vec2(0.84, 0.5)) - 0.13);
            d = min(d, length(q - vec2(0.0, 0.7)) - 0.14);
            vec3 color = mix(base, base * 0.78, cover(boxDistance(q - vec2(0.0, -0.62), vec2(0.9, 0.18), 0.0), px));
            float gems = min(length(q - vec2(-0.4, -0.62)), min(length(q - vec2(0.0, -0.62)), length(q - vec2(0.4, -0.62)))) - 0.08;
            color = mix(color, min(base * 1.25, vec3(1.0)), cover(gems, px));
            return vec4(color, cover(d, px));
        }

        vec4 arrow(vec2 q, float px, vec3 base)
        {
            vec2 outline[10];
            outline[0] = vec2(0.0, 0.95);
            outline[1] = vec2(0.82, 0.08);
            outline[2] = vec2(0.3, 0.08);
            outline[3] = vec2(0.3, -0.95);
            outline[4] = vec2(-0.3, -0.95);
            outline[5] = vec2(-0.3, 0.08);
            outline[6] = vec2(-0.82, 0.08);
            return vec4(base, cover(polygonDistance(q, outline, 7), px));
        }

        // A square on its corner with a half disc on each upper side.
        vec4 heart(vec2 q, float px, vec3 base)
        {
            vec2 centre = vec2(0.0, -0.083);
            vec2 turned = mat2(0.7071068, -0.7071068, 0.7071068, 0.7071068) * (q - centre);
            float d = boxDistance(turned, vec2(0.5565), 0.0);
            d = min(d, length(q - vec2(-0.3935, 0.3105)) - 0.5565);
            d = min(d, length(q - vec2(0.3935, 0.3105)) - 0.5565);
            vec3 shine = mix(base, vec3(1.0), 0.45);
            vec3 color = mix(base, shine, 0.7 * cover(ellipseDistance(q - vec2(-0.45, 0.42), vec2(0.17, 0.11)), px));
            return vec4(color, cover(d, px));
        }

        // A boxing glove from the front: the mitt, the thumb over its left side, the cuff below.
        vec4 fist(vec2 q, float px, vec3 base)
        {
            float mitt = boxDistance(q - vec2(0.1, 0.2), vec2(0.72, 0.68), 0.55);
            float thumb = ellipseDistance(q - vec2(-0.55, -0.08), vec2(0.3, 0.4));
            float cuff = boxDistance(q - vec2(0.06, -0.72), vec2(0.56, 0.24), 0.12);
            vec3 color = mix(base, min(base * 1.2, vec3(1.0)), cover(ellipseDistance(q - vec2(-0.1, 0.55), vec2(0.35, 0.18)), px));
            color = mix(color, base * 0.6, cover(abs(thumb) - 0.035, px) * cover(mitt, px));
            color = mix(color, base * 0.9, cover(thumb + 0.035, px));
            vec3 cuffColor = mix(base, vec3(1.0), 0.55);
            cuffColor = mix(cuffColor, base * 0.8, cover(abs(q.y + 0.72) - 0.05, px));
            color = mix(color, cuffColor, cover(cuff, px));
            return vec4(color, cover(min(min(mitt, thumb), cuff), px));
        }

        float fillCoverage(vec2 p, vec2 q, float px, float pxQ)
        {
            if (fillMethod != FILL_HORIZONTAL && fillMethod != FILL_VERTICAL && fillMethod != FILL_RADIAL)
            {
                return 1.0;
            }
            if (fillAmount >= 1.0)
            {
                return 1.0;
            }
            if (fillAmount <= 0.0)
            {
                return 0.0;
            }
            bool reversed = fillReversed != 0;
            if (fillMethod == FILL_HORIZONTAL)
            {
                float edge = size.x * (fillAmount - 0.5);
                return cover(reversed ? -edge - p.x : p.x - edge, px);
            }
            if (fillMethod == FILL_VERTICAL)
            {
                float edge = size.y * (fillAmount - 0.5);
                return cover(reversed ? -edge - p.y : p.y - edge, px);
            }
            // Clockwise from twelve o'clock, or anticlockwise when reversed.
            vec2 dir = reversed ? vec2(-q.x, q.y) : q;
            float turn = atan(dir.x, dir.y) / TAU;
            turn = turn < 0.0 ? turn + 1.0 : turn;
            float arc = TAU * length(q);
            float d = turn <= fillAmount ? -min(turn, fillAmount - turn) * arc : min(turn - fillAmount, 1.0 - turn) * arc;
            return cover(d, pxQ);
        }

        void main()
        {
            vec2 halfSize = size * 0.5;
            vec2 p = fragTexCoord - halfSize;
            vec2 q = p / max(halfSize, vec2(1e-4));
            float px = pixelSize(p);
            float pxQ = pixelSize(q);
            vec3 base = fragColor.rgb;
            vec4 shaded;
            if (shape == ROUNDED_RECT)
            {
                shaded = vec4(base, cover(outlined(boxDistance(p, halfSize, radius)), px));
            }
            else if (shape == BAR)
            {
                shaded = vec4(base, cover(outlined(boxDistance(p, halfSize, min(halfSize.x, halfSize.y))), px));
            }
            else if (shape == CIRCLE)
            {
                shaded = vec4(base, cover(ellipseDistance(p, halfSize), px));
            }
            else if (shape == RING)
            {
                float outer = ellipseDistance(p, halfSize);
                float inner = ellipseDistance(p, halfSize - vec2(thickness));
                shaded = vec4(base, cover(max(outer, -inner), px));
            }
            else if (shape == COIN)
            {
                shaded = coin(q, pxQ, base);
            }
            else if (shape == CROWN)
            {
                shaded = crown(q, pxQ, base);
            }
            else if (shape == ARROW)
            {
                shaded = arrow(q, pxQ, base);
            }
            else if (shape == HEART)
            {
                shaded = heart(q, pxQ, base);
            }
            else if (shape == FIST)
            {
                shaded = fist(q, pxQ, base);
            }
            else
            {
                shaded = vec4(base, cover(outlined(boxDistance(p, halfSize, 0.0)), px));
            }
            finalColor = vec4(shaded.rgb, fragColor.a * shaded.a * fillCoverage(p, q, px, pxQ));
        }
        """;
}
