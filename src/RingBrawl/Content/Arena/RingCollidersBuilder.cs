using System.Numerics;
using RingBrawl.Content.Fighters;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Arena;

/// <summary>
/// The solid parts of the arena: the canvas the fighters stand on, the ropes, the corner posts and the hall's
/// floor under everything. All of them are in the scenery's collision group, which the fighters' capsules and
/// ragdoll bones collide with and the attack triggers ignore.
/// </summary>
/// <remarks>
/// The ropes stop things as one wall per side, from the canvas to well above the top rope: three thin ropes would
/// let a limb or a head slip between them and leave the body hanging through. The walls stand a little inside
/// the ropes, by how far the fighters' rounded parts reach past their capsules, so a fighter leaning on the
/// ropes or a ragdoll lying against them stays on the ring's side of them instead of poking through. The posts
/// with their pads get a round collider each, so that a fighter slides out of a corner rather than into the pad.
/// The colliders are thick so that a fast bone cannot pass through one in a step.
/// </remarks>
internal static class RingCollidersBuilder
{
    /// <summary>How far inside the ropes the walls stand: what a glove, a boot or the head reaches past its capsule.</summary>
    public const float RopeStandOff = 0.15f;

    /// <summary>Round the pad, with the same stand-off.</summary>
    public const float PostRadius = 0.32f;

    /// <summary>
    /// How far the walls rise above the top rope: higher than a knocked-down fighter is ever thrown, so that none
    /// comes to lie on top of a wall, draped over the ropes with its legs in the air and its head outside.
    /// </summary>
    public const float HeightAboveTopRope = 2.5f;

    private const float Thickness = 1f;

    public static void Add(Scene scene, SceneObject ring)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(ring);
        var span = (ArenaScenery.PostOffset * 2f) + 0.9f;
        Box(scene, ring, "Canvas collider", new Vector3(0f, ArenaScenery.CanvasHeight - (Thickness / 2f), 0f), new Vector3(span, Thickness, span));
        Box(scene, ring, "Hall floor collider", new Vector3(0f, -Thickness / 2f, 0f), new Vector3(80f, Thickness, 80f));

        // From inside the canvas collider, so nothing can slip under a wall.
        var bottom = ArenaScenery.CanvasHeight - 0.1f;
        var height = ArenaScenery.CanvasHeight + ArenaScenery.RopeHeights[^1] + HeightAboveTopRope - bottom;
        var y = bottom + (height / 2f);
        var offset = InnerEdge + (Thickness / 2f);
        var length = (ArenaScenery.PostOffset * 2f) + (Thickness * 2f);
        Box(scene, ring, "Ropes -z collider", new Vector3(0f, y, -offset), new Vector3(length, height, Thickness));
        Box(scene, ring, "Ropes +z collider", new Vector3(0f, y, offset), new Vector3(length, height, Thickness));
        Box(scene, ring, "Ropes -x collider", new Vector3(-offset, y, 0f), new Vector3(Thickness, height, length));
        Box(scene, ring, "Ropes +x collider", new Vector3(offset, y, 0f), new Vector3(Thickness, height, length));

        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)])
        {
            var post = scene.CreateObject($"Post {(x < 0f ? '-' : '+')}x{(z < 0f ? '-' : '+')}z collider", ring);
            post.Node.LocalPosition = new Vector3(x * ArenaScenery.PadOffset, ArenaScenery.CanvasHeight + (ArenaScenery.PostHeight / 2f), z * ArenaScenery.PadOffset);
            var capsule = post.AddComponent<CapsuleCollider>();
            capsule.Radius = PostRadius;
            capsule.Height = ArenaScenery.PostHeight;
            capsule.CollisionGroup = FighterCollisionGroups.Scenery;
        }
    }

    /// <summary>Distance from the ring's centre to the walls' inner faces along x and z: how far in a body can reach.</summary>
    public static float InnerEdge => ArenaScenery.PostOffset - RopeStandOff;

    private static void Box(Scene scene, SceneObject ring, string name, Vector3 centre, Vector3 size)
    {
        var part = scene.CreateObject(name, ring);
        part.Node.LocalPosition = centre;
        var box = part.AddComponent<BoxCollider>();
        box.Size = size;
        box.CollisionGroup = FighterCollisionGroups.Scenery;
    }
}
