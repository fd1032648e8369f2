using System.Numerics;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;
using RingBrawl.Scenery;

namespace RingBrawl.Content.Arena;

/// <summary>
/// The night sky over the arena: a dome far beyond the stands, drawn with the scene's sky material, which
/// turns slowly while the bout is not running.
/// </summary>
internal static class SkyBuilder
{
    /// <summary>Degrees a second: a star crosses the top of the screen in about half a minute.</summary>
    public const float RotationSpeed = 1.5f;

    private const float DomeDiameter = 150f;

    public static SceneObject Add(Scene scene, SceneObject parent, Mesh sphere, Material sky)
    {
        scene.SkyMaterial = sky;
        var dome = SceneryParts.Add(scene, "Sky", parent, sphere, sky, Vector3.Zero, localScale: new Vector3(DomeDiameter));
        dome.AddComponent(new SkyboxRotation { RotationSpeed = RotationSpeed });
        return dome;
    }
}
