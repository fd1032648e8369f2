/*
 * Builds what the arena shows and hands back the parts that later builders wire up. Build runs the
 * steps in a fixed order: hall, ring, colliders hung on the ring, both fighters, camera rig,
 * light. ArenaScene calls it first and passes the returned ArenaSceneryParts to GameplayBuilder,
 * which adds the game's components to those objects. The measures come from ArenaScenery, which
 * RingCollidersBuilder reads too, so the visible ring and the solid one move together when a value
 * there changes. The parts are shared unit-sized meshes whose local scale gives them their real
 * size.
 */
using System.Numerics;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Match;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using static RingBrawl.Content.Arena.ArenaScenery;

namespace RingBrawl.Content.Arena;

/// <summary>
/// The visuals of the first arena: an open-air hall at night with tiered stands under a turning sky, a roped ring on a raised platform,
/// the two fighters facing each other across it (the player in blue on the -z side, nearest the camera;
/// the enemy in red on the +z side), the camera rig behind the player and the light over the ring.
/// </summary>
public static class ArenaSceneryBuilder
{
    /// <summary>Builds the arena and hands back the fighters and the camera rig, for the builders that wire them.</summary>
    public static ArenaSceneryParts Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var palette = new ArenaPalette();
        var meshes = ArenaMeshes.Shared;

        // The hall, the ring and the fighters are the same trees every load: their objects are kept under the load.
        using var recycled = scene.Engine.Recycling.Under(nameof(ArenaSceneryBuilder));

