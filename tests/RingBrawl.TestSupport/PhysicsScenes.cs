using System.Numerics;
using RingBrawl.Platform;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.TestSupport;

/// <summary>
/// An engine with a physics world installed before its one scene is loaded, stepped one physics step per
/// frame, and the scenery most physics tests stand on.
/// </summary>
public static class PhysicsScenes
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

    public static PhysicsWorld World(this Engine engine) => (PhysicsWorld)engine.Physics!;

    /// <summary>One frame of exactly one physics step.</summary>
    public static void RunSteps(this Engine engine, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            engine.Frame(Step);
        }
    }

    /// <summary>A static floor whose top face is at y = 0.</summary>
    public static BoxCollider AddFloor(Scene scene, float size = 20f)
    {
        var floor = scene.CreateObject("Floor");
        floor.Node.Position = new Vector3(0f, -0.5f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        return box;
    }

    public static RigidBody AddBall(Scene scene, string name, Vector3 position, float radius = 0.25f, float mass = 1f)
    {
        var ball = scene.CreateObject(name);
        ball.Node.Position = position;
        ball.AddComponent<SphereCollider>().Radius = radius;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = mass;
        return body;
    }
}
