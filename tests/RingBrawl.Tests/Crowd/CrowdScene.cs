using RingBrawl.Content.Arena;
using RingBrawl.Crowd;
using RingBrawl.Events;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Tests.Crowd;

/// <summary>
/// A crowd of stand-in spectators under one controller, with the hubs it listens to. Each spectator's
/// controller has a bool for every reaction name the lists use; frames are 0.05 s.
/// </summary>
internal sealed class CrowdScene
{
    public const float Frame = 0.05f;

    public static readonly string[] Neutral = ["Calm", "Chat"];
    public static readonly string[] Positive = ["Joy", "Hurray"];
    public static readonly string[] Negative = ["Grumble", "Sneer"];

    private CrowdScene(Engine engine, SpectatorsController controller)
    {
        Engine = engine;
        Controller = controller;
    }

    public Engine Engine { get; }

    public SpectatorsController Controller { get; }

    public IReadOnlyList<Spectator> Spectators => Controller.Spectators;

    /// <param name="rushers">Which spectators, by their place in the crowd, rush in on a victory.</param>
    /// <param name="setUp">Changes the controller's designer fields before the scene starts.</param>
    public static CrowdScene Create(int spectators, int seed, float fanBalance = 0.5f, int[]? rushers = null, Action<SpectatorsController>? setUp = null)
    {
        var definition = new AnimatorDefinition("Stand-in spectator");
        var names = Neutral.Concat(Positive).Concat(Negative).Append(SpectatorsController.RushState).ToArray();
        definition.AddState("Seated", new AnimationClip("Seated", 1f, looping: true));
        foreach (var name in names)
        {
            definition.AddBool(name);
        }

        SpectatorsController? controller = null;
        var engine = new Engine(new EngineOptions { Seed = seed });

        // No match start in this scene: the controls stay off, as before the start tap, until a test hands the bout over.
        GameStates.DisableControls = true;
        engine.RegisterScene("Crowd", scene =>
        {
            SceneLogicBuilder.AddEventHubs(scene);
            var crowd = scene.CreateObject("Crowd");
            for (var i = 0; i < spectators; i++)
            {
                var member = crowd.CreateChild($"Spectator {i}");
                member.AddComponent(new Spectator { WillRush = rushers?.Contains(i) ?? false });
                member.AddComponent<AnimationController>().Definition = definition;
            }

            // Only direct children count: a figure standing on another's shoulders is not in the crowd.
            crowd.Node.GetChild(0).SceneObject.CreateChild("Not a member").AddComponent<Spectator>();
            controller = crowd.AddComponent(new SpectatorsController
            {
                FanBalance = fanBalance,
                MinTransitionDelay = 0.5f,
                MaxTransitionDelay = 1.5f,
                DelayBetweenTransitions = 3f,
                NeutralStates = States(Neutral),
                PositiveStates = States(Positive),
                NegativeStates = States(Negative),
            });
            setUp?.Invoke(controller);
        });
        engine.LoadScene(0);
        return new CrowdScene(engine, controller!);
    }

    public static List<AnimState> States(params string[] names) => [.. names.Select(name => new AnimState(name, 1))];

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            Engine.Frame(Frame);
        }
    }

    /// <summary>The reaction parameters that are true on the spectator's controller now.</summary>
    public static string[] Showing(Spectator spectator)
    {
        var animator = spectator.SceneObject.GetComponent<AnimationController>()!;
        return [.. animator.Definition!.Parameters.Where(p => animator.GetBool(p.Name)).Select(p => p.Name)];
    }

    public int CountShowing(IEnumerable<string> names) => Spectators.Count(s => Showing(s).Intersect(names).Any());
}
