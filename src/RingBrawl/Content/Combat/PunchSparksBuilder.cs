/*
 * Hangs a one-shot particle emitter on a glove and returns the PunchEffect that holds it;
 * FightersBuilder calls this for both gloves of a fighter and hands the results to its
 * PunchEffectsHandler.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Combat;

/// <summary>A short, bright burst at the glove on each impact: it reads as a hit from the game's camera.</summary>
public static class PunchSparksBuilder
{
    public static PunchEffect Add(SceneObject glove)
    {
        ArgumentNullException.ThrowIfNull(glove);
        var holder = glove.CreateChild("Punch Sparks");
        holder.Node.LocalPosition = new Vector3(0f, 0f, 0.08f);
        var sparks = holder.AddComponent<ParticleEffect>();
        sparks.PlayOnShown = false;
        sparks.Looping = false;
        sparks.Duration = 0.3f;
        // With no continuous emission, the burst at time 0 is the only source: 14 sparks a play,
        // so the cap of 64 has room for four overlapping bursts (56).
        sparks.EmissionRate = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, 14));
        sparks.MaxParticles = 64;
        sparks.Shape = EmitterShape.Sphere;
        sparks.ShapeRadius = 0.05f;
        sparks.StartSpeed = new RandomRange(1.5f, 3.5f);
        // The longest life, 0.28, stays under the 0.3 duration, so sparks born at time 0 are gone
        // before it ends.
        sparks.StartLifetime = new RandomRange(0.12f, 0.28f);
        sparks.StartSize = new RandomRange(0.05f, 0.11f);
        sparks.StartColor = new Rgba(1f, 0.85f, 0.45f, 1f);
        sparks.FadeOverLifetime = true;
        sparks.EndSizeMultiplier = 0.3f;
        sparks.GravityModifier = 0.4f;
        sparks.Blend = ParticleBlend.Additive;
        return holder.AddComponent(new PunchEffect { MainEffect = sparks });
    }
}
