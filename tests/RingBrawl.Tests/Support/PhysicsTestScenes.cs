using RingBrawl.Platform;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tests.Support;

/// <summary>An engine with a physics world installed before its one scene is loaded, stepped one physics step per frame.</summary>
internal static class PhysicsTestScenes
{
    public const float Step = 0.02f;

    public static Engine Load(Action<Scene> build)
    {
        var engine = new Engine();
        engine.Install<PhysicsWorld>();
        engine.RegisterScene("Physics", build);
        engine.LoadScene(0);
        return engine;
    }

    public static void RunSteps(this Engine engine, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            engine.Frame(Step);
        }
    }
}
