using RingBrawl.Platform.Scenes;

namespace RingBrawl.Scenery;

/// <summary>
/// Starts the analytics client once the game's first scene is up. Its object outlives the level loads, so
/// the start happens once a run; the scene's content adds the starter only when none is kept yet.
/// </summary>
public sealed class AnalyticsStarter : Component
{
    protected override void OnCreate() => SceneObject.KeepAcrossLoads();

    protected override void OnSceneStart() => Engine.Analytics.Initialize();
}
