using System.Numerics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tools.TestScenes;

/// <summary>
/// A camera at the origin looking along +z with a red ball at +x and a green ball at -x in front of it.
/// The window test checks that red lands on the right of the picture, which only holds when the
/// renderer mirrors the world correctly.
/// </summary>
internal static class HandednessTestScene
{
    public const string Name = "handedness";

    public static readonly Rgba Red = new(1f, 0f, 0f);

    public static readonly Rgba Green = new(0f, 1f, 0f);

    public static void Build(Scene scene)
    {
        var view = scene.CreateObject("Main Camera");
        view.Tag = Camera.MainCameraTag;
        var camera = view.AddComponent<Camera>();
        camera.Background = new Rgba(0.1f, 0.1f, 0.12f);

        var ball = PrimitiveMeshes.Sphere(0.8f);
        AddBall(scene, "Right ball", ball, Red, new Vector3(1.6f, 0f, 6f));
        AddBall(scene, "Left ball", ball, Green, new Vector3(-1.6f, 0f, 6f));

        // Nearer than the balls and below them, so a wrong depth order or winding would hide them.
        var floor = scene.CreateObject("Floor");
        floor.Node.LocalPosition = new Vector3(0f, -1.2f, 6f);
        floor.AddComponent<MeshHolder>().Mesh = PrimitiveMeshes.Plane(8f, 8f);
        floor.AddComponent<MeshRenderer>().SharedMaterial = new Material("Floor", new Rgba(0.3f, 0.3f, 0.35f));
        scene.CreateObject("Light").AddComponent<Light>().Node.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 1f, 0f);
    }

    private static void AddBall(Scene scene, string name, Mesh mesh, Rgba color, Vector3 position)
    {
        var ball = scene.CreateObject(name);
        ball.Node.LocalPosition = position;
        ball.AddComponent<MeshHolder>().Mesh = mesh;
        ball.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color, Shading.Unlit);
    }
}
