using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Control;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Control;

/// <summary>
/// A player with its movement controller and an enemy to face, with the event hubs and the combat manager
/// they need, driven through the real frame loop. Frames last one physics step, so every frame runs exactly
/// one walk step.
/// </summary>
public sealed class MovementRig
{
    public const float Threshold = 30f;
    public const float Speed = 2f;
    public const float Step = 0.02f;

    /// <summary>The yaw the walk clip gives the watching bone every frame.</summary>
    public const float AnimatedBoneYaw = 10f;

    private Vector2 _pointer;

    private MovementRig(Engine engine, SceneObject player)
    {
        Engine = engine;
        Player = player;
        Body = player.Node.Find("Model")!;
        Bone = player.Node.Find("Model/Head")!;
        Animator = player.GetComponent<AnimationController>()!;
        Movement = player.GetComponent<PlayerMovementController>()!;
        Fighter = player.GetComponent<PlayerFighter>()!;
    }

    public Engine Engine { get; }

    public SceneObject Player { get; }

    public Node Body { get; }

    public Node Bone { get; }

    public AnimationController Animator { get; }

    public PlayerMovementController Movement { get; }

    public PlayerFighter Fighter { get; }

    public bool MoveForward => Animator.GetBool(PlayerParameters.MoveForward);

    public bool MoveBackward => Animator.GetBool(PlayerParameters.MoveBackward);

    public bool IsMoving => Movement.IsMoving;

    /// <param name="rotationSpeed">50 turns the body all the way in one frame, so a test sees where it aims.</param>
    /// <param name="addFirst">Adds to the scene before the fighters exist, for a test of what runs after them.</param>
    public static MovementRig Create(Vector3? enemyPosition = null, float rotationSpeed = 50f, float speedRatio = Speed, Action<Scene>? addFirst = null)
    {
        var engine = new Engine();
        PlayerGameSettings.MovementSpeed = Speed;
        SceneObject player = null!;
        engine.RegisterScene("Steering", scene =>
        {
            // The combat manager subscribes to the combat hub when the scene starts.
            SceneLogicBuilder.AddEventHubs(scene);
            addFirst?.Invoke(scene);
            player = scene.CreateObject("Player");
            var model = scene.CreateObject("Model", player);
            scene.CreateObject("Head", model);
            player.AddComponent<AnimationController>().Definition = WalkAnimator();
            var fighter = player.AddComponent<PlayerFighter>();
            player.AddComponent(new MoveAndAnimSpeedRatio { MovementSpeedRatio = speedRatio });
            player.AddComponent(new PlayerMovementController
            {
                ShiftToStartMove = Threshold,
                RotationSpeed = rotationSpeed,
                WatchingBone = model.Node.Find("Head"),
                Body = model.Node,
            });

            var enemy = scene.CreateObject("Enemy");
            enemy.Node.LocalPosition = enemyPosition ?? new Vector3(0f, 0f, 5f);
            scene.CreateObject("Combat Manager").AddComponent(new CombatManager
            {
                Player = fighter,
                Enemy = enemy.AddComponent<EnemyFighter>(),
            });
        });
        engine.LoadScene(0);
        return new MovementRig(engine, player);
    }

    public void Press(float x, float y, float frameTime = Step)
    {
        _pointer = new Vector2(x, y);
        Engine.Pointer.Feed(true, _pointer);
        Engine.Frame(frameTime);
    }

    /// <summary>Keeps the finger down at a point for a number of frames.</summary>
    public void Hold(float x, float y, int frames = 1)
    {
        _pointer = new Vector2(x, y);
        for (var i = 0; i < frames; i++)
        {
            Engine.Pointer.Feed(true, _pointer);
            Engine.Frame(Step);
        }
    }

    public void Release()
    {
        Engine.Pointer.Feed(false, _pointer);
        Engine.Frame(Step);
    }

    /// <summary>Leans the keys' or a pad's steering for a number of frames; zero lets go.</summary>
    public void Steer(Vector2 direction, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Steering.Feed(direction);
            Engine.Frame(Step);
        }
    }

    public void Idle(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Frame(Step);
        }
    }

    /// <summary>The walk clip poses only the watching bone, the way a real walk cycle turns the chest.</summary>
    private static AnimatorDefinition WalkAnimator()
    {
        var pose = new AnimationClip("Guard", 1f, looping: true)
            .Rotation("Model/Head", (0f, Geometry.FromEuler(0f, AnimatedBoneYaw, 0f)));
        var definition = new AnimatorDefinition("Walker")
            .AddBool(PlayerParameters.MoveForward)
            .AddBool(PlayerParameters.MoveBackward)
            .AddFloat(PlayerParameters.MovementSpeedModifier, 1f);
        definition.AddState("Guard", pose);
        return definition;
    }
}
