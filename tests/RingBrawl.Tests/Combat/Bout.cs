using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Ragdoll;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Combat;

/// <summary>
/// A small bout in a real scene: the hubs, a player facing +z at the origin and an enemy facing it, each
/// with a body, an animation controller, a one-bone ragdoll, an attack trigger and its impact receiver, a
/// health bar on its own object, the combat manager and the start-up queue. Every hub event is logged.
/// </summary>
public sealed class Bout
{
    public const float BoneMass = 10f;
    public const float CapsuleRadius = 0.5f;

    /// <summary>Capsules of 0.5 touch at 1.0, plus the margin, plus the added reach of 1.</summary>
    public const float Reach = 2.1f;

    private Bout(Engine engine)
    {
        Engine = engine;
        var scene = engine.ActiveScene!;
        Player = scene.Find("Player")!.GetComponent<PlayerFighter>()!;
        Enemy = scene.Find("Enemy")!.GetComponent<EnemyFighter>()!;
        PlayerTrigger = scene.Find("Player Attack Trigger")!.GetComponent<AttackHandler>()!;
        EnemyTrigger = scene.Find("Enemy Attack Trigger")!.GetComponent<AttackHandler>()!;
        PlayerImpacts = Player.SceneObject.GetComponent<AttackHandlerRepresenter>()!;
        EnemyImpacts = Enemy.SceneObject.GetComponent<AttackHandlerRepresenter>()!;
        PlayerBone = scene.Find("Player Hips")!.GetComponent<RigidBody>()!;
        EnemyBone = scene.Find("Enemy Hips")!.GetComponent<RigidBody>()!;
        PlayerBar = scene.Find("Player Health Bar")!;
        EnemyBar = scene.Find("Enemy Health Bar")!;

        var combat = CombatEventsManager.Instance;
        combat.OnPunch += attacker => Log.Add($"punch {attacker.SceneObject.Name}");
        combat.OnFinishingPunch += attacker => Log.Add($"finish {attacker.SceneObject.Name}");
        combat.OnDamageDealing += (victim, damage) => Log.Add($"damage {victim.SceneObject.Name} {damage}");
        combat.OnLethalDamageDealing += (victim, damage) => Log.Add($"lethal {victim.SceneObject.Name} {damage}");
        combat.OnDying += deadman => Log.Add($"dying {deadman.SceneObject.Name}");
        combat.OnIncreasingBonus += bonus => Log.Add($"bonus {bonus}");
        combat.OnDiscardingBonus += () => Log.Add("discard bonus");
        StatesEventsManager.Instance.OnVictory += () => Log.Add("victory");
        StatesEventsManager.Instance.OnDefeat += () => Log.Add("defeat");
    }

    public Engine Engine { get; }

    public PlayerFighter Player { get; }

    public EnemyFighter Enemy { get; }

    public AttackHandler PlayerTrigger { get; }

    public AttackHandler EnemyTrigger { get; }

    public AttackHandlerRepresenter PlayerImpacts { get; }

    public AttackHandlerRepresenter EnemyImpacts { get; }

    public RigidBody PlayerBone { get; }

    public RigidBody EnemyBone { get; }

    public SceneObject PlayerBar { get; }

    public SceneObject EnemyBar { get; }

    public List<string> Log { get; } = [];

    public CapsuleCollider PlayerBody => Player.SceneObject.GetComponent<CapsuleCollider>()!;

    public CapsuleCollider EnemyBody => Enemy.SceneObject.GetComponent<CapsuleCollider>()!;

    /// <summary>
    /// Both fighters come out of the start-up with 100 health, a base damage of 15 (rolls of 14 or 15), a
    /// reach of <see cref="Reach"/> and a 90-degree view cone; the player's attack speed is 20, the enemy's 0.
    /// </summary>
    /// <param name="settings">Runs after the standard settings, to change them before the start-up reads them.</param>
    /// <param name="addMore">Adds to the scene once both fighters exist (player, enemy), before the combat manager and the queue.</param>
    public static Bout Start(float enemyDistance = 1.5f, bool withPhysics = false, Action? settings = null, Action<Scene, SceneObject, SceneObject>? addMore = null)
    {
        var engine = new Engine();
        UseSettings();
        settings?.Invoke();
        if (withPhysics)
        {
            engine.Install<PhysicsWorld>();
        }

        engine.RegisterScene("Bout", scene => Build(scene, enemyDistance, addMore));
        engine.LoadScene(0);
        return new Bout(engine);
    }

