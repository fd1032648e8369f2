using RingBrawl.Platform;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tests.Support;

internal static class TestScenes
{
    /// <summary>Registers the scenes under build indices 0, 1, … and loads scene 0 (creation and scene start run at once).</summary>
    public static Engine Load(params Action<Scene>[] builders)
    {
        var engine = new Engine();
        for (var i = 0; i < builders.Length; i++)
        {
            engine.RegisterScene($"Scene {i}", builders[i]);
        }

        engine.LoadScene(0);
        return engine;
    }
}
