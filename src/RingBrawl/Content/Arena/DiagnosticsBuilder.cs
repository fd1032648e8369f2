using RingBrawl.Platform.Scenes;
using RingBrawl.Scenery;

namespace RingBrawl.Content.Arena;

/// <summary>
/// What the arena carries for watching the game rather than playing it: the mirror of the flags and the
/// fighters' states, and the analytics start. The starter is kept across loads and added only when no kept
/// one exists yet, so the client starts once a run however many levels are played.
/// </summary>
public static class DiagnosticsBuilder
{
    public const string FlagsName = "Test Bools";
    public const string AnalyticsName = "Analytics";

    public static void Add(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateObject(FlagsName).AddComponent<TestBools>();
        if (scene.Engine.FindFirstActive<AnalyticsStarter>() is null)
        {
            scene.CreateObject(AnalyticsName).AddComponent<AnalyticsStarter>();
        }
    }
}
