using System.Numerics;

namespace RingBrawl.Content.Fighters;

/// <summary>
/// The physical make of one ragdoll bone: its mass, its capsule (along the bone, in the bone's own space) and
/// the limits of its joint to the parent body. The swing cone's middle leans <see cref="ConeLean"/> degrees away
/// from the bone's standing direction, forward for arms and thighs, backward for shins, so that the guard and
/// the bent knees of the fighting stance lie well inside the cone when the ragdoll takes over mid-move.
/// </summary>
public sealed record RagdollBoneDesign(
    float Mass,
    float Radius,
    float Height,
    Vector3 Center,
    float SwingLimit,
    float ConeLean,
    float Twist);
