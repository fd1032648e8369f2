using RingBrawl.Platform;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tests.Support;

internal static class TestScenes
{
    /// <summary>Registers the scenes under build indices 0, 1, … and loads scene 0 (creation and scene start run at once).</summary>
    public static Engine Load(params Action<Scene>[] builders) => Load(new Engine(), builders);

    /// <summary>As <see cref="Load(Action{Scene}[])"/>, on an engine the test made first (to set its state before the load).</summary>
    public static Engine Load(Engine engine, params Action<Scene>[] builders)
    {
        for (var i = 0; i < builders.Length; i++)
        {
            engine.RegisterScene($"Scene {i}", builders[i]);
        }

        engine.LoadScene(0);
        return engine;
    }
}
