using System.Numerics;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content;

/// <summary>
/// A stand-in fighter until the skeletal models arrive: a capsule body, a head, two arms raised in a guard
/// and gloves, standing on its root's origin and facing along its root's forward.
/// </summary>
internal static class PlaceholderFighter
{
    public const float HeadHeight = 1.62f;

    public static SceneObject Build(
        Scene scene,
        string name,
        ArenaMeshes meshes,
        FighterLook look,
        Vector3 position,
        float yawDegrees,
        float groundHeight)
    {
        var root = scene.CreateObject(name);
        root.Node.LocalPosition = position;
        root.Node.LocalRotation = SceneryParts.Euler(0f, yawDegrees);
        var shadow = root.AddComponent<BlobShadow>();
        shadow.Radius = 0.62f;
        shadow.GroundHeight = groundHeight;

        SceneryParts.Add(scene, "Body", root, meshes.FighterBody, look.Body, new Vector3(0f, 0.675f, 0f), castShadows: true);
        SceneryParts.Add(scene, "Shorts", root, meshes.Cylinder, look.Shorts, new Vector3(0f, 0.52f, 0f), localScale: new Vector3(0.63f, 0.3f, 0.63f), castShadows: true);
        SceneryParts.Add(scene, "Head", root, meshes.Sphere, look.Skin, new Vector3(0f, HeadHeight, 0.02f), localScale: new Vector3(0.44f), castShadows: true);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var label = side < 0f ? "Left" : "Right";

            // Forearms slope up and in from the shoulders so the gloves sit in front of the chin.
            SceneryParts.Add(
                scene,
                label + " arm",
                root,
                meshes.FighterArm,
                look.Skin,
                new Vector3(side * 0.3f, 1.12f, 0.2f),
                SceneryParts.Euler(55f, 0f, side * 18f),
                castShadows: true);
            SceneryParts.Add(
                scene,
                label + " glove",
                root,
                meshes.Sphere,
                look.Gloves,
                new Vector3(side * 0.2f, 1.34f, 0.4f),
                localScale: new Vector3(0.3f, 0.3f, 0.34f),
                castShadows: true);
        }

        return root;
    }
}
