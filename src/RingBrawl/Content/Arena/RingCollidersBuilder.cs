using System.Numerics;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Arena;

/// <summary>
/// The solid parts of the arena: the canvas the fighters stand on, a wall along each side of the ring as high
/// as the top rope, so that a pushed ragdoll bounces back in, and the hall's floor under everything. The
/// colliders are thick so that a fast bone cannot pass through one in a step.
/// </summary>
internal static class RingCollidersBuilder
{
    private const float Thickness = 1f;

    public static void Add(Scene scene, SceneObject ring)
    {
        var span = (ArenaScenery.PostOffset * 2f) + 0.9f;
        Box(scene, ring, "Canvas collider", new Vector3(0f, ArenaScenery.CanvasHeight - (Thickness / 2f), 0f), new Vector3(span, Thickness, span));
        Box(scene, ring, "Hall floor collider", new Vector3(0f, -Thickness / 2f, 0f), new Vector3(80f, Thickness, 80f));

        var height = ArenaScenery.RopeHeights[^1] + 0.3f;
        var y = ArenaScenery.CanvasHeight + (height / 2f);
        var offset = ArenaScenery.PostOffset + (Thickness / 2f);
        var length = (ArenaScenery.PostOffset * 2f) + (Thickness * 2f);
        Box(scene, ring, "Ropes -z collider", new Vector3(0f, y, -offset), new Vector3(length, height, Thickness));
        Box(scene, ring, "Ropes +z collider", new Vector3(0f, y, offset), new Vector3(length, height, Thickness));
        Box(scene, ring, "Ropes -x collider", new Vector3(-offset, y, 0f), new Vector3(Thickness, height, length));
        Box(scene, ring, "Ropes +x collider", new Vector3(offset, y, 0f), new Vector3(Thickness, height, length));
    }

    private static void Box(Scene scene, SceneObject ring, string name, Vector3 centre, Vector3 size)
    {
        var part = scene.CreateObject(name, ring);
        part.Node.LocalPosition = centre;
        part.AddComponent<BoxCollider>().Size = size;
    }
}
