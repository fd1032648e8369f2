using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Support;

/// <summary>Builds an engine with one scene made by the given builder, already loaded.</summary>
internal static class TestScenes
{
    public static Engine Load(Action<Scene> build, EngineOptions? options = null)
    {
        var engine = new Engine(options);
        engine.RegisterScene("Test", build);
        engine.LoadScene(0);
        return engine;
    }

    public static void RunFrames(this Engine engine, int frames, float frameTime = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Frame(frameTime);
        }
    }
}
