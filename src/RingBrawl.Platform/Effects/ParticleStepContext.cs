using System.Numerics;

namespace RingBrawl.Platform.Effects;

/// <summary>
/// What stays fixed while the effect steps or emits once: gravity and the emitter's placement, both
/// expressed in the simulation space, and the appearance rules. Worked out once, not per particle.
/// </summary>
internal readonly record struct ParticleStepContext(
    Vector3 Gravity,
    Matrix4x4 EmitterToSimulation,
    Quaternion EmitterRotation,
    ParticleAppearance Appearance);
