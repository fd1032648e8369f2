/*
 * Gathers the engine's active effects, splits them by blend mode and sends their particles as
 * quads through Raylib's batch. Draw relies on the 3D matrices and the scene's depth being in
 * place, so SceneRenderer calls it after its meshes and before EndMode3D. Positions arrive in game
 * space, and DrawEffect mirrors them into Raylib's space as it emits corners. The two lists are
 * scratch space, holding nothing between frames.
 */
using System.Numerics;
using Raylib_cs;
using RingBrawl.Platform;
using RingBrawl.Platform.Effects;
using Camera = RingBrawl.Platform.Rendering.Camera;

namespace RingBrawl.Desktop.Rendering.Particles;

/// <summary>
/// Draws every live particle as a quad facing the camera, after the opaque scene: depth-tested so walls
/// and fighters hide them, writing no depth so they do not hide each other. Alpha-blended effects go
/// first, farthest first; additive ones after, where order does not matter.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    /// <summary>
    /// The squared distance from the quad's centre drives the fade: at (0.5, 0) it is 1 - 0.25 =
    /// 0.75, squared to 0.5625 of the alpha, and from distance 1 outwards it is 0. With all corners
    /// at (0, 0) the fade is 1 throughout.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            // Corners carry (±1, ±1) for a soft round particle and (0, 0) for a hard square.
            float fade = clamp(1.0 - dot(fragTexCoord, fragTexCoord), 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * fade * fade);
        }
        """;

    private readonly BatchShader _shader = new("particle", Fragment);
    private readonly List<ParticleEffect> _effects = new(32);
    private readonly List<EffectDistance> _blended = new(32);

    public void Draw(Engine engine, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(camera);
        _effects.Clear();
        engine.CollectActive(_effects);
        if (_effects.Count == 0)
        {
            return;
        }

        var eye = camera.Node.Position;
        var right = Handedness.ToRaylib(camera.Node.Right);
        var up = Handedness.ToRaylib(camera.Node.Up);
        _blended.Clear();
        foreach (var effect in _effects)
        {
            if (effect.LiveCount > 0 && effect.Blend == ParticleBlend.Alpha)
            {
                // Distance is measured to the effect's node, not per particle, so particles within
                // one effect keep their stored order.
                _blended.Add(new EffectDistance(effect, Vector3.DistanceSquared(effect.Node.Position, eye)));
            }
        }

        _blended.Sort(EffectDistance.FarthestFirst);
        // Flushes geometry already queued, which would otherwise be drawn later under the depth
        // and culling state set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _shader.Begin();

        Raylib.BeginBlendMode(BlendMode.Alpha);
        foreach (var entry in _blended)
        {
            DrawEffect(entry.Effect, right, up);
        }

        Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var effect in _effects)
        {
            if (effect.Blend == ParticleBlend.Additive)
            {
                DrawEffect(effect, right, up);
            }
        }

        // Leaving additive mode flushes the quads still queued, so this comes before the shader
        // and the depth writes are restored.
        Raylib.EndBlendMode();
        BatchShader.End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        _effects.Clear();
        _blended.Clear();
    }

    public void Dispose() => _shader.Dispose();

    private static void DrawEffect(ParticleEffect effect, Vector3 right, Vector3 up)
    {
        var particles = effect.Particles;
        if (particles.IsEmpty)
        {
            return;
        }

        var corner = effect.SoftEdge ? 1f : 0f;
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (ref readonly var particle in particles)
        {
            var half = particle.Size * 0.5f;
            // Written as a negation so that NaN is skipped along with zero and negative sizes.
            if (!(half > 0f))
            {
                continue;
            }

            var centre = Handedness.ToRaylib(particle.Position);
            var across = right * half;
            var along = up * half;
            var color = ColorConversion.ToRaylib(particle.Color);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Corner(centre - across - along, -corner, -corner);
            Corner(centre + across - along, corner, -corner);
            Corner(centre + across + along, corner, corner);
            Corner(centre - across + along, -corner, corner);
        }

        Rlgl.End();
    }

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    private readonly record struct EffectDistance(ParticleEffect Effect, float DistanceSquared)
    {
        /// <summary>
        /// The swapped operands sort in descending order, 9 before 4. Squares rank the same as the
        /// distances themselves, so no root is needed.
        /// </summary>
        public static IComparer<EffectDistance> FarthestFirst { get; } = Comparer<EffectDistance>.Create(
            static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
    }
}
