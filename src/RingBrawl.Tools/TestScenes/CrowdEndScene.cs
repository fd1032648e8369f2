using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Crowd;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tools.TestScenes;

/// <summary>
/// The arena's own crowd seen from the ring's apron, behind the player: a few seconds of a bout's neutral
/// changes, then the end of it, as a victory (the cheering share and the rush) or a defeat. For looking at
/// the whole crowd's reaction, which the game's cameras show only in part.
/// </summary>
internal static class CrowdEndScene
{
    public const string VictoryName = "crowd-victory";
    public const string DefeatName = "crowd-defeat";

    private const float EndAfter = 3f;

    public static void BuildVictory(Scene scene) => Build(scene, victory: true);

    public static void BuildDefeat(Scene scene) => Build(scene, victory: false);

    private static void Build(Scene scene, bool victory)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneLogicBuilder.AddEventHubs(scene);
        ArenaSceneryBuilder.Build(scene);
        CrowdBuilder.Build(scene);
        var view = scene.Find("Main Camera")!.Node;
        view.Position = new Vector3(2.6f, 3.1f, -4.2f);
        view.Rotation = Geometry.FromEuler(11f, -13f, 0f);
        scene.CreateObject("Crowd Director").AddComponent(new CrowdEndDirector { Victory = victory, EndAfter = EndAfter });
    }
}
