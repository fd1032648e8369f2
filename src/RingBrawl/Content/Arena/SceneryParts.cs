/*
 * Creates a scene object under an optional parent, sets its local placement, then gives it a mesh
 * and a renderer; SkyBuilder makes its dome this way.
 */
using System.Numerics;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Arena;

/// <summary>Small helpers that turn a mesh and a material into a placed scene object.</summary>
public static class SceneryParts
{
    public static SceneObject Add(
        Scene scene,
        string name,
        SceneObject? parent,
        Mesh mesh,
        Material material,
        Vector3 localPosition,
        Quaternion? localRotation = null,
        Vector3? localScale = null,
        bool castShadows = false)
    {
        var part = scene.CreateObject(name, parent);
        part.Node.LocalPosition = localPosition;
        // Identity cannot be a default parameter value, so null stands for it; default(Quaternion)
        // would be all zeros, which is no rotation.
        part.Node.LocalRotation = localRotation ?? Quaternion.Identity;
        part.Node.LocalScale = localScale ?? Vector3.One;
        part.AddComponent<MeshHolder>().Mesh = mesh;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.CastShadows = castShadows;
        return part;
    }

    /// <summary>
    /// The library call takes yaw first, so the first two arguments swap places. Roll applies
    /// first, then pitch, then yaw: Euler(90, 0) turns +z to -y.
    /// </summary>
    public static Quaternion Euler(float pitchDegrees, float yawDegrees, float rollDegrees = 0f) =>
        Quaternion.CreateFromYawPitchRoll(Radians(yawDegrees), Radians(pitchDegrees), Radians(rollDegrees));

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
