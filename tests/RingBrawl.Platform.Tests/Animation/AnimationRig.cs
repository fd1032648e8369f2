using System.Numerics;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Animation;

/// <summary>
/// A loaded scene with one small figure ("Fighter" with Hips/Spine/Chest/Glove) driven by a controller, and
/// an event recorder beside it.
/// </summary>
internal sealed class AnimationRig
{
    private AnimationRig(Engine engine, SceneObject fighter)
    {
        Engine = engine;
        Fighter = fighter;
        Controller = fighter.GetComponent<AnimationController>()!;
        Events = fighter.GetComponent<EventRecorder>()!;
    }

    public Engine Engine { get; }

    public SceneObject Fighter { get; }

    public AnimationController Controller { get; }

    public EventRecorder Events { get; }

    public Node Hips => Fighter.Node.Find("Hips")!;

    public Node Spine => Fighter.Node.Find("Hips/Spine")!;

    public Node Glove => Fighter.Node.Find("Hips/Spine/Chest/Glove")!;

    /// <summary>Long frames are allowed so that a test can jump over events and loop ends in one frame.</summary>
    public static AnimationRig Create(AnimatorDefinition definition, Action<SceneObject>? addComponents = null, bool strictParameters = false)
    {
        SceneObject fighter = null!;
        var engine = new Engine(new EngineOptions { MaxFrameTime = 30f, PhysicsStepTime = 1f, StrictAnimatorParameters = strictParameters });
        engine.RegisterScene("Rig", scene =>
        {
            fighter = scene.CreateObject("Fighter");
            var hips = fighter.CreateChild("Hips");
            hips.Node.LocalPosition = new Vector3(0f, 1f, 0f);
            var spine = hips.CreateChild("Spine");
            spine.Node.LocalPosition = new Vector3(0f, 0.2f, 0f);
            spine.CreateChild("Chest").CreateChild("Glove");
            fighter.AddComponent<EventRecorder>();
            addComponents?.Invoke(fighter);
            fighter.AddComponent<AnimationController>().Definition = definition;
        });
        engine.LoadScene(0);
        return new AnimationRig(engine, fighter);
    }

    /// <summary>A definition whose states play the given clips, the first being the default.</summary>
    public static AnimatorDefinition Definition(params AnimationClip[] clips)
    {
        var definition = new AnimatorDefinition("Test");
        foreach (var clip in clips)
        {
            definition.AddState(clip.Name, clip);
        }

        return definition;
    }

    public void Frames(int count, float frameTime)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(frameTime);
        }
    }

    public void Frames(params float[] frameTimes)
    {
        foreach (var frameTime in frameTimes)
        {
            Engine.Frame(frameTime);
        }
    }
}
