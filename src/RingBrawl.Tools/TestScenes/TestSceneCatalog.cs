/*
 * Maps each scene name to the method that builds it, so a name given on the command line can be
 * looked up and its builder handed to the engine.
 */
using RingBrawl.Content.Crowd;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tools.TestScenes;

/// <summary>The scenes <c>--test-scene</c> opens in place of the game's, by name.</summary>
internal static class TestSceneCatalog
{
    /// <summary>
    /// Lookup is by exact case. Entries are set through the indexer, so two scenes sharing a name
    /// would not throw: the later one would replace the earlier.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<Scene>> Builders { get; } = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [HandednessTestScene.Name] = HandednessTestScene.Build,
        [InterfaceTestScene.Name] = InterfaceTestScene.Build,
        [CrowdGallery.Name] = CrowdGallery.Build,
        [CrowdEndScene.VictoryName] = CrowdEndScene.BuildVictory,
        [CrowdEndScene.DefeatName] = CrowdEndScene.BuildDefeat,
        [AreaPreviewTestScene.Name] = AreaPreviewTestScene.Build,
    };
}
