/*
 * Builds a small arena around the camera rig and gives tests direct access to its nodes and
 * components. Create fills the scene through SceneLogicBuilder and CameraRigBuilder, loads it, and
 * only then runs the constructor, which looks the objects up by name. Tests then move nodes and
 * advance time with Frames, in steps of fixed length.
 */
using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Match;
using RingBrawl.Match;
using RingBrawl.Platform;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Match;

/// <summary>The game's camera rig in an arena with its hubs and start-up, a player to follow and the lying body to follow after a defeat.</summary>
internal sealed class CameraRigScene
{
    public const float Step = 0.02f;

    /// <summary>
    /// The names must match those used while the scene was built. A missing camera, axis, player or
    /// fallen body throws here, before a test can start on half a rig.
    /// </summary>
    private CameraRigScene(Engine engine)
    {
        Engine = engine;
        Scene = engine.ActiveScene!;
        Rig = Scene.Find("CameraRig")!;
        Camera = Scene.Find("Main Camera")!.Node;
        Axis = Scene.Find("Camera Axis")!.Node;
        Player = Scene.Find("Player")!.Node;
        Fallen = Scene.Find("Fallen Player")!.Node;
        Handler = Rig.GetComponent<CameraHandler>()!;
        Follower = Rig.GetComponent<CameraFollower>()!;
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public SceneObject Rig { get; }

    public Node Camera { get; }

    public Node Axis { get; }

    public Node Player { get; }

    /// <summary>Stands apart from the player, as a ragdoll's hips leave the player's root behind.</summary>
    public Node Fallen { get; }

    public CameraHandler Handler { get; }

    public CameraFollower Follower { get; }

    public static CameraRigScene Create(Action<Scene>? addMore = null)
    {
        var engine = TestScenes.Load(scene => SceneLogicBuilder.Build(scene, TuningFile.Empty, s =>
        {
            var player = s.CreateObject("Player");
            var fallen = s.CreateObject("Fallen Player");
            fallen.Node.LocalPosition = new Vector3(0f, 0f, -3f);
            var rig = s.CreateObject("CameraRig");
            var view = s.CreateObject("Main Camera", rig);
            // The constant needs its namespace because plain Camera means this class's Node
            // property here, not the component type.
            view.Tag = Platform.Rendering.Camera.MainCameraTag;
            view.AddComponent<Camera>();
            CameraRigBuilder.Build(s, rig, player, fallen.Node, s.CreateObject("Fallen Enemy").Node);
            // Runs after the rig is complete, so a test's additions can refer to objects already
            // in the scene.
            addMore?.Invoke(s);
        }));
        return new CameraRigScene(engine);
    }

    /// <summary>
    /// Looks the node up by name on each call, which also reaches objects added through addMore. An
    /// unknown name throws.
    /// </summary>
    public Node Marker(string name) => Scene.Find(name)!.Node;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(Step);
        }
    }
}
