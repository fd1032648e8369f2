using System.Numerics;
using RingBrawl.Content.SpecialAttacks;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;

namespace RingBrawl.Tools.TestScenes;

/// <summary>
/// Two attack areas on a floor with a painted disc, seen the way the game's camera sees the canvas: a disc
/// revealed to 60 % of its radius with a pillar standing in its middle, and a sector band revealed in full.
/// The window test checks that each area shows over the floor and the paint only as far as it is revealed,
/// never over the pillar, and without the floor flickering through.
/// </summary>
internal static class AreaPreviewTestScene
{
    public const string Name = "area-preview";

    public const float FieldOfView = 58f;

    public const float DiscRadius = 1.5f;

    public const float DiscReveal = 0.6f;

    public const float BandRadius = 2.2f;

    public const float BandAngle = 100f;

    public static readonly Vector3 CameraPosition = new(0f, 5.5f, -5.5f);

    public static readonly Vector3 CameraTarget = new(0f, 0f, 0.5f);

    public static readonly Vector3 DiscCentre = new(-0.9f, 0f, 1.2f);

    public static readonly Vector3 BandOrigin = new(1f, 0f, -1.6f);

    public static readonly Rgba FloorColor = new(0.4f, 0.4f, 0.4f);

    public static readonly Rgba PaintColor = new(0.1f, 0.15f, 0.5f);

    public static readonly Rgba PillarColor = new(0f, 0.9f, 0.2f);

    public static void Build(Scene scene)
    {
        var view = scene.CreateObject("Main Camera");
        view.Tag = Camera.MainCameraTag;
        view.Node.Position = CameraPosition;
        view.Node.Rotation = Geometry.LookRotation(CameraTarget - CameraPosition);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClip = 0.1f;
        camera.FarClip = 120f;

        Add(scene, "Floor", PrimitiveMeshes.Plane(14f, 14f), new Material("Floor", FloorColor, Shading.Unlit), Vector3.Zero);
        Add(scene, "Paint", PrimitiveMeshes.Disc(DiscRadius - 0.1f, 64), new Material("Paint", PaintColor, Shading.Unlit), DiscCentre + new Vector3(0f, 0.004f, 0f));
        Add(scene, "Pillar", PrimitiveMeshes.Box(0.5f, 1.6f, 0.5f), new Material("Pillar", PillarColor, Shading.Unlit), DiscCentre + new Vector3(0f, 0.8f, 0f));

        // The game's own builder makes the meshes, from a drawer at the origin as the arena has it.
        var drawer = scene.CreateObject("Drawer").AddComponent(new PreviewMeshDrawer
        {
            MeshResolution = AreaPreviewBuilder.MeshResolution,
        });
        var lift = new Vector3(0f, AreaPreviewBuilder.GroundLift, 0f);
        AddArea(scene, "Disc Area", drawer.DrawAroundArea(DiscRadius, 0f, PreviewMeshDrawer.FullCircle), DiscCentre + lift, DiscReveal);
        AddArea(scene, "Band Area", drawer.DrawConeArea(BandRadius, AreaPreviewBuilder.DrawRadiusOffset, BandAngle), BandOrigin + lift, 1f);
    }

    private static void AddArea(Scene scene, string name, Mesh mesh, Vector3 position, float reveal)
    {
        var material = new Material(name, AreaPreviewBuilder.AreaColor, Shading.AreaPreview);
        material.SetFloat(PreviewMeshDrawer.FarPlaneProperty, reveal);
        Add(scene, name, mesh, material, position);
    }

    private static void Add(Scene scene, string name, Mesh mesh, Material material, Vector3 position)
    {
        var part = scene.CreateObject(name);
        part.Node.Position = position;
        part.AddComponent<MeshHolder>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
