using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Crown;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Menus;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content;

/// <summary>
/// Wires the game's components onto the arena's fighters, camera and interface: the fighters' statistics,
/// the melee exchange with its punch sparks, the player's steering and joystick, the match start, the
/// camera rig, the coins panel and the health bars, the menus with the match outcome, and the crown. Runs
/// inside the scene build, before the start-up queue.
/// </summary>
public static class ArenaGameplay
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";

    public static void Wire(Scene scene, ArenaFighters fighters)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fighters);
        var canvas = scene.CreateScreenCanvas("Interface");

        // The bars go on the fighters' own objects before the fighters exist, where a fighter looks for its bar.
        HudContent.AddHealthBars(scene, fighters.Player.Root, fighters.Enemy.Root);
        var coins = HudContent.AddCoinsPanel(canvas);
        HudContent.AddInterfaceManager(scene);

        fighters.Player.Root.Tag = PlayerTag;
        fighters.Enemy.Root.Tag = EnemyTag;
        var player = fighters.Player.Root.AddComponent<PlayerFighter>().With("_counter", coins.Counter);
        var enemy = fighters.Enemy.Root.AddComponent<EnemyFighter>();
        AddMelee(fighters.Player, player);
        AddMelee(fighters.Enemy, enemy);
        scene.CreateObject("Combat Manager").AddComponent<CombatManager>().With("_player", player).With("_enemy", enemy);

        var cameraRig = scene.Find("CameraRig") ?? throw new InvalidOperationException("The arena scenery has no CameraRig.");
        var controls = ControlContent.Build(
            scene,
            canvas,
            fighters.Player.Root,
            fighters.Enemy.Root,
            fighters.Player.Body.Node,
            fighters.Player.WatchingBone,
            coins.Panel,
            cameraRig);
        MenuContent.Build(scene, canvas, controls, fighters.Player.Root);
        CrownContent.Build(scene, fighters.Player, player);
    }

    private static void AddMelee(FighterRig rig, Fighter fighter)
    {
        var handler = rig.AttackTrigger.AddComponent<AttackHandler>().With("_thisFighter", fighter);
        rig.Root.AddComponent<AttackHandlerRepresenter>().With("_attackHandler", handler);
        rig.Root.AddComponent<PunchEffectsHandler>()
            .With("_leftPunchParticles", AddPunchSparks(rig.LeftGlove))
            .With("_rightPunchParticles", AddPunchSparks(rig.RightGlove));
    }

    // A short, bright burst at the glove on each impact: it reads as a hit from the game's camera.
    private static PunchEffect AddPunchSparks(SceneObject glove)
    {
        var holder = glove.CreateChild("Punch Sparks");
        holder.Node.LocalPosition = new Vector3(0f, 0f, 0.08f);
        var sparks = holder.AddComponent<ParticleEffect>();
        sparks.PlayOnShown = false;
        sparks.Looping = false;
        sparks.Duration = 0.3f;
        sparks.EmissionRate = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, 14));
        sparks.MaxParticles = 64;
        sparks.Shape = EmitterShape.Sphere;
        sparks.ShapeRadius = 0.05f;
        sparks.StartSpeed = new RandomRange(1.5f, 3.5f);
        sparks.StartLifetime = new RandomRange(0.12f, 0.28f);
        sparks.StartSize = new RandomRange(0.05f, 0.11f);
        sparks.StartColor = new Rgba(1f, 0.85f, 0.45f, 1f);
        sparks.FadeOverLifetime = true;
        sparks.EndSizeMultiplier = 0.3f;
        sparks.GravityModifier = 0.4f;
        sparks.Blend = ParticleBlend.Additive;
        return holder.AddComponent<PunchEffect>().With("_mainEffect", sparks);
    }
}
