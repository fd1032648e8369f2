using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Ragdoll;
using RingBrawl.Events;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Ragdoll;
using RingBrawl.Startup;
using RingBrawl.Tests.Combat;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Ragdoll;

/// <summary>
/// The arena's two real fighters in the ring with physics, paired by the combat manager, the player with its
/// knockdown and the shipped stored pose. No melee and no steering: only the knockdown moves anyone. Frames
/// last one physics step. Errors go to <see cref="Errors"/>.
/// </summary>
internal sealed class KnockdownRig
{
    public const float Step = PhysicsScenes.Step;

    private KnockdownRig(Engine engine, FighterRig player, FighterRig enemy, StringWriter errors)
    {
        Engine = engine;
        PlayerRig = player;
        EnemyRig = enemy;
        Player = player.Root.GetComponent<PlayerFighter>()!;
        Knockdown = player.Root.GetComponent<CombatRagdoll>()!;
        ErrorText = errors;
    }

    public Engine Engine { get; }

    public FighterRig PlayerRig { get; }

    public FighterRig EnemyRig { get; }

    public PlayerFighter Player { get; }

    public CombatRagdoll Knockdown { get; }

    public string Errors => ErrorText.ToString();

    private StringWriter ErrorText { get; }

    /// <param name="fileName">The pose asset to load instead of the shipped one.</param>
    public static KnockdownRig Create(float liftForce = 3f, float threshold = 1f, float placingSpeed = 4f, string? fileName = null)
    {
        var engine = new Engine();
        Bout.UseSettings();
        RagdollSettings.LiftForce = liftForce;
        RagdollSettings.LiftHeightThreshold = threshold;
        RagdollSettings.BonesPlacingSpeed = placingSpeed;
        var errors = new StringWriter();
        ArenaSceneryParts? parts = null;
        engine.Install<Platform.Physics.PhysicsWorld>();
        engine.Log = new ErrorLog(null, errors);
        engine.RegisterScene("Knockdown", scene =>
        {
            SceneLogicBuilder.AddEventHubs(scene);
            parts = ArenaSceneryBuilder.Build(scene);
            var player = parts.Player.Root.AddComponent<PlayerFighter>();
            var enemy = parts.Enemy.Root.AddComponent<EnemyFighter>();
            scene.CreateObject("Combat Manager").AddComponent(new CombatManager { Player = player, Enemy = enemy });
            var knockdown = KnockdownBuilder.Add(parts.Player);
            if (fileName is not null)
            {
                knockdown.FileName = fileName;
            }

            SceneLogicBuilder.AddStartUpQueue(scene);
        });
        engine.LoadScene(0);
        return new KnockdownRig(engine, parts!.Player, parts.Enemy, errors);
    }

    public void Run(int frames) => Engine.RunSteps(frames);

    /// <summary>Seconds as whole frames of one physics step.</summary>
    public void RunSeconds(float seconds) => Run(Frames(seconds));

    public static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    /// <summary>Frames until the condition holds; fails after the limit.</summary>
    public int RunUntil(Func<bool> condition, int limit = 1500)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition())
            {
                return i;
            }

            Engine.Frame(Step);
        }

        throw new Xunit.Sdk.XunitException($"The condition did not hold within {limit} frames.");
    }

    public void KnockDown(float force = 250f, float delay = 2f)
    {
        Assert.Same(CombatEventsManager.Instance, Engine.ActiveScene!.Find("Event Hubs")!.GetComponent<CombatEventsManager>());
        CombatEventsManager.Instance.ToKnockDown(force, delay);
    }

    /// <summary>Standing again: not ragdolled, the animation back on, the root's body back in the physics.</summary>
    public bool IsStanding => !Player.Ragdolled && PlayerRig.Animator.Enabled;

    public bool RagdollIsOn => PlayerRig.RootBody.IsKinematic && PlayerRig.Ragdoll.RagdollBones.All(bone => !bone.ThisRigidbody!.IsKinematic);

    public Vector3 Hips => PlayerRig.Hips.Position;
}
