/*
 * Checks that objects added by the scenery callback are all created before any of them wakes. Two
 * recorders write their phases to one shared log, whose order is then compared.
 */
using RingBrawl.Content.Arena;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Content.Arena;

public sealed class SceneLogicBuilderTests
{
    [Fact]
    public void Every_scenery_component_is_created_before_the_awake_phases_run()
    {
        // Singletons of the scenery (the combat manager, the camera) register in their creation callback.
        var log = new List<string>();
        TestScenes.Load(scene => SceneLogicBuilder.Build(scene, TuningFile.Empty, s =>
        {
            AddRecorder(s, "Camera", log);
            AddRecorder(s, "Fighter", log);
        }));

        // The log has to go phase by phase across both objects, not object by object; entries
        // after the sixth are ignored.
        Assert.Equal(
            ["Camera.OnCreate", "Fighter.OnCreate", "Camera.EarlyAwake", "Fighter.EarlyAwake", "Camera.LateAwake", "Fighter.LateAwake"],
            log.Take(6));
    }

    private static void AddRecorder(Scene scene, string name, List<string> log)
    {
        var recorder = scene.CreateObject(name).AddComponent<PhaseRecorder>();
        // Name and log are set after the component is added, so the expected OnCreate entries
        // depend on that callback running later than this.
        recorder.Name = name;
        recorder.Log = log;
    }
}
