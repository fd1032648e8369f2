using System.Numerics;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tools.TestScenes;

/// <summary>
/// Everything the host draws besides meshes, in one picture: a screen canvas with every sprite kind,
/// fills, a slider, a button and labels (<see cref="InterfaceTestPanels"/>), and in the 3D view a capsule
/// with a world-space bar above it, a burst of sparks and a puff of smoke. The window test looks for the
/// panel and the bar where they belong, which fails when y is flipped or the world canvas is misplaced.
/// </summary>
internal static class InterfaceTestScene
{
    public const string Name = "interface";

    /// <summary>The bar's fill, a green found nowhere else in the picture.</summary>
    public static readonly Rgba BarFillColor = new(0.1f, 0.95f, 0.2f);

    public static readonly Vector3 CapsulePosition = new(0f, 0.9f, 0f);

    /// <summary>Level with the capsule's middle, 8 m back and tilted down 12°, so the 3D view sits above the sprite grid.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 0.9f, -8f);

    public static readonly Vector3 CameraTarget = new(0f, 0.9f - (8f * MathF.Tan(12f * MathF.PI / 180f)), 0f);

    public static readonly Vector3 BarPosition = new(0f, 2.15f, 0f);

    /// <summary>Bar size in interface units and world units per interface unit: 1.2 m by 0.22 m.</summary>
    public static readonly Vector2 BarSize = new(240f, 44f);

    public const float BarUnitsPerUnit = 0.005f;

    public const float BarFill = 0.7f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Engine.Install<UiPointerSystem>();

        var view = scene.CreateObject("Main Camera");
        view.Tag = Camera.MainCameraTag;
        view.Node.LocalPosition = CameraPosition;
        view.Node.LookAt(CameraTarget);
        var camera = view.AddComponent<Camera>();
        camera.Background = new Rgba(0.09f, 0.1f, 0.16f);

        scene.CreateObject("Light").AddComponent<Light>().Node.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.9f, 0f);
        var floor = scene.CreateObject("Floor");
        floor.AddComponent<MeshHolder>().Mesh = PrimitiveMeshes.Plane(20f, 20f);
        floor.AddComponent<MeshRenderer>().SharedMaterial = new Material("Floor", new Rgba(0.22f, 0.23f, 0.28f));

        var capsule = scene.CreateObject("Capsule");
        capsule.Node.LocalPosition = CapsulePosition;
        capsule.AddComponent<MeshHolder>().Mesh = PrimitiveMeshes.Capsule(0.45f, 1.8f);
        capsule.AddComponent<MeshRenderer>().SharedMaterial = new Material("Capsule", new Rgba(0.25f, 0.45f, 0.9f));

        AddBar(scene);
        AddSparks(scene);
        AddSmoke(scene);
        InterfaceTestPanels.Build(scene);
    }

    private static void AddBar(Scene scene)
    {
        var canvas = scene.CreateWorldCanvas("Bar canvas", BarSize, BarUnitsPerUnit);
        canvas.Node.LocalPosition = BarPosition;
        var root = canvas.SceneObject;
        var back = root.CreateUiChild("Bar back").Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var backImage = back.SceneObject.AddComponent<UiImage>();
        backImage.Sprite = Sprite.Bar;
        backImage.Color = new Rgba(0.08f, 0.08f, 0.1f, 0.9f);

        var fill = root.CreateUiChild("Bar fill").Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-12f, -12f));
        var fillImage = fill.SceneObject.AddComponent<UiImage>();
        fillImage.Sprite = Sprite.Bar;
        fillImage.Color = BarFillColor;
        fillImage.FillMethod = ImageFill.Horizontal;
        fillImage.FillAmount = BarFill;

        var number = root.CreateUiChild("Bar number").Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var label = number.SceneObject.AddComponent<UiText>();
        label.Text = "70";
        label.FontSize = 34f;
        label.OutlineWidth = 3f;
        label.OutlineColor = new Rgba(0f, 0f, 0f, 0.9f);
    }

    private static void AddSparks(Scene scene)
    {
        var sparks = scene.CreateObject("Sparks");
        sparks.Node.LocalPosition = new Vector3(1.35f, 1.3f, 0f);
        var effect = sparks.AddComponent<ParticleEffect>();
        effect.Shape = EmitterShape.Sphere;
        effect.ShapeRadius = 0.1f;
        effect.Duration = 0.8f;
        effect.EmissionRate = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, 30));
        effect.Bursts.Add(new ParticleBurst(0.4f, 30));
        effect.StartSpeed = new RandomRange(1f, 2.2f);
        effect.StartLifetime = new RandomRange(0.5f, 0.9f);
        effect.StartSize = new RandomRange(0.16f, 0.3f);
        effect.StartColor = new Rgba(1f, 0.72f, 0.3f);
        effect.FadeOverLifetime = true;
        effect.EndSizeMultiplier = 0.4f;
        effect.GravityModifier = 0.25f;
        effect.Blend = ParticleBlend.Additive;
    }

    private static void AddSmoke(Scene scene)
    {
        var smoke = scene.CreateObject("Smoke");
        smoke.Node.LocalPosition = new Vector3(-1.4f, 0.15f, 0f);
        var effect = smoke.AddComponent<ParticleEffect>();
        effect.Shape = EmitterShape.Circle;
        effect.ShapeRadius = 0.3f;
        effect.EmissionRate = 14f;
        effect.StartSpeed = new RandomRange(0.2f, 0.5f);
        effect.StartLifetime = new RandomRange(1.2f, 1.8f);
        effect.StartSize = new RandomRange(0.35f, 0.55f);
        effect.StartColor = new Rgba(0.75f, 0.75f, 0.8f, 0.55f);
        effect.FadeOverLifetime = true;
        effect.EndSizeMultiplier = 1.8f;
        effect.GravityModifier = -0.06f;
        effect.Blend = ParticleBlend.Alpha;
    }
}
