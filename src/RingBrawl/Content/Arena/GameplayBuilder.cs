using RingBrawl.Audio;
using RingBrawl.Combat;
using RingBrawl.Content.Combat;
using RingBrawl.Content.Crown;
using RingBrawl.Content.Hud;
using RingBrawl.Content.Match;
using RingBrawl.Content.Menus;
using RingBrawl.Content.Ragdoll;
using RingBrawl.Content.SpecialAttacks;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Arena;

/// <summary>
/// Wires the game's components onto the arena's fighters, camera and interface: the heads-up display (health
/// bars, coins, the combo widget and the damage numbers), the fighters with their melee, turning and recoil,
/// the match start with the controls and the camera rig, the menus with the match outcome, and the crown.
/// Runs inside the scene build, before the start-up queue; the order of the calls is the order the widgets
/// stack in.
/// </summary>
public static class GameplayBuilder
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";

    public static void Build(Scene scene, ArenaSceneryParts scenery)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(scenery);
        var canvas = scene.CreateScreenCanvas("Interface");

        // The bars go on the fighters' own objects before the fighters exist, where a fighter looks for its bar.
        var bars = HealthBarsBuilder.Add(scene, scenery.Player.Root, scenery.Enemy.Root);
        var coins = CoinsPanelBuilder.Add(canvas);

        // The combo counts the blows the enemy takes, and the damage numbers over it copy the combo's colour.
        DamageMultiplierWidgetBuilder.Add(canvas, scenery.Enemy.Root);
        DamageNumbersBuilder.Add(scene, scenery.Enemy.Root);
        InterfaceManagerBuilder.Add(scene);

        scenery.Player.Root.Tag = PlayerTag;
        scenery.Enemy.Root.Tag = EnemyTag;
        var fighters = FightersBuilder.Add(scene, scenery.Player, scenery.Enemy, coins.Counter);
        KnockdownBuilder.Add(scenery.Player);
        var attacks = SpecialAttacksBuilder.Add(scenery.Enemy, fighters.Enemy, canvas);
        AreaPreviewBuilder.Add(scene, ArenaScenery.CanvasHeight);

        var matchStart = MatchStartBuilder.Build(scene, new ArenaParts
        {
            ScreenCanvas = canvas,
            Player = scenery.Player.Root,
            Enemy = scenery.Enemy.Root,
            PlayerBody = scenery.Player.Body.Node,
            PlayerWatchingBone = scenery.Player.WatchingBone,
            PlayerFallenCentre = scenery.Player.Hips,
            EnemyFallenCentre = scenery.Enemy.Hips,
            CoinsPanel = coins.Panel,
            CameraRig = scenery.CameraRig,

            // The ring of a drag that starts low stands clear of the player's bar at its feet and of the pull's hint.
            JoystickKeepsClearOf = [bars.PlayerFrame, attacks.PullHintText],
        });

        var menus = MenuContent.Build(scene, canvas, matchStart, scenery.Player.Root);
        CrownContent.Build(scene, scenery.Player, fighters.Player);
        var front = FrontMenuContent.Build(scene, canvas, matchStart.StartArea.SceneObject);
        MenuFocusContent.Build(scene, canvas, matchStart, menus, front);
        SaveFailureNoticeBuilder.Add(canvas);
        scene.CreateObject("Sound Cues").AddComponent<SoundCueListener>();
    }
}