        BuildHall(scene, palette, meshes);
        // The ring comes before its colliders because they are created as its children, with
        // positions relative to it.
        var ring = BuildRing(scene, palette, meshes);
        RingCollidersBuilder.Add(scene, ring);
        var fighterMeshes = FighterMeshes.Shared;
        // The fighters stand on the canvas 2.8 apart, at z -1.4 and 1.4; the half turn given to
        // the enemy makes the two face each other.
        var player = FighterModel.Build(scene, FighterKind.Player, FighterLook.Player(), fighterMeshes, PlayerStart, 0f);
        var enemy = FighterModel.Build(scene, FighterKind.Enemy, FighterLook.Enemy(), fighterMeshes, EnemyStart, 180f);
        var cameraRig = BuildCameraRig(scene);
        BuildLight(scene);
        return new ArenaSceneryParts(player, enemy, cameraRig);
    }

    private static void BuildHall(Scene scene, ArenaPalette palette, ArenaMeshes meshes)
    {
        var hall = scene.CreateObject("Hall");
        SkyBuilder.Add(scene, hall, meshes.Sphere, palette.Sky);
        // The slab is 0.1 thick and centred at -0.05, so its top lies at y = 0, level with the top
        // of the hall floor collider, which is also 80 wide. The light pool is raised by 0.002 so
        // that the two surfaces do not coincide and flicker.
        SceneryParts.Add(scene, "Floor", hall, meshes.Box, palette.Floor, new Vector3(0f, -0.05f, 0f), localScale: new Vector3(80f, 0.1f, 80f));
        SceneryParts.Add(scene, "Light pool", hall, meshes.Disc, palette.LightPool, new Vector3(0f, 0.002f, 0f), localScale: new Vector3(15f, 1f, 15f));

        // Three tiers on each side, stepping up and back, where the crowd sits.
        for (var side = 0; side < StandLayout.Sides; side++)
        {
            var turn = StandLayout.SideTurn(side);
            for (var tier = 0; tier < StandLayout.Tiers; tier++)
            {
                var distance = StandLayout.Distance(tier);
                var height = StandLayout.Top(tier);
                // Each tier is placed as if straight ahead along +z, then turned about the hall's
                // centre; the box takes the same turn, so its front keeps facing the ring. Half
                // the height as the centre puts its foot on the floor.
                var centre = Vector3.Transform(new Vector3(0f, height / 2f, distance), turn);
                // The strip is 0.06 high and 0.16 deep, so these offsets of half its size rest it
                // on the tier's top with its front flush with the tier's front edge.
                var edge = Vector3.Transform(new Vector3(0f, height + 0.03f, StandLayout.FrontEdge(tier) + 0.08f), turn);
                SceneryParts.Add(scene, $"Stand {side}.{tier}", hall, meshes.Box, palette.Stands, centre, turn, new Vector3(StandLayout.Width(tier), height, StandLayout.TierDepth));
                SceneryParts.Add(scene, $"Stand edge {side}.{tier}", hall, meshes.Box, palette.StandEdge, edge, turn, new Vector3(StandLayout.Width(tier), 0.06f, 0.16f));
            }
        }
    }

    private static SceneObject BuildRing(Scene scene, ArenaPalette palette, ArenaMeshes meshes)
    {
        var ring = scene.CreateObject("Ring");
        // This comes to 7.5, the same sum as the span of the canvas collider in
        // RingCollidersBuilder; change one and the other must follow, or fighters stand on nothing
        // visible or fall through the edge.
        const float apronSize = (PostOffset * 2f) + 0.9f;
        // The platform ends at 1.0 and the 0.05 thick canvas fills the rest up to CanvasHeight,
        // 1.05.
        const float platformHeight = CanvasHeight - 0.05f;
        SceneryParts.Add(scene, "Platform", ring, meshes.Box, palette.Apron, new Vector3(0f, platformHeight / 2f, 0f), localScale: new Vector3(apronSize, platformHeight, apronSize));
        SceneryParts.Add(scene, "Apron trim", ring, meshes.Box, palette.ApronTrim, new Vector3(0f, platformHeight - 0.06f, 0f), localScale: new Vector3(apronSize + 0.04f, 0.07f, apronSize + 0.04f));
        SceneryParts.Add(scene, "Canvas", ring, meshes.Box, palette.Canvas, new Vector3(0f, CanvasHeight - 0.025f, 0f), localScale: new Vector3(apronSize - 0.1f, 0.05f, apronSize - 0.1f));
        SceneryParts.Add(scene, "Canvas ring", ring, meshes.Disc, palette.CanvasRing, new Vector3(0f, CanvasHeight + 0.002f, 0f), localScale: new Vector3(2.5f, 1f, 2.5f));
        // The logo covers the middle of the larger disc 0.002 below it, leaving a visible band 0.1
        // wide: (2.5 - 2.3) / 2.
        SceneryParts.Add(scene, "Canvas logo", ring, meshes.Disc, palette.CanvasLogo, new Vector3(0f, CanvasHeight + 0.004f, 0f), localScale: new Vector3(2.3f, 1f, 2.3f));

        // Corners run round from the player's (blue, -x -z) to the enemy's (red, +x +z) diagonal.
        var corners = new (float X, float Z, Material Pad)[]
        {
            (-1f, -1f, palette.BlueCorner),
            (1f, -1f, palette.NeutralCorner),
            (1f, 1f, palette.RedCorner),
            (-1f, 1f, palette.NeutralCorner),
        };
        foreach (var (x, z, pad) in corners)
        {
            var foot = new Vector3(x * PostOffset, CanvasHeight, z * PostOffset);
            var name = $"Post {(x < 0f ? '-' : '+')}x{(z < 0f ? '-' : '+')}z";
            SceneryParts.Add(scene, name, ring, meshes.Cylinder, palette.Post, foot + new Vector3(0f, PostHeight / 2f, 0f), localScale: new Vector3(0.16f, PostHeight, 0.16f));
            // The quarter-circle half turn points one flat face of the pad along the diagonal to
            // the ring's centre. It spans 1.25 to 2.55 in height, just short of the post's top at
            // 2.6.
            SceneryParts.Add(scene, name + " pad", ring, meshes.Box, pad, new Vector3(x * PadOffset, CanvasHeight + 0.85f, z * PadOffset), SceneryParts.Euler(0f, 45f), new Vector3(0.24f, 1.3f, 0.24f));
        }

        // The order follows RopeHeights, bottom to top, since both are indexed by level; a further
        // height needs a further material here.
        var ropes = new[] { palette.BottomRope, palette.MiddleRope, palette.TopRope };
        var length = PostOffset * 2f;
        // The cylinder stands along y, so these turns lay it along x or z. The scale acts before
        // the turn, which is why the rope's length is in the y component; at 6.6 it reaches from
        // post centre to post centre.
        var alongX = SceneryParts.Euler(0f, 0f, 90f);
        var alongZ = SceneryParts.Euler(90f, 0f);
        for (var level = 0; level < RopeHeights.Length; level++)
        {
            var y = CanvasHeight + RopeHeights[level];
            var scale = new Vector3(0.07f, length, 0.07f);
            SceneryParts.Add(scene, $"Rope -z {level}", ring, meshes.Cylinder, ropes[level], new Vector3(0f, y, -PostOffset), alongX, scale);
            SceneryParts.Add(scene, $"Rope +z {level}", ring, meshes.Cylinder, ropes[level], new Vector3(0f, y, PostOffset), alongX, scale);
            SceneryParts.Add(scene, $"Rope -x {level}", ring, meshes.Cylinder, ropes[level], new Vector3(-PostOffset, y, 0f), alongZ, scale);
            SceneryParts.Add(scene, $"Rope +x {level}", ring, meshes.Cylinder, ropes[level], new Vector3(PostOffset, y, 0f), alongZ, scale);
        }

        return ring;
    }

    private static SceneObject BuildCameraRig(Scene scene)
    {
        var rig = scene.CreateObject("CameraRig");
        // The rig sits at the player's start, so the camera's local position below is an offset
        // from the player, not from the ring.
        rig.Node.LocalPosition = PlayerStart;
        var view = scene.CreateObject("Main Camera", rig);
        view.Tag = Camera.MainCameraTag;
        view.Node.LocalPosition = CameraRigLayout.FinalCameraPosition;
        view.Node.LocalRotation = CameraRigLayout.FinalCameraRotation;
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = CameraRigLayout.FieldOfView;
        camera.NearClip = 0.1f;
        camera.FarClip = 120f;
        camera.Background = HallColor;
        // The fog is complete at 34, before the floor's edge 40 from the centre and far inside the
        // clip distance, so distant floor fades into the background colour instead of ending in a
        // visible line.
        camera.FogStart = 14f;
        camera.FogEnd = 34f;
        return rig;
    }

    private static void BuildLight(Scene scene)
    {
        var lightObject = scene.CreateObject("Ring light");
        lightObject.Node.LocalPosition = new Vector3(0f, 10f, 0f);
        lightObject.Node.LocalRotation = SceneryParts.Euler(58f, 28f);
        var light = lightObject.AddComponent<Light>();
        light.Color = new Rgba(1f, 0.96f, 0.9f);
        light.Intensity = 0.95f;
        // The bluish ambient keeps surfaces turned away from the warm light from going black.
        light.AmbientColor = new Rgba(0.2f, 0.22f, 0.3f);
    }
}