    public static void UseSettings()
    {
        SaveAndLoadManager.Store = new MemoryStore();
        FighterSettings.MaxHealth = 1000;
        FighterSettings.MinDamage = 1;
        FighterSettings.MaxDamage = 1000;
        FighterSettings.MinAttackSpeed = 0;
        FighterSettings.MaxAttackSpeed = 100;
        FighterSettings.AutoAttackAngle = 90f;

        PlayerGameSettings.DefaultMaxHealth = 100;
        PlayerGameSettings.DefaultDamage = 15;
        PlayerGameSettings.DefaultAttackSpeed = 20;
        PlayerGameSettings.AddToAttackRange = 1f;
        BalanceFormulas.PlayerPowDMG = 1f;
        BalanceFormulas.PlayerMultDMG2 = 1f;
        BalanceFormulas.PlayerDivDMG = 1f;

        LevelSettings.Level = 1;
        EnemySettings.FirstLevelHealth = 100;
        EnemySettings.DefaultDamage = 15;
        EnemySettings.AddToAttackRange = 1f;
        BalanceFormulas.EnemyPowDMG = 1f;
        BalanceFormulas.EnemyDivDMG = 1f;
    }

    public static AnimatorDefinition FighterAnimator()
    {
        var definition = new AnimatorDefinition("Fighter")
            .AddBool(FighterParameters.Attack)
            .AddFloat(FighterParameters.AttackSpeedModifier)
            .AddTrigger(FighterParameters.FinishingAttack);
        definition.AddState("Idle", new AnimationClip("Idle", 1f, looping: true));
        return definition;
    }

    public Fighter Named(string name) => name == "player" ? Player : Enemy;

    public AttackHandler TriggerOf(Fighter fighter) => ReferenceEquals(fighter, Player) ? PlayerTrigger : EnemyTrigger;

    public AttackHandlerRepresenter ImpactsOf(Fighter fighter) => ReferenceEquals(fighter, Player) ? PlayerImpacts : EnemyImpacts;

    public static CapsuleCollider BodyOf(Fighter fighter) => fighter.SceneObject.GetComponent<CapsuleCollider>()!;

    /// <summary>One physics step of the fighter's attack trigger with the opponent's body inside it.</summary>
    public void StepTrigger(Fighter fighter) => TriggerOf(fighter).OnTriggerStay(BodyOf(fighter.Opponent!));

    /// <summary>Places the enemy at a distance from the player along a heading off the player's forward direction.</summary>
    public void PlaceEnemy(float distance, float headingDegrees = 0f, float height = 0f)
    {
        var radians = headingDegrees * MathF.PI / 180f;
        Enemy.Node.Position = new Vector3(MathF.Sin(radians) * distance, height, MathF.Cos(radians) * distance);
    }

    private static void Build(Scene scene, float enemyDistance, Action<Scene, SceneObject, SceneObject>? addMore)
    {
        var hubs = scene.CreateObject("Hubs");
        hubs.AddComponent<CombatEventsManager>();
        hubs.AddComponent<StatesEventsManager>();
        hubs.AddComponent<UIEventsManager>();

        var player = AddFighter<PlayerFighter>(scene, "Player", Vector3.Zero, 0f);
        var enemy = AddFighter<EnemyFighter>(scene, "Enemy", new Vector3(0f, 0f, enemyDistance), 180f);
        addMore?.Invoke(scene, player.SceneObject, enemy.SceneObject);

        scene.CreateObject("Combat Manager").AddComponent(new CombatManager { Player = player, Enemy = enemy });
        scene.CreateObject("Queue").AddComponent<StartAndAwakeQueueManager>();
    }

    private static T AddFighter<T>(Scene scene, string name, Vector3 position, float heading)
        where T : Fighter, new()
    {
        var root = scene.CreateObject(name);
        root.Tag = name;
        root.Node.Position = position;
        root.Node.Rotation = Geometry.FromEuler(0f, heading, 0f);

        var body = root.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.LockRotation = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        root.AddComponent<AnimationController>().Definition = FighterAnimator();

        var hips = root.CreateChild($"{name} Hips");
        hips.Node.LocalPosition = new Vector3(0f, 1f, 0f);
        hips.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        var hipsBody = hips.AddComponent<RigidBody>();
        hipsBody.Mass = BoneMass;
        hipsBody.UseGravity = false;
        root.AddComponent(new RagdollController { SkeletonArmature = hips.Node, BoneToAddForce = hipsBody });

        var fighter = root.AddComponent<T>();
        var trigger = root.CreateChild($"{name} Attack Trigger");
        var volume = trigger.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.5f, 2f, 2.5f);
        volume.Center = new Vector3(0f, 1f, 1.25f);
        var handler = trigger.AddComponent(new AttackHandler { ThisFighter = fighter });
        root.AddComponent(new AttackHandlerRepresenter { AttackHandler = handler });

        // As in the arena: the bar's component sits on the fighter, its visuals on an object of their own.
        var bar = scene.CreateObject($"{name} Health Bar");
        root.AddComponent(new HealthBar
        {
            HealthBarGO = bar,
            MainSlider = bar.AddComponent<UiSlider>(),
            TrailSlider = bar.AddComponent<UiSlider>(),
            Value = bar.AddComponent<UiText>(),
        });
        return fighter;
    }
}
