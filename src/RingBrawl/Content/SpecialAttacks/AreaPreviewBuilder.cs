using System.Numerics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;

namespace RingBrawl.Content.SpecialAttacks;

/// <summary>
/// The drawer of the charging attacks' areas, at the world origin as its band meshes need, and the one object
/// that shows them, a hair above the ground: high enough that the canvas never shows through, low enough that
/// a fighter's feet stand on it.
/// </summary>
public static class AreaPreviewBuilder
{
    /// <summary>Lift over the ground against depth fighting with the canvas and its painted rings.</summary>
    public const float GroundLift = 0.012f;

    /// <summary>Outline steps per degree: 72 steps round a full circle, smooth at the game's distance.</summary>
    public const float MeshResolution = 0.2f;

    /// <summary>The area is drawn full a little before the blast, so there is still time to step out.</summary>
    public const float DrawSpeedMultiplier = 1.25f;

    /// <summary>A band starts just clear of the enemy's body.</summary>
    public const float DrawRadiusOffset = 0.45f;

    /// <summary>A warning red, see-through so the canvas reads beneath it.</summary>
    public static readonly Rgba AreaColor = new(1f, 0.2f, 0.12f, 0.55f);

    public static PreviewMeshDrawer Add(Scene scene, float groundHeight)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var drawerObject = scene.CreateObject("Area Preview");
        var shown = scene.CreateObject(PreviewMeshDrawer.PreviewObjectName, drawerObject);
        shown.Node.Position = new Vector3(0f, groundHeight + GroundLift, 0f);
        var holder = shown.AddComponent<MeshHolder>();
        var renderer = shown.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("Attack Area", AreaColor, Shading.AreaPreview);
        renderer.CastShadows = false;
        shown.SetShown(false);

        return drawerObject.AddComponent(new PreviewMeshDrawer
        {
            MeshResolution = MeshResolution,
            DrawSpeedMultiplier = DrawSpeedMultiplier,
            DrawRadiusOffset = DrawRadiusOffset,
            PreviewMeshFilter = holder,
        });
    }
}
