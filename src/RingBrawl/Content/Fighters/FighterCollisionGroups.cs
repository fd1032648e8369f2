using RingBrawl.Platform.Physics;

namespace RingBrawl.Content.Fighters;

/// <summary>
/// The collision groups of a fighter's volumes. The root's capsule is what walks, blocks and is touched by the
/// opponent's attack trigger; the bones are only physical as a ragdoll. Keeping them apart stops a fighter's
/// own bones from pushing its root and stops attack triggers from reporting limbs instead of bodies.
/// </summary>
public static class FighterCollisionGroups
{
    /// <summary>The floor, the ropes and the posts: the default group.</summary>
    public const int Scenery = 0;

    public const int FighterBody = 8;

    public const int RagdollBone = 9;

    public const int AttackTrigger = 10;

    /// <summary>
    /// Sets the pairs that never touch. The model builder calls it, the one place it is called, for every fighter
    /// built into an engine that has a world; setting a pair twice changes nothing.
    /// </summary>
    public static void Apply(PhysicsWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.IgnoreGroups(RagdollBone, FighterBody);
        world.IgnoreGroups(RagdollBone, AttackTrigger);
        world.IgnoreGroups(AttackTrigger, AttackTrigger);
        world.IgnoreGroups(AttackTrigger, Scenery);
    }
}
