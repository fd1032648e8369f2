/*
 * Builds a still line-up from the arena crowd's own parts: it orders the reaction names, lays a
 * floor and one tier, then seats one spectator per name and switches that reaction on. The
 * spectators share one animator, mesh set and palette, and their looks are drawn from a single
 * random source in row order. A camera and a light complete the scene.
 */
using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Crowd;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Timing;

namespace RingBrawl.Tools.TestScenes;

/// <summary>
/// Every reaction side by side, close up: a row of spectators on one front-row tier, each holding one
/// reaction from the left (sitting still) to the right, with the rush in the middle, running towards the
/// camera. For looking at the crowd's motion without playing to the end of a bout.
/// </summary>
internal static class CrowdGallery
{
    public const string Name = "crowd";

    private const float Spacing = 0.95f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var others = CrowdReactions.All.Where(name => name != CrowdReactions.Rush).Prepend(SpectatorAnimator.SitState).ToArray();
        // The cut falls at half the other names, rounded down: six others put the rush at index 3
        // with three on either side, five put it at index 2 with two before it and three after.
        var reactions = others[..(others.Length / 2)].Append(CrowdReactions.Rush).Concat(others[(others.Length / 2)..]).ToArray();
        var width = reactions.Length * Spacing;
        // These distances must match the set below: 0.36 is how far the row at z = 0 stands behind
        // the tier's front edge, and the drop is the tier's height above the floor.
        var animator = SpectatorAnimator.Create(edge: 0.36f, drop: StandLayout.Top(0), runTo: 4.6f);
        var meshes = new SpectatorMeshes();
        var palette = new CrowdPalette();
        var random = new RandomSource(7);

        var box = PrimitiveMeshes.Box(1f, 1f, 1f);
        var stand = new Material("Stand", Rgba.FromBytes(34, 36, 52));
        SceneryParts.Add(scene, "Floor", null, box, new Material("Floor", Rgba.FromBytes(26, 28, 38)), new Vector3(0f, -0.05f, -3f), localScale: new Vector3(width + 6f, 0.1f, 14f));
        SceneryParts.Add(scene, "Tier", null, box, stand, new Vector3(0f, StandLayout.Top(0) / 2f, (StandLayout.TierDepth / 2f) - 0.36f), localScale: new Vector3(width + 1f, StandLayout.Top(0), StandLayout.TierDepth));

        var row = scene.CreateObject("Row");
        for (var i = 0; i < reactions.Length; i++)
        {
            // Half a spacing centres the row on x = 0: seven spectators make a width of 6.65 and
            // run from -2.85 to 2.85.
            var place = new Vector3(((i + 0.5f) * Spacing) - (width / 2f), StandLayout.Top(0), 0f);
            var look = SpectatorLook.Draw(palette, random, fullSize: true);
            var spectator = SpectatorModel.Build(row, reactions[i], place, Geometry.FromEuler(0f, 180f, 0f), look, meshes, animator, 1f, willRush: false);
            if (reactions[i] != SpectatorAnimator.SitState)
            {
                // Sitting is a state, not a bool to raise, so that spectator is left without any
                // reaction set.
                spectator.SetBool(reactions[i], true);
            }
        }

        var view = scene.CreateObject("Main Camera");
        view.Tag = Camera.MainCameraTag;
        view.Node.LocalPosition = new Vector3(0f, 2.6f, -8.5f);
        view.Node.LocalRotation = Geometry.FromEuler(10f, 0f, 0f);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Background = ArenaScenery.HallColor;

        var light = scene.CreateObject("Light");
        light.Node.LocalRotation = Geometry.FromEuler(50f, 20f, 0f);
        light.AddComponent<Light>().AmbientColor = new Rgba(0.3f, 0.32f, 0.4f);
    }
}
