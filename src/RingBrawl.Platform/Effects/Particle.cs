using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Effects;

/// <summary>One live particle as the host draws it: a camera-facing quad of <see cref="Size"/> at <see cref="Position"/>.</summary>
public struct Particle
{
    /// <summary>In world space when read through <see cref="ParticleEffect.Particles"/>, whatever the simulation space.</summary>
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>Edge length of the quad in world units, after the size-over-life multiplier.</summary>
    public float Size { get; internal set; }

    /// <summary>The colour to draw with, after the fade over life.</summary>
    public Rgba Color { get; internal set; }

    /// <summary>Seconds lived so far; the particle dies when it reaches its lifetime.</summary>
    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }

    public float StartSize { get; internal set; }

    public Rgba StartColor { get; internal set; }

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
