using System.Numerics;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;

namespace RingBrawl.Content.SpecialAttacks;

/// <summary>
/// The particle effects of the special attacks. Each starts hidden, its storage made at once, so that showing
/// it in the middle of a bout allocates nothing; the attacks show them. Their counts,
/// speeds and lifetimes where an attack fits them to its area are placeholders that the fitting replaces.
/// Blasts and ground sparks slow with a drag equal to the fitting's speed per unit of range, so whatever the
/// range, they come to rest at its edge.
/// </summary>
internal static class AttackEffects
{
    /// <summary>Just over the canvas, so the rings and sparks read as lying on it.</summary>
    public const float GroundLift = 0.08f;

    /// <summary>Sparks drawn in towards the charging bone from all round it, growing as they gather.</summary>
    public static ParticleEffect ChargeGlow(SceneObject parent, string name, Rgba color)
    {
        var glow = Hidden(parent, name, Vector3.Zero);
        glow.Looping = false;
        glow.Shape = EmitterShape.Sphere;
        glow.ShapeRadius = 0.55f;
        glow.EmissionRate = 90f;
        glow.StartSpeed = new RandomRange(-1.4f, -0.9f);
        glow.StartLifetime = new RandomRange(0.3f, 0.45f);
        glow.StartSize = new RandomRange(0.06f, 0.13f);
        glow.EndSizeMultiplier = 1.8f;
        glow.FadeOverLifetime = true;
        glow.StartColor = color;
        glow.MaxParticles = 96;
        glow.ReserveStorage();
        return glow;
    }

    /// <summary>A ring that bursts from the enemy's feet over the canvas and settles at the edge of the reach.</summary>
    public static ParticleEffect ShockRing(SceneObject parent, string name, Rgba color, float size) =>
        Blast(parent, name, color, size, EmitterShape.Circle);

    /// <summary>A front that rolls out over the canvas in a fan as wide as the attack's angle.</summary>
    public static ParticleEffect WaveFront(SceneObject parent, string name, Rgba color, float size) =>
        Blast(parent, name, color, size, EmitterShape.Fan);

    /// <summary>Sparks thrown over the whole area at the start of the charge, lingering about as long as it lasts.</summary>
    public static ParticleEffect GroundSparks(SceneObject parent, string name, Rgba color, EmitterShape shape)
    {
        var sparks = Hidden(parent, name, new Vector3(0f, GroundLift * 0.5f, 0f));
        OneShot(sparks);
        sparks.Shape = shape;
        sparks.ShapeRadius = 0.2f;
        sparks.Drag = SpecialAttack.BlastSpeedPerRange;
        sparks.StartSpeed = new RandomRange(1.5f, 1.5f);
        sparks.StartSize = new RandomRange(0.035f, 0.08f);
        sparks.FadeOverLifetime = true;
        sparks.StartColor = color;
        sparks.Blend = ParticleBlend.Alpha;
        sparks.MaxParticles = 640;
        sparks.ReserveStorage();
        return sparks;
    }

    /// <summary>Streaks flowing from the player's feet towards the enemy's reaching hand: the pull's tether.</summary>
    public static ParticleEffect PullStream(SceneObject parent, string name, Rgba color)
    {
        var stream = Hidden(parent, name, new Vector3(0f, GroundLift, 0f));
        stream.Looping = true;
        stream.Duration = 1f;
        stream.Shape = EmitterShape.Cone;
        stream.ShapeRadius = 0.35f;
        stream.ConeAngle = 12f;
        stream.EmissionRate = 170f;
        stream.StartSpeed = new RandomRange(-7f, -5f);
        stream.StartLifetime = new RandomRange(0.3f, 0.5f);
        stream.StartSize = new RandomRange(0.08f, 0.17f);
        stream.EndSizeMultiplier = 0.4f;
        stream.FadeOverLifetime = true;
        stream.StartColor = color;
        stream.Blend = ParticleBlend.Alpha;
        stream.MaxParticles = 128;
        stream.ReserveStorage();
        return stream;
    }

    /// <summary>A swirl closing in on the enemy's feet while it pulls; played and stopped by the pull, never hidden.</summary>
    public static ParticleEffect PullVortex(SceneObject parent, string name, Rgba color)
    {
        var vortex = parent.CreateChild(name).AddComponent<ParticleEffect>();
        vortex.Node.LocalPosition = new Vector3(0f, GroundLift, 0f);
        vortex.PlayOnShown = false;
        vortex.Looping = true;
        vortex.Duration = 1f;
        vortex.Shape = EmitterShape.Circle;
        vortex.ShapeRadius = 1.3f;
        vortex.EmissionRate = 100f;
        vortex.StartSpeed = new RandomRange(-2.8f, -2f);
        vortex.StartLifetime = new RandomRange(0.35f, 0.5f);
        vortex.StartSize = new RandomRange(0.08f, 0.15f);
        vortex.FadeOverLifetime = true;
        vortex.StartColor = color;
        vortex.Blend = ParticleBlend.Alpha;
        vortex.MaxParticles = 64;
        vortex.ReserveStorage();
        return vortex;
    }

    private static ParticleEffect Blast(SceneObject parent, string name, Rgba color, float size, EmitterShape shape)
    {
        var blast = Hidden(parent, name, new Vector3(0f, GroundLift, 0f));
        OneShot(blast);
        blast.Shape = shape;
        blast.ShapeRadius = 0.25f;
        blast.Drag = SpecialAttack.BlastSpeedPerRange;
        blast.StartLifetime = new RandomRange(0.45f, 0.7f);
        blast.StartSize = new RandomRange(size * 0.6f, size);
        blast.EndSizeMultiplier = 1.6f;
        blast.FadeOverLifetime = true;
        blast.StartColor = color;

        // Blended rather than added: on the pale canvas added light would wash out to white.
        blast.Blend = ParticleBlend.Alpha;
        blast.MaxParticles = 256;
        blast.ReserveStorage();
        return blast;
    }

    /// <summary>One burst at the start, then hidden again once its last particle is gone, ready to be shown anew.</summary>
    private static void OneShot(ParticleEffect effect)
    {
        effect.Looping = false;
        effect.Duration = 0.1f;
        effect.EmissionRate = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, 1));
        effect.HideWhenFinished = true;
    }

    private static ParticleEffect Hidden(SceneObject parent, string name, Vector3 localPosition)
    {
        var holder = parent.CreateChild(name);
        holder.Node.LocalPosition = localPosition;
        holder.SetShown(false);
        return holder.AddComponent<ParticleEffect>();
    }
}
